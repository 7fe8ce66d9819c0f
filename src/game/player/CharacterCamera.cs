using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>
/// The following camera: keeps the hero (the object tagged "target") in view from the offset it had
/// when the scene was made, and when a wall would hide him climbs towards the spot straight above him
/// until the view is clear; it moves and turns with smoothing, at each physics step. When the hero is
/// placed somewhere new (a teleport, a fresh run at the entrance) it takes its spot there at once
/// rather than travel across the dungeon, through its walls, with him out of sight.
/// </summary>
public sealed class CharacterCamera : Component
{
    /// <summary>The candidate spots between the standard one (0) and the one above the hero (1).</summary>
    private static readonly float[] Rises = [0f, 0.25f, 0.5f, 0.75f, 1f];

    /// <summary>Farther than the hero runs between two steps, even over the longest frame: a move
    /// this long is a placement.</summary>
    public const float PlacedDistance = 4f;

    /// <summary>Rate of moving and turning, per second.</summary>
    public float smooth = 1.5f;

    /// <summary>The hero's point the camera looks at.</summary>
    public SceneObject? player;

    private Vector3 relCameraPos;
    private float relCameraPosMag;
    private Vector3 newPos;
    // Where the hero's point was at the last step.
    private Vector3 _followed;

    /// <summary>The candidate the last step took (0 the standard spot to 1 the one above the hero), or
    /// null when every one was blocked.</summary>
    public float? Rise { get; private set; }

    /// <summary>How far the camera stands from the hero's followed point.</summary>
    public float Distance => player == null ? 0f : Vector3.Distance(Owner.Position, player.Position);

    protected override void Created()
    {
        player = Scene.FindWithTag("target");
        if (player != null)
        {
            relCameraPos = Owner.Position - player.Position;
            relCameraPosMag = relCameraPos.Length() - 0.5f;
            _followed = player.Position;
        }
    }

    protected override void PhysicsTick()
    {
        if (player != null)
            Follow(Placed() ? 1f : Math.Clamp(smooth * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>Between the steps only a placement moves the camera, so that a frame without a
    /// physics step does not show the spot the hero has left.</summary>
    protected override void FrameTick()
    {
        if (player != null && Placed())
            Follow(1f);
    }

    /// <summary>Whether the hero's point has moved farther than a run since the last step.</summary>
    private bool Placed() => Vector3.DistanceSquared(player!.Position, _followed) > PlacedDistance * PlacedDistance;

    /// <summary>Picks the first candidate that sees the hero and moves the share <paramref name="t"/>
    /// of the way to the spot taken; all the way (a placement) it faces him at once too.</summary>
    private void Follow(float t)
    {
        var target = player!.Position;
        var standard = target + relCameraPos;
        var above = target + Vector3.UnitY * relCameraPosMag;
        Rise = null;
        foreach (var rise in Rises)
            if (ViewingPosCheck(standard + (above - standard) * rise))
            {
                Rise = rise;
                break;
            }
        _followed = target;
        Owner.Position += (newPos - Owner.Position) * t;
        if (t >= 1f)
            Owner.Rotation = MathUtil.LookRotation(target - Owner.Position, Vector3.UnitY);
        else
            SmoothLookAt();
    }

    /// <summary>True when the hero can be seen from <paramref name="checkPos"/>: nothing lies on the way
    /// within the camera's distance, or the first thing is the hero himself; then the spot is taken.</summary>
    public bool ViewingPosCheck(Vector3 checkPos)
    {
        if (player == null)
            return false;
        if (Scene.Physics.Raycast(checkPos, player.Position - checkPos, out var hit, relCameraPosMag) && !IsHero(hit.Collider))
            return false;
        newPos = checkPos;
        return true;
    }

    /// <summary>Turns a step towards the hero.</summary>
    public void SmoothLookAt()
    {
        if (player == null)
            return;
        var target = MathUtil.LookRotation(player.Position - Owner.Position, Vector3.UnitY);
        Owner.Rotation = Quaternion.Lerp(Owner.Rotation, target, Math.Clamp(smooth * Time.DeltaTime, 0f, 1f));
    }

    /// <summary>The hero is the followed point or anything that carries it: his capsule sits on
    /// "player", the parent of the point.</summary>
    private bool IsHero(Collider collider)
    {
        for (var o = player; o != null; o = o.Parent)
            if (collider.Owner == o || collider.BodyObject == o)
                return true;
        return false;
    }
}
