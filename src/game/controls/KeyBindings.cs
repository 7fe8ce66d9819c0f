using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Storage;

namespace Gloomhold.Game.Controls;

/// <summary>
/// The keys the player chooses, kept: every change to the host's <see cref="BindingTable"/> that the
/// player makes goes through here, which stores it and writes it in the journal. The store keeps each
/// action that differs from its defaults under "Keys." and the action's id ("Keys.attack"), as
/// <see cref="BindingText"/>; an action on its defaults has no entry. A stored entry that cannot be
/// used gives its action the defaults and a notice; the entry stays as it was until the player
/// changes that action's keys or takes the defaults back. A store that cannot be read or written is
/// reported, and the keys chosen hold until the game closes.
/// </summary>
public static class KeyBindings
{
    public const string StorePrefix = "Keys.";

    public static string StoreKeyOf(InputAction action) => StorePrefix + action.Id;

    /// <summary>At the start, once for the host: the game's actions join the table, and the stored
    /// choices are put on them.</summary>
    public static void Settle(GameHost host)
    {
        var kept = host.State<StoredKeys>();
        if (kept.Settled)
            return;
        kept.Settled = true;
        var table = Table(host);
        var changed = new List<string>();
        foreach (var action in GameActions.All)
        {
            if (Read(host, action) is not { } stored)
                continue;
            var (text, problem) = stored;
            if (problem == null && BindingText.Parse(text, out problem) is { } binding && table.Set(action, binding))
            {
                changed.Add(action.Id);
                continue;
            }
            kept.Damaged.Add((action, problem!));
            Console.Error.WriteLine($"gloomhold: the stored keys of {action.Id} (\"{text}\") cannot be used: {problem}; it works by its default keys.");
            host.Journal.Write("binding damaged", "action", action.Id, "stored", text, "reason", problem);
        }
        if (changed.Count > 0)
            host.Journal.Write("bindings loaded", "changed", string.Join(' ', changed));
    }

    /// <summary>The player gives <paramref name="key"/> to the key <paramref name="slot"/> of
    /// <paramref name="action"/> (an action that had it takes the old one).</summary>
    public static IReadOnlyList<BindingChange> Assign(GameHost host, InputAction action, int slot, string key) =>
        Keep(host, Table(host).Assign(action, slot, key));

    /// <summary>The player gives the pad's <paramref name="button"/> to <paramref name="action"/>.</summary>
    public static IReadOnlyList<BindingChange> AssignPad(GameHost host, InputAction action, PadButton button) =>
        Keep(host, Table(host).AssignPad(action, button));

    /// <summary>Every action back to its defaults, and no choice left in the store.</summary>
    public static IReadOnlyList<InputAction> Reset(GameHost host)
    {
        var changed = Table(host).Reset();
        foreach (var action in GameActions.All)
            Forget(host, action);
        host.State<StoredKeys>().Damaged.Clear();
        host.Journal.Write("bindings reset", "changed", string.Join(' ', changed.Select(a => a.Id)));
        return changed;
    }

    /// <summary>The host's table, with the game's actions in it.</summary>
    public static BindingTable Table(GameHost host)
    {
        var table = host.Input.Bindings;
        table.Include(GameActions.All);
        return table;
    }

    private static IReadOnlyList<BindingChange> Keep(GameHost host, IReadOnlyList<BindingChange> changes)
    {
        var kept = host.State<StoredKeys>();
        foreach (var change in changes)
        {
            Write(host, change.Action, change.After);
            kept.Damaged.RemoveAll(d => d.Action == change.Action);
            host.Journal.Write("binding", "action", change.Action.Id, "keys", BindingText.Format(change.After),
                "was", BindingText.Format(change.Before), "swapped", change.Swapped);
        }
        return changes;
    }

    /// <summary>The stored text of <paramref name="action"/>, or null when nothing is stored; a
    /// number stored where the text belongs comes with its problem.</summary>
    private static (string Text, string? Problem)? Read(GameHost host, InputAction action)
    {
        var key = StoreKeyOf(action);
        try
        {
            var store = host.Store;
            if (!store.HasKey(key))
                return null;
            const string notText = "\0";
            var text = store.GetString(key, notText);
            return text != notText ? (text, null) : (store.GetInt(key).ToString(System.Globalization.CultureInfo.InvariantCulture), "it is a number, not keys");
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the stored keys of {action.Id} could not be read ({e.Message}); it works by its default keys.");
            return null;
        }
    }

    private static void Write(GameHost host, InputAction action, ActionBinding binding)
    {
        try
        {
            if (binding == action.Defaults)
                host.Store.DeleteKey(StoreKeyOf(action));
            else
                host.Store.SetString(StoreKeyOf(action), BindingText.Format(binding));
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the keys of {action.Id} could not be stored ({e.Message}); they hold until the game closes.");
        }
    }

    private static void Forget(GameHost host, InputAction action)
    {
        try
        {
            host.Store.DeleteKey(StoreKeyOf(action));
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the stored keys of {action.Id} could not be removed ({e.Message}); they come back at the next start.");
        }
    }
}
