using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// Swings a door's leaf on its hinge as its animator's "open" and "close" states run (the states
/// themselves move nothing), and keeps the doorway barred while the leaf is more than half shut: the
/// blocking collider stops the hero, and the walkable grid, which follows the scenery, stops the
/// enemies' paths. On the leaf, beside its animator.
/// </summary>
public sealed class DoorLeaf : Component
{
    private Animator? _animator;
    private bool _posed;

    /// <summary>How far the open leaf has turned, in degrees.</summary>
    public float OpenAngle { get; set; } = 95f;

    /// <summary>The solid box across the doorway, on an object that does not turn with the leaf.</summary>
    public Collider? Blocker { get; set; }

    /// <summary>How open the leaf stands, from 0 (shut) to 1.</summary>
    public float Openness { get; private set; }

    protected override void Created() => _animator = GetComponent<Animator>();

    protected override void FrameTick()
    {
        var t = Math.Clamp(_animator?.NormalizedTime ?? 0f, 0f, 1f);
        var eased = t * t * (3f - 2f * t);
        var openness = _animator?.CurrentState switch
        {
            "open" => eased,
            "close" => 1f - eased,
            _ => 0f,
        };
        // A still leaf is left alone, so that its object's transform changes only while it swings.
        if (openness == Openness && _posed)
            return;
        _posed = true;
        Openness = openness;
        Owner.LocalRotation = MathUtil.Yaw(OpenAngle * Openness);
        if (Blocker != null)
            Blocker.Enabled = Openness < 0.5f;
    }
}
