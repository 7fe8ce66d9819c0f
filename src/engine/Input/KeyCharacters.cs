namespace Gloomhold.Engine.Input;

/// <summary>
/// The character a key types on the US layout, which the key names follow ("a", "1", "/", "space"),
/// with Shift up or down. The window's keyboard types through the system's own layout; this is for
/// keys without a keyboard behind them, as an input script's.
/// </summary>
internal static class KeyCharacters
{
    // The keys of the US layout's character rows that are no letters, and what each types with Shift.
    private const string Plain = "1234567890-=[];',./`\\";
    private const string Shifted = "!@#$%^&*()_+{}:\"<>?~|";

    /// <summary>The character of the key <paramref name="name"/> (an engine key name), or null for a
    /// key that types none (Enter, Tab, the arrows, the modifiers, the function keys...).</summary>
    public static char? Of(string name, bool shift)
    {
        if (name == "space")
            return ' ';
        if (name.Length != 1)
            return null;
        var c = name[0];
        if (c is >= 'a' and <= 'z')
            return shift ? char.ToUpperInvariant(c) : c;
        var i = Plain.IndexOf(c, StringComparison.Ordinal);
        return i < 0 ? null : shift ? Shifted[i] : c;
    }
}
