using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Sequences;

namespace Gloomhold.Engine.Scenes;

/// <summary>
/// One loaded scene: its root objects, the lifecycle of their components and the timed sequences
/// they run. A scene is built while not live (nothing is called), then goes live once, which creates
/// and enables every component of its active objects.
/// </summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = [];
    private readonly StateShelf _state = new();

    public Scene(string name, GameHost host, int buildIndex = -1)
    {
        Name = name;
        Host = host;
        BuildIndex = buildIndex;
        Lifecycle = new SceneLifecycle(this);
        Sequences = new SequenceRunner(host);
        Physics = new PhysicsWorld(this);
    }

    public string Name { get; }
    public int BuildIndex { get; }
    public GameHost Host { get; }

    /// <summary>True from going live until unloaded; only a live scene calls its components.</summary>
    public bool IsLive { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;
    internal SceneLifecycle Lifecycle { get; }
    internal SequenceRunner Sequences { get; }

    /// <summary>The live animators, advanced in the animation phase.</summary>
    internal AnimationWorld Animation { get; } = new();

    /// <summary>The live particle effects and the collision query of their particles.</summary>
    public ParticleWorld Particles { get; } = new();

    /// <summary>The colliders and bodies of this scene, its queries and its layer matrix.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>
    /// The scene's one object of type <typeparamref name="T"/>, made on first use: the state the game
    /// keeps for the life of a scene (the run, the hero, the channels its parts talk through). It lives and
    /// dies with the scene, so a new scene starts clean by being new and two scenes (two tests) never
    /// share it.
    /// </summary>
    public T State<T>() where T : class, new() => _state.Get<T>();

    /// <summary>Changes whenever any object of the scene may have moved.</summary>
    internal int TransformVersion { get; set; }

    /// <summary>Creates an object in this scene, under <paramref name="parent"/> or as a root.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(name);
        if (parent != null)
            obj.SetParent(parent);
        else
            Add(obj);
        return obj;
    }

    /// <summary>Adds a detached object (and its subtree) as a root of this scene.</summary>
    public SceneObject Add(SceneObject obj)
    {
        if (obj.Scene != null || obj.Parent != null)
            throw new InvalidOperationException($"'{obj.Name}' already belongs to a scene or parent.");
        _roots.Add(obj);
        obj.AssignScene(this);
        if (IsLive)
            Lifecycle.RefreshSubtree(obj);
        return obj;
    }

    internal void AddRoot(SceneObject obj) => _roots.Add(obj);
    internal void RemoveRoot(SceneObject obj) => _roots.Remove(obj);
    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        if (!_roots.Remove(obj))
            return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), obj);
    }

    /// <summary>Goes live: creates every component of the active objects, then enables them.</summary>
    internal void GoLive()
    {
        if (IsLive)
            return;
        IsLive = true;
        // One pass over all roots, so that every component is created before any is enabled.
        Lifecycle.RefreshSubtrees(_roots.ToArray());
    }

    /// <summary>Ends the scene: every component is disabled and destroyed.</summary>
    internal void Unload()
    {
        // No longer live first, so that objects made by the farewell hooks stay inert.
        IsLive = false;
        foreach (var root in _roots.ToArray())
        {
            root.MarkDestroyedTree();
            Lifecycle.Destroy(root);
        }
        foreach (var root in _roots)
            root.MarkDestroyedTree();
        _roots.Clear();
        Sequences.Clear();
    }

    // ---- finding ----

    /// <summary>The first active object of that name, searched depth first from the roots.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, name, byTag: false);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>The first active object with that tag.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _roots)
        {
            var found = FindActive(root, tag, byTag: true);
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every active object with that tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var root in _roots)
            CollectTagged(root, tag, list);
        return list;
    }

    /// <summary>The first component of that type on an active object.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found != null)
                return found;
        }
        return null;
    }

    /// <summary>Every component of that type in the scene, hidden objects included when asked.</summary>
    public List<T> FindComponents<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in _roots)
            root.GetComponentsInChildren(list, includeInactive);
        return list;
    }

    private static SceneObject? FindActive(SceneObject obj, string key, bool byTag)
    {
        if (!obj.ActiveSelf)
            return null;
        if ((byTag ? obj.Tag : obj.Name) == key)
            return obj;
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var found = FindActive(obj.GetChild(i), key, byTag);
            if (found != null)
                return found;
        }
        return null;
    }

    private static void CollectTagged(SceneObject obj, string tag, List<SceneObject> list)
    {
        if (!obj.ActiveSelf)
            return;
        if (obj.Tag == tag)
            list.Add(obj);
        for (var i = 0; i < obj.ChildCount; i++)
            CollectTagged(obj.GetChild(i), tag, list);
    }

    // ---- making and discarding ----

    /// <summary>Copies a template (or any object) with its subtree and components into this scene,
    /// under <paramref name="parent"/> or as a root. References inside the copied subtree point at
    /// the copies; other references are shared.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        if (parent != null)
            copy.SetParent(parent);
        else
            Add(copy);
        return copy;
    }

    public SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null)
    {
        var copy = ObjectCopier.Copy(template);
        // Placed before it joins the scene, so that its components see the place when created.
        if (parent != null)
        {
            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            copy.LocalPosition = Vector3.Transform(position, inverse);
            copy.LocalRotation = Quaternion.Inverse(parent.Rotation) * rotation;
            copy.SetParent(parent);
        }
        else
        {
            copy.LocalPosition = position;
            copy.LocalRotation = rotation;
            Add(copy);
        }
        return copy;
    }

    /// <summary>Destroys the object and its subtree at once: components are disabled, told they are
    /// destroyed, and the object leaves the scene.</summary>
    public void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed)
            return;
        // Marked first: a hook that destroys the object again, or hangs a new child on it, finds it gone.
        obj.MarkDestroyedTree();
        if (obj.Scene == this && IsLive)
            Lifecycle.Destroy(obj);
        if (obj.Parent != null)
            obj.DetachFromParent();
        else
            _roots.Remove(obj);
        obj.AssignScene(null);
    }


    public override string ToString() => Name;
}
