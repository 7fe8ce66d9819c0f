using Gloomhold.Engine.Input;

namespace Gloomhold.Game.Controls;

/// <summary>
/// A binding as text, the store's and the journal's form: its keys and then its pad button, by their
/// engine names, joined by "|" (which no key is called): "w|up|pad_dpad_up", "j|pad_a", "f3"; an action
/// left without any is "". Reading it back refuses what cannot work an action.
/// </summary>
public static class BindingText
{
    public const char Separator = '|';

    public static string Format(ActionBinding binding)
    {
        var names = binding.Keys.ToList();
        if (binding.Pad != PadButton.None)
            names.Add(PadButtonNames.NameOf(binding.Pad));
        return string.Join(Separator, names);
    }

    /// <summary>The binding <paramref name="text"/> names, or null with the reason in
    /// <paramref name="problem"/>: a name that is neither a key nor a pad button, more than two keys or
    /// one button, or what no binding may hold (the back key, the pad's B, a key named twice).</summary>
    public static ActionBinding? Parse(string text, out string? problem)
    {
        var keys = new List<string>();
        var pad = PadButton.None;
        foreach (var name in text.Length == 0 ? [] : text.Split(Separator))
        {
            if (PadButtonNames.Parse(name) is { } button)
            {
                if (pad != PadButton.None)
                    return Fail(out problem, "it names two pad buttons");
                pad = button;
            }
            else if (KeyNames.IndexOf(name) >= 0)
            {
                keys.Add(name);
            }
            else
            {
                return Fail(out problem, $"'{name}' is neither a key nor a pad button");
            }
        }
        if (keys.Count > ActionBinding.KeySlots)
            return Fail(out problem, $"it names {keys.Count} keys, and an action takes {ActionBinding.KeySlots}");
        var binding = new ActionBinding(keys.ElementAtOrDefault(0), keys.ElementAtOrDefault(1), pad);
        problem = BindingTable.Problem(binding);
        return problem == null ? binding : null;
    }

    private static ActionBinding? Fail(out string? problem, string reason)
    {
        problem = reason;
        return null;
    }
}
