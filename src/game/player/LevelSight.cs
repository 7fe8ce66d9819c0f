using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>
/// Lines of sight through the dungeon's architecture: the walls, pillars, lintels, floors, shut doors
/// and the trim (door frames, ceiling beams), everything of the level that is drawn and can stand in
/// the way; characters, loot and volumes are not the level. A piece whose drawing is faded as far as
/// <see cref="PartsRenderer.SeeThrough"/> is seen through. Keeps its own buffer of hits, so it makes
/// no garbage.
/// </summary>
public sealed class LevelSight(Scene scene)
{
    /// <summary>The layers of the level's geometry.</summary>
    public static readonly int Layers = LayerMatrix.Bit(GameLayers.Architecture) | LayerMatrix.Bit(GameLayers.Floor)
        | LayerMatrix.Bit(GameLayers.Doors) | LayerMatrix.Bit(GameLayers.Trim);

    /// <summary>The level's layers that can be faded: all but the floor, which is never in the way of
    /// a camera above it.</summary>
    public static readonly int FadedLayers = Layers & ~LayerMatrix.Bit(GameLayers.Floor);

    /// <summary>More pieces than ever stand on one line of sight in the dungeon.</summary>
    private const int MostHits = 32;

    private readonly RaycastHit[] _hits = new RaycastHit[MostHits];

    /// <summary>Whether something of the level that is not seen through stands on the way from
    /// <paramref name="eye"/> to <paramref name="point"/>.</summary>
    public bool Blocked(Vector3 eye, Vector3 point)
    {
        var n = Cast(eye, point, 0f, Layers);
        for (var i = 0; i < n; i++)
            if (DrawingOf(_hits[i].Collider) is not { Fade: >= PartsRenderer.SeeThrough })
                return true;
        return false;
    }

    /// <summary>Calls <paramref name="found"/> with the drawing of every piece that the line from
    /// <paramref name="eye"/> to <paramref name="point"/> passes within <paramref name="margin"/> of,
    /// and whether the line itself goes through it; pieces without a drawing are left out.</summary>
    public void Near<TState>(Vector3 eye, Vector3 point, float margin, TState state, Action<TState, PartsRenderer, bool> found)
    {
        // The sphere stops a margin short of the point, so it reaches the point and nothing beyond it
        // (a wall just behind the hero is not in the way); whatever the line goes through, it meets.
        var n = Cast(eye, point, margin, FadedLayers);
        for (var i = 0; i < n; i++)
            if (DrawingOf(_hits[i].Collider) is { } drawing)
                found(state, drawing, Crosses(_hits[i].Collider.Bounds, eye, point));
    }

    /// <summary>What the player sees where <paramref name="solid"/> stands: its cover's drawing, else
    /// its own object's.</summary>
    public static PartsRenderer? DrawingOf(Collider solid) =>
        solid.Owner.GetComponent<SightCover>()?.drawing ?? solid.Owner.GetComponent<PartsRenderer>();

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through
    /// the box (the level's solids are boxes): the slabs' overlap along the segment.</summary>
    private static bool Crosses(in Aabb box, Vector3 a, Vector3 b)
    {
        var d = b - a;
        var (enter, leave) = (0f, 1f);
        for (var axis = 0; axis < 3; axis++)
        {
            var (from, step, min, max) = (a[axis], d[axis], box.Min[axis], box.Max[axis]);
            if (MathF.Abs(step) < 1e-6f)
            {
                if (from < min || from > max)
                    return false;
                continue;
            }
            var (t0, t1) = ((min - from) / step, (max - from) / step);
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave)
                return false;
        }
        return true;
    }

    private int Cast(Vector3 eye, Vector3 point, float radius, int layers)
    {
        var way = point - eye;
        var distance = way.Length() - radius;
        if (distance < 1e-4f)
            return 0;
        return scene.Physics.SphereCastAll(eye, radius, Vector3.Normalize(way), distance, layers, _hits);
    }
}
