namespace Gloomhold.Engine.Scenes;

/// <summary>
/// Keeps each component's engine state (created, enabled, started) in step with its object's activity,
/// and holds the ordered lists of components that get first-frame calls and ticks.
/// </summary>
internal sealed class SceneLifecycle
{
    private readonly Scene _scene;
    private readonly List<Component> _pendingStart = [];
    private readonly List<Component> _collect = [];

    public SceneLifecycle(Scene scene)
    {
        _scene = scene;
        FrameTickers = new TickList(static c => c.FrameSlot, static (c, i) => c.FrameSlot = i);
        PhysicsTickers = new TickList(static c => c.PhysicsSlot, static (c, i) => c.PhysicsSlot = i);
    }

    public TickList FrameTickers { get; }
    public TickList PhysicsTickers { get; }

    /// <summary>Brings every component of the subtree in step: all that need it are created first,
    /// then each is enabled or disabled.</summary>
    public void RefreshSubtree(SceneObject root) => RefreshSubtrees([root]);

    public void RefreshSubtrees(ReadOnlySpan<SceneObject> roots)
    {
        // Re-entrant: a Created hook may show or hide objects, which refreshes their subtrees first.
        var start = _collect.Count;
        foreach (var root in roots)
            Collect(root);
        var end = _collect.Count;
        for (var i = start; i < end; i++)
            EnsureCreated(_collect[i]);
        for (var i = start; i < end; i++)
            UpdateLive(_collect[i]);
        _collect.RemoveRange(start, end - start);
    }

    public void Refresh(Component component)
    {
        EnsureCreated(component);
        UpdateLive(component);
    }

    private void Collect(SceneObject obj)
    {
        // By index: a foreach over the read-only list would box its enumerator at every show and hide.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            _collect.Add(components[i]);
        for (var i = 0; i < obj.ChildCount; i++)
            Collect(obj.GetChild(i));
    }

    private bool Wanted(Component c) =>
        _scene.IsLive && !c.IsDestroyed && !c.Owner.IsDestroyed && c.Owner.Scene == _scene && c.Owner.ActiveInHierarchy;

    private void EnsureCreated(Component c)
    {
        if (c.IsCreated || !Wanted(c))
            return;
        c.IsCreated = true;
        _scene.Host.Guard(c, "Created", static x => x.Created());
    }

    private void UpdateLive(Component c)
    {
        var live = c.IsCreated && c.Enabled && Wanted(c);
        if (live == c.IsLive)
            return;
        c.IsLive = live;
        if (live)
        {
            if (!c.IsStarted)
            {
                if (!c.StartPending)
                {
                    c.StartPending = true;
                    _pendingStart.Add(c);
                }
            }
            else
                AddTickers(c);
            _scene.Host.Guard(c, "OnEnabled", static x => x.OnEnabled());
        }
        else
        {
            FrameTickers.Remove(c);
            PhysicsTickers.Remove(c);
            _scene.Sequences.StopAll(c);
            _scene.Host.Guard(c, "OnDisabled", static x => x.OnDisabled());
        }
    }

    /// <summary>First-frame pass: calls <see cref="Component.FirstFrame"/> on every component that
    /// became live since the last pass and is still live, then lets it tick. The frame runs it before
    /// the physics and again around each physics step, so nothing physical reaches a component first.</summary>
    public void RunFirstFrames()
    {
        if (_pendingStart.Count == 0)
            return;
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            c.StartPending = false;
            StartNow(c);
        }
        _pendingStart.Clear();
    }

    /// <summary>Runs a live component's first frame now if it has not had it: a notification (a trigger
    /// told in the same pass that showed it) never reaches a component before its first frame.</summary>
    public void StartNow(Component c)
    {
        if (!c.IsLive || c.IsStarted)
            return;
        c.IsStarted = true;
        _scene.Host.Guard(c, "FirstFrame", static x => x.FirstFrame());
        if (c.IsLive)
            AddTickers(c);
    }

    private void AddTickers(Component c)
    {
        var hooks = HookTable.For(c.GetType());
        if (hooks.FrameTick)
            FrameTickers.Add(c);
        if (hooks.PhysicsTick)
            PhysicsTickers.Add(c);
    }

    /// <summary>Destroys the subtree's components: disabled first, then told they are gone.</summary>
    public void Destroy(SceneObject root)
    {
        var start = _collect.Count;
        Collect(root);
        var end = _collect.Count;
        for (var i = start; i < end; i++)
        {
            var c = _collect[i];
            c.IsDestroyed = true;
            UpdateLive(c);
        }
        for (var i = start; i < end; i++)
        {
            var c = _collect[i];
            c.StartPending = false;
            if (c.IsCreated)
                _scene.Host.Guard(c, "OnDestroyed", static x => x.OnDestroyed());
        }
        _collect.RemoveRange(start, end - start);
    }

    /// <summary>Every live component of the scene, in hierarchy order.</summary>
    public void CollectLive(List<Component> results)
    {
        foreach (var root in _scene.Roots)
            CollectLive(root, results);
    }

    private static void CollectLive(SceneObject obj, List<Component> results)
    {
        if (!obj.ActiveInHierarchy)
            return;
        foreach (var c in obj.Components)
            if (c.IsLive)
                results.Add(c);
        for (var i = 0; i < obj.ChildCount; i++)
            CollectLive(obj.GetChild(i), results);
    }
}
