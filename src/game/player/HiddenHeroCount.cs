using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Player;

/// <summary>
/// Counts, on the main camera, the frames in which the player cannot see the hero: no point of his
/// body (<see cref="HeroBody"/>) both lies in the camera's view and has a clear line of sight through
/// the level (<see cref="LevelSight"/>). It looks once a frame, at the frame tick, after the physics
/// steps have moved the camera. When a span of such frames ends it journals "camera hidden" with the
/// span's frames and the current room.
/// </summary>
public sealed class HiddenHeroCount : Component
{
    /// <summary>Frames the hero was hidden since the scene began.</summary>
    public int hiddenFrames;

    /// <summary>Spans of hidden frames that have ended, and the longest of them in frames.</summary>
    public int hiddenSpans;
    public int longestSpan;

    /// <summary>The hero, "player".</summary>
    public SceneObject? hero;

    private Camera? _camera;
    private LevelSight? _sight;
    private int _span;

    /// <summary>Whether the hero was hidden at the last look.</summary>
    public bool HiddenNow => _span > 0;

    protected override void Created()
    {
        hero ??= Scene.FindWithTag(HeroBuilder.PlayerTag);
        _camera = GetComponent<Camera>();
        _sight = new LevelSight(Scene);
    }

    protected override void FrameTick()
    {
        if (hero == null || _sight == null || !hero.ActiveInHierarchy)
            return;
        if (Seen(hero, _sight))
        {
            EndSpan();
            return;
        }
        hiddenFrames++;
        _span++;
    }

    private bool Seen(SceneObject body, LevelSight sight)
    {
        var eye = Owner.Position;
        for (var i = 0; i < HeroBody.PointCount; i++)
        {
            var point = HeroBody.Point(body.Position, i);
            if (InView(point) && !sight.Blocked(eye, point))
                return true;
        }
        return false;
    }

    /// <summary>Within the picture's edges and in front of the near plane; without a camera component
    /// every point is.</summary>
    private bool InView(System.Numerics.Vector3 point)
    {
        if (_camera == null)
            return true;
        var v = _camera.WorldToViewportPoint(point);
        return v.Z > _camera.NearClip && v.X is >= 0f and <= 1f && v.Y is >= 0f and <= 1f;
    }

    private void EndSpan()
    {
        if (_span == 0)
            return;
        hiddenSpans++;
        longestSpan = Math.Max(longestSpan, _span);
        var run = Scene.State<RunState>();
        Host.Journal.Write("camera hidden", "frames", _span, "room", run.isLevel ? run.level.index : -1);
        _span = 0;
    }
}
