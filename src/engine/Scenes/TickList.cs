namespace Gloomhold.Engine.Scenes;

/// <summary>
/// Components that get one kind of tick, in the order they joined. Removal during a pass leaves a gap
/// that the next pass closes, so a component may disable itself or others while the list is walked;
/// components that join during a pass wait for the next one.
/// </summary>
internal sealed class TickList
{
    private readonly List<Component?> _items = [];
    private readonly Func<Component, int> _getSlot;
    private readonly Action<Component, int> _setSlot;
    private bool _hasGaps;

    public TickList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        _getSlot = getSlot;
        _setSlot = setSlot;
    }

    public int Count => _items.Count;

    public void Add(Component c)
    {
        if (_getSlot(c) >= 0)
            return;
        _setSlot(c, _items.Count);
        _items.Add(c);
    }

    public void Remove(Component c)
    {
        var slot = _getSlot(c);
        if (slot < 0)
            return;
        _items[slot] = null;
        _setSlot(c, -1);
        _hasGaps = true;
    }

    /// <summary>Calls <paramref name="tick"/> on each member present when the pass began.</summary>
    public void ForEach(GameHost host, string phase, Action<Component> tick)
    {
        Compact();
        var count = _items.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _items[i];
            if (c != null)
                host.Guard(c, phase, tick);
        }
    }

    private void Compact()
    {
        if (!_hasGaps)
            return;
        var write = 0;
        for (var read = 0; read < _items.Count; read++)
        {
            var c = _items[read];
            if (c == null)
                continue;
            _items[write] = c;
            _setSlot(c, write);
            write++;
        }
        _items.RemoveRange(write, _items.Count - write);
        _hasGaps = false;
    }
}
