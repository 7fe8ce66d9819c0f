namespace Gloomhold.Engine.Input;

/// <summary>
/// The keys and pad buttons the player has chosen for the actions, the one place every reader of an
/// action looks them up (<see cref="GameInput.GetAction"/>). An action nobody rebound works by its
/// defaults. Escape and the pad's B are the interface's way back and can never be bound, so no choice
/// can shut a player out of the menus. A key or button given to one action is taken from the action
/// that had it, which gets the old one in exchange; a key that two actions hold all the same (a
/// stored choice) is a conflict, which <see cref="HoldersOf(string)"/> shows.
/// </summary>
public sealed class BindingTable
{
    /// <summary>The interface's back key and button.</summary>
    public const string BackKey = "escape";
    public const PadButton BackButton = PadButton.B;

    private readonly List<InputAction> _actions = [];
    private readonly Dictionary<InputAction, ActionBinding> _chosen = [];

    /// <summary>A table of <paramref name="actions"/>, each on its defaults.</summary>
    public BindingTable(IEnumerable<InputAction> actions) => Include(actions);

    /// <summary>The actions the table swaps and checks among, in the order they were included.</summary>
    public IReadOnlyList<InputAction> Actions => _actions;

    /// <summary>Counts the changes, so that what shows a binding knows when to look again.</summary>
    public int Version { get; private set; }

    /// <summary>Adds the actions not in the table yet, at its end.</summary>
    public void Include(IEnumerable<InputAction> actions)
    {
        foreach (var action in actions)
            if (!_actions.Contains(action))
                _actions.Add(action);
    }

    /// <summary>What works <paramref name="action"/> now.</summary>
    public ActionBinding Of(InputAction action) => _chosen.GetValueOrDefault(action) ?? action.Defaults;

    public bool IsDefault(InputAction action) => Of(action) == action.Defaults;

    /// <summary>A key the player may bind: a key name, and not the back key.</summary>
    public static bool CanBind(string key) =>
        KeyNames.IndexOf(key) >= 0 && !string.Equals(KeyNames.All[KeyNames.IndexOf(key)], BackKey, StringComparison.Ordinal);

    public static bool CanBind(PadButton button) => button != BackButton && Enum.IsDefined(button);

    /// <summary>Why <paramref name="binding"/> cannot work an action, or null when it can.</summary>
    public static string? Problem(ActionBinding binding)
    {
        foreach (var key in binding.Keys)
        {
            if (KeyNames.IndexOf(key) < 0)
                return $"'{key}' is no key";
            if (!CanBind(key))
                return $"{key} is the back key, which is never bound";
        }
        if (binding.First != null && binding.First == binding.Second)
            return $"{binding.First} is named twice";
        if (binding.Pad != PadButton.None && !CanBind(binding.Pad))
            return Enum.IsDefined(binding.Pad) ? "the pad's B is the back button, which is never bound" : "the pad button is none the pad has";
        return null;
    }

    /// <summary>Puts <paramref name="binding"/> on <paramref name="action"/> as it stands, taking
    /// nothing from any other action (a stored choice read back). A binding with a
    /// <see cref="Problem"/> is refused and changes nothing.</summary>
    public bool Set(InputAction action, ActionBinding binding)
    {
        if (Problem(binding) != null)
            return false;
        Put(action, binding);
        return true;
    }

    /// <summary>The player gives <paramref name="key"/> to <paramref name="action"/>'s key
    /// <paramref name="slot"/>. An action that held the key gets in exchange the one the slot had (or
    /// loses the key, when the slot was empty); the action's own other slot just swaps. Returns the
    /// changes, the assigned action first; none for a key that cannot be bound or is there already.</summary>
    public IReadOnlyList<BindingChange> Assign(InputAction action, int slot, string key)
    {
        if (!CanBind(key) || slot is < 0 or >= ActionBinding.KeySlots)
            return [];
        key = KeyNames.All[KeyNames.IndexOf(key)];
        var before = Of(action);
        var old = before.Key(slot);
        if (old == key)
            return [];
        var after = before.SlotOf(key) is >= 0 and var own ? before.WithKey(own, old).WithKey(slot, key) : before.WithKey(slot, key);
        if (after == before)
            return [];
        var changes = new List<BindingChange> { new(action, before, after, Swapped: false) };
        var give = before.SlotOf(key) >= 0 ? null : old;
        foreach (var other in _actions)
        {
            var had = Of(other);
            if (other == action || had.SlotOf(key) is not (>= 0 and var at))
                continue;
            // Only the first holder gets the old key, and never one it holds already.
            var instead = give != null && had.SlotOf(give) < 0 ? give : null;
            give = null;
            changes.Add(new(other, had, had.WithKey(at, instead), Swapped: true));
        }
        Apply(changes);
        return changes;
    }

    /// <summary>The player gives the pad's <paramref name="button"/> to <paramref name="action"/>; an
    /// action that had it gets the old one (or none). Returns the changes, the assigned action first.</summary>
    public IReadOnlyList<BindingChange> AssignPad(InputAction action, PadButton button)
    {
        if (button == PadButton.None || !CanBind(button))
            return [];
        var before = Of(action);
        if (before.Pad == button)
            return [];
        var changes = new List<BindingChange> { new(action, before, before.WithPad(button), Swapped: false) };
        var give = before.Pad;
        foreach (var other in _actions)
        {
            var had = Of(other);
            if (other == action || had.Pad != button)
                continue;
            changes.Add(new(other, had, had.WithPad(give), Swapped: true));
            give = PadButton.None;
        }
        Apply(changes);
        return changes;
    }

    /// <summary>Every action back to its defaults; returns those that were not.</summary>
    public IReadOnlyList<InputAction> Reset()
    {
        var changed = _actions.Where(a => !IsDefault(a)).ToList();
        _chosen.Clear();
        Version++;
        return changed;
    }

    /// <summary>The actions that <paramref name="key"/> works: more than one is a conflict.</summary>
    public IReadOnlyList<InputAction> HoldersOf(string key) => _actions.Where(a => Of(a).SlotOf(key) >= 0).ToList();

    public IReadOnlyList<InputAction> HoldersOf(PadButton button) =>
        button == PadButton.None ? [] : _actions.Where(a => Of(a).Pad == button).ToList();

    private void Apply(List<BindingChange> changes)
    {
        foreach (var change in changes)
            Put(change.Action, change.After);
    }

    private void Put(InputAction action, ActionBinding binding)
    {
        if (binding == action.Defaults)
            _chosen.Remove(action);
        else
            _chosen[action] = binding;
        Version++;
    }
}
