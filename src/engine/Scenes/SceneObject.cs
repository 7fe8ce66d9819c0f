using System.Numerics;

namespace Gloomhold.Engine.Scenes;

/// <summary>
/// A node of a scene: name, tag, physics layer, active flag, parent and ordered children (a child's
/// index is its sibling position, which the game addresses layouts by), a local transform and a list of
/// components. An object that belongs to no scene is a template: it can be copied into a scene with
/// <see cref="Scene.Instantiate(SceneObject, SceneObject?)"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _world = Matrix4x4.Identity;
    private bool _worldDirty = true;
    private bool _activeSelf = true;

    public SceneObject(string name = "object", SceneObject? parent = null)
    {
        Name = name;
        if (parent != null)
            SetParent(parent);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer, 0 to 31.</summary>
    public int Layer { get; set; }

    /// <summary>The scene this object lives in; null for a template.</summary>
    public Scene? Scene { get; private set; }

    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get
        {
            if (Parent != null)
                return Parent._children.IndexOf(this);
            return Scene?.RootIndexOf(this) ?? 0;
        }
        set
        {
            if (Parent == null)
            {
                Scene?.MoveRoot(this, value);
                return;
            }
            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
        }
    }

    public bool IsDestroyed { get; internal set; }

    // ---- activity ----

    public bool ActiveSelf => _activeSelf;

    /// <summary>Active itself and all its ancestors are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>Shows or hides the object. Hiding disables the components of the whole subtree and
    /// stops their timed sequences; showing enables them again (creating them on first activation).</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active)
            return;
        _activeSelf = active;
        if (Scene is { IsLive: true } scene && (Parent?.ActiveInHierarchy ?? true))
            scene.Lifecycle.RefreshSubtree(this);
    }

    // ---- hierarchy ----

    /// <summary>Moves this object under <paramref name="parent"/> (null: a root of its scene), keeping
    /// its local transform. Moving into a live scene runs the lifecycle of the subtree.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own subtree.");
        var oldScene = Scene;
        if (Parent != null)
            Parent._children.Remove(this);
        else
            oldScene?.RemoveRoot(this);
        Parent = parent;
        // Under a parent the object lives where the parent lives (a template parent: nowhere).
        var newScene = parent != null ? parent.Scene : oldScene;
        if (parent != null)
            parent._children.Add(this);
        else
            newScene?.AddRoot(this);
        if (parent is { IsDestroyed: true })
            MarkDestroyedTree();
        MarkWorldDirty();
        if (newScene != oldScene)
        {
            AssignScene(newScene);
            if (oldScene is { IsLive: true })
                oldScene.Lifecycle.RefreshSubtree(this);
        }
        if (newScene is { IsLive: true })
            newScene.Lifecycle.RefreshSubtree(this);
    }

    /// <summary>The direct child of that name, active or not; null when there is none.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
            if (child.Name == name)
                return child;
        return null;
    }

    /// <summary>A descendant by a path of child names separated by "/".</summary>
    public SceneObject? FindPath(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            current = current.FindChild(part);
            if (current == null)
                return null;
        }
        return current;
    }

    public bool IsDescendantOf(SceneObject other)
    {
        for (var p = Parent; p != null; p = p.Parent)
            if (p == other)
                return true;
        return false;
    }

    internal void MarkDestroyedTree()
    {
        IsDestroyed = true;
        foreach (var child in _children)
            child.MarkDestroyedTree();
    }

    internal void DetachFromParent()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    internal void AssignScene(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children)
            child.AssignScene(scene);
    }

    // ---- components ----

    /// <summary>Adds a component. On an object of a live scene it is created (and enabled, if the
    /// object is active) at once.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Owner != null)
            throw new InvalidOperationException("A component belongs to one object.");
        component.Owner = this;
        _components.Add(component);
        if (Scene is { IsLive: true } scene)
            scene.Lifecycle.Refresh(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t)
                list.Add(t);
        return list;
    }

    /// <summary>First component of that type on this object or its descendants, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own != null)
            return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
                return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        foreach (var c in _components)
            if (c is T t)
                results.Add(t);
        foreach (var child in _children)
            child.GetComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o.Parent)
        {
            var c = o.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    // ---- operations by name ----

    /// <summary>Calls the public operation <paramref name="operation"/> on every component of this
    /// object that has one (with <paramref name="argument"/> when the operation takes one). An
    /// object without such an operation ignores the message; a hidden object hears nothing.</summary>
    public void SendMessage(string operation, object? argument = null)
    {
        if (!ActiveInHierarchy || IsDestroyed)
            return;
        for (var i = 0; i < _components.Count; i++)
            Messaging.MessageDispatcher.Invoke(_components[i], operation, argument);
    }

    // ---- transform ----

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkWorldDirty(); }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set { _localRotation = Quaternion.Normalize(value); MarkWorldDirty(); }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkWorldDirty(); }
    }

    /// <summary>Local to world matrix (scale, then rotation, then translation, then the parent's).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                _world = Parent == null ? local : local * Parent.WorldMatrix;
                _worldDirty = false;
            }
            return _world;
        }
    }

    public Vector3 Position
    {
        get => Parent == null ? _localPosition : WorldMatrix.Translation;
        set
        {
            if (Parent == null)
                LocalPosition = value;
            else
            {
                Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
                LocalPosition = Vector3.Transform(value, inverse);
            }
        }
    }

    public Quaternion Rotation
    {
        get => Parent == null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent == null ? _localScale : _localScale * Parent.LossyScale;

    /// <summary>The facing: local +Z in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Screen-right when looking along <see cref="Forward"/> with Y up (local -X, since the
    /// world is right-handed).</summary>
    public Vector3 Right => Vector3.Transform(-Vector3.UnitX, Rotation);

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    /// <summary>Turns the object so that its forward points at <paramref name="target"/>.</summary>
    public void LookAt(Vector3 target) => Rotation = MathUtil.LookRotation(target - Position, Vector3.UnitY);

    /// <summary>Changes whenever this object's world transform may have changed, so that the physics
    /// world re-reads only the colliders that moved.</summary>
    internal int TransformVersion { get; private set; }

    /// <summary>The local position and rotation exactly as held, for putting them back after drawing.</summary>
    internal (Vector3 Position, Quaternion Rotation) LocalPose => (_localPosition, _localRotation);

    /// <summary>Drawing only: sets the local pose as given, bit for bit, without telling the physics
    /// world that anything moved (the pose is put back before the game runs again).</summary>
    internal void PlaceForDrawing(Vector3 localPosition, Quaternion localRotation)
    {
        _localPosition = localPosition;
        _localRotation = localRotation;
        MarkDrawnDirty();
    }

    private void MarkDrawnDirty()
    {
        if (_worldDirty)
            return;
        _worldDirty = true;
        foreach (var child in _children)
            child.MarkDrawnDirty();
    }

    private void MarkWorldDirty()
    {
        TransformVersion++;
        if (Scene != null)
            Scene.TransformVersion++;
        // A dirty object always has dirty descendants, so the walk can stop here.
        if (_worldDirty)
            return;
        _worldDirty = true;
        foreach (var child in _children)
            child.MarkWorldDirty();
    }

    public override string ToString() => Name;
}
