namespace Gloomhold.Engine.Input;

/// <summary>
/// The names of the keys the game can ask for ("escape", "space", "a" to "z", "0" to "9", the arrows,
/// "f1" to "f12", ...). The program binds each to its window's key; names are matched without regard
/// to case, and "return" is another name for "enter".
/// </summary>
public static class KeyNames
{
    private static readonly string[] Names = Build();
    private static readonly Dictionary<string, int> Indices = Index();

    /// <summary>Every key name, each once.</summary>
    public static IReadOnlyList<string> All => Names;

    public static int Count => Names.Length;

    /// <summary>The key's index, or -1 for a name that is no key.</summary>
    public static int IndexOf(string name) => Indices.GetValueOrDefault(name, -1);

    private static string[] Build()
    {
        var names = new List<string>
        {
            "escape", "space", "enter", "tab", "backspace", "delete", "insert", "home", "end", "page up",
            "page down", "left", "right", "up", "down", "left shift", "right shift", "left ctrl",
            "right ctrl", "left alt", "right alt", "-", "=", "[", "]", ";", "'", ",", ".", "/", "`", "\\",
        };
        for (var c = 'a'; c <= 'z'; c++)
            names.Add(c.ToString());
        for (var c = '0'; c <= '9'; c++)
            names.Add(c.ToString());
        for (var f = 1; f <= 12; f++)
            names.Add("f" + f);
        return names.ToArray();
    }

    private static Dictionary<string, int> Index()
    {
        var index = new Dictionary<string, int>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < Names.Length; i++)
            index[Names[i]] = i;
        index["return"] = index["enter"];
        return index;
    }
}
