using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Player;

/// <summary>
/// The following camera: keeps the hero (the object tagged "target") in view from the offset it had
/// when the scene was made, and when a wall would hide him climbs towards the spot straight above him
/// until the view is clear; it moves and turns with smoothing, at each physics step. Holding Escape
/// quits the game through the one quit path, which saves, unless the press belongs to the interface
/// (a focused text field or the leaderboard screen, which close on it).
/// </summary>
public sealed class CharacterCamera : Component
{
    public const string QuitKey = "escape";

    /// <summary>The candidate spots between the standard one (0) and the one above the hero (1).</summary>
    private static readonly float[] Rise = [0f, 0.25f, 0.5f, 0.75f, 1f];

    /// <summary>Rate of moving and turning, per second.</summary>
    public float smooth = 1.5f;

    /// <summary>The hero's point the camera looks at.</summary>
    public SceneObject? player;

    private Vector3 relCameraPos;
    private float relCameraPosMag;
    private Vector3 newPos;

    private readonly List<LeaderboardScreen> _boards = [];
    // The interface takes an Escape press made now (while the key is up) or the one still held.
    private bool _escapeTaken;

    protected override void Created()
    {
        player = Scene.FindWithTag("target");
        if (player != null)
        {
            relCameraPos = Owner.Position - player.Position;
            relCameraPosMag = relCameraPos.Length() - 0.5f;
        }
        _boards.AddRange(Scene.FindComponents<LeaderboardScreen>(includeInactive: true));
    }

    protected override void PhysicsTick()
    {
        if (QuitHeld())
        {
            Host.Application.Quit();
            return;
        }
        if (player == null)
            return;
        var standard = player.Position + relCameraPos;
        var above = player.Position + Vector3.UnitY * relCameraPosMag;
        foreach (var rise in Rise)
            if (ViewingPosCheck(standard + (above - standard) * rise))
                break;
        var t = Math.Clamp(smooth * Time.DeltaTime, 0f, 1f);
        Owner.Position += (newPos - Owner.Position) * t;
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

    /// <summary>Keeps track, while Escape is up, of whether the interface would take a press.</summary>
    protected override void FrameTick()
    {
        if (!Host.Input.GetKey(QuitKey))
            _escapeTaken = InterfaceTakesEscape();
    }

    private bool QuitHeld()
    {
        if (!Host.Input.GetKey(QuitKey))
        {
            _escapeTaken = InterfaceTakesEscape();
            return false;
        }
        // The interface may have closed on the press already (its frame tick can come before any
        // physics step): what it was showing when the press came still counts.
        if (InterfaceTakesEscape())
            _escapeTaken = true;
        return !_escapeTaken;
    }

    private bool InterfaceTakesEscape()
    {
        if (Host.Ui.KeysBelongToText)
            return true;
        foreach (var board in _boards)
            if (board.IsShown)
                return true;
        return false;
    }
}
