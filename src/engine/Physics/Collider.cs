using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>
/// A shape on a scene object that the physics world knows while the collider is enabled on an active
/// object. Its world shape follows the object's world position and lossy scale; rotation moves the
/// <see cref="Center"/> offset but never turns the shape (boxes stay axis-aligned, capsules upright).
/// A collider on an object with a <see cref="Body"/> (or below one) moves with that body; the others
/// are the static scenery that bodies slide along. Solid colliders block bodies and queries; triggers
/// only report overlaps (<see cref="Component.TriggerEnter"/> and its siblings).
/// </summary>
public abstract class Collider : Component
{
    private bool _isTrigger;
    private Vector3 _center;

    /// <summary>A trigger volume reports overlaps and blocks nothing.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            _isTrigger = value;
            MarkShapeDirty();
        }
    }

    /// <summary>Offset of the shape from the object, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = value;
            MarkShapeDirty();
        }
    }

    /// <summary>The body this collider moves with, or null for scenery.</summary>
    public Body? AttachedBody { get; internal set; }

    /// <summary>The object that represents this collider in hits: the body's object when it has one.</summary>
    public SceneObject BodyObject => AttachedBody?.Owner ?? Owner;

    /// <summary>The world-space box around the shape, as of the last physics sync.</summary>
    public Aabb Bounds => _bounds;

    internal int Id;
    internal int ListIndex = -1;
    internal bool IsRegistered;
    internal WorldShape Shape;
    internal int SyncedVersion = -1;
    internal bool ShapeDirty = true;
    private Aabb _bounds;

    /// <summary>The shape in world space from the object's current transform.</summary>
    internal abstract WorldShape ComputeShape();

    /// <summary>Re-reads the world shape; returns the bounds it had before.</summary>
    internal Aabb Refresh()
    {
        var old = _bounds;
        Shape = ComputeShape();
        _bounds = Shape.Bounds;
        SyncedVersion = Owner.TransformVersion;
        ShapeDirty = false;
        return old;
    }

    internal bool NeedsRefresh => ShapeDirty || SyncedVersion != Owner.TransformVersion;

    protected void MarkShapeDirty()
    {
        ShapeDirty = true;
        if (IsRegistered)
            Owner.Scene?.Physics.NoteShapeChanged();
    }

    /// <summary>The largest absolute scale component of the given axes.</summary>
    protected static float MaxAbs(float a, float b) => MathF.Max(MathF.Abs(a), MathF.Abs(b));

    protected internal override void OnEnabled() => Scene.Physics.Add(this);

    protected internal override void OnDisabled() => Owner.Scene?.Physics.Remove(this);

    protected internal override void OnCopied(Component original)
    {
        Id = 0;
        ListIndex = -1;
        IsRegistered = false;
        AttachedBody = null;
        SyncedVersion = -1;
        ShapeDirty = true;
    }
}
