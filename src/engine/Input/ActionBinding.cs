namespace Gloomhold.Engine.Input;

/// <summary>
/// What works one action: up to two keys (by their <see cref="KeyNames"/>, as the names list spells
/// them) and a gamepad button. A key slot may be empty; a second key never stands without a first.
/// </summary>
public sealed record ActionBinding
{
    /// <summary>The slots a key can take: the first and the second.</summary>
    public const int KeySlots = 2;

    public ActionBinding(string? first, string? second = null, PadButton pad = PadButton.None)
    {
        first = Spelled(first);
        second = Spelled(second);
        (First, Second) = first == null ? (second, null) : (first, second);
        Pad = pad;
    }

    public string? First { get; }
    public string? Second { get; }
    public PadButton Pad { get; }

    /// <summary>The key in <paramref name="slot"/> (0 or 1), or null.</summary>
    public string? Key(int slot) => slot == 0 ? First : slot == 1 ? Second : null;

    /// <summary>The keys there are, the first first.</summary>
    public IEnumerable<string> Keys => new[] { First, Second }.OfType<string>();

    /// <summary>The same with <paramref name="key"/> (or none) in <paramref name="slot"/>.</summary>
    public ActionBinding WithKey(int slot, string? key) =>
        slot == 0 ? new(key, Second, Pad) : new(First, key, Pad);

    public ActionBinding WithPad(PadButton pad) => new(First, Second, pad);

    /// <summary>The slot that holds <paramref name="key"/>, or -1.</summary>
    public int SlotOf(string key) =>
        Spelled(key) is { } k ? k == First ? 0 : k == Second ? 1 : -1 : -1;

    /// <summary>A key name as the names list spells it ("Return" is "enter"); a name that is no key stays
    /// as it is, for the table to refuse.</summary>
    private static string? Spelled(string? key) =>
        key == null ? null : KeyNames.IndexOf(key) is >= 0 and var i ? KeyNames.All[i] : key;
}
