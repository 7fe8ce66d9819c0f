using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Rendering;

/// <summary>
/// Draws what moves between the game's last two steps, so that motion stays smooth on a display
/// faster than the steps: each followed object's world pose is taken after every step, and for the
/// drawing only it is placed between the one before and the last by how far the drawing stands past
/// the last step, then put back exactly as the game left it. The game never runs while it is placed.
/// The objects followed are the ones the last frame drew moving (figures, moving meshes) and the
/// camera; one seen for the first time is drawn where it stands.
/// </summary>
public sealed class DrawnPoses
{
    /// <summary>A move longer than this in one step is a jump (a fallen hero standing up at the
    /// entrance, an enemy taken from the pool): drawn where it lands, not sliding there.</summary>
    public const float JumpDistance = 2f;

    private readonly List<SceneObject> _followed = [];
    private Dictionary<SceneObject, Pair> _poses = [];
    private Dictionary<SceneObject, Pair> _next = [];
    private readonly List<(SceneObject Owner, Vector3 Position, Quaternion Rotation)> _placed = [];

    /// <summary>Objects followed now.</summary>
    public int Count => _followed.Count;

    /// <summary>After each step: the last pose becomes the one before, and the pose now the last.</summary>
    public void Sample()
    {
        foreach (var o in _followed)
        {
            ref var pair = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(_poses, o);
            pair = new Pair(pair.Last, Pose.Of(o));
        }
    }

    /// <summary>Before drawing: every followed object that moved stands <paramref name="alpha"/> of
    /// the way from its pose before the last step to its last one (0 the one before, 1 the last).</summary>
    public void Place(float alpha)
    {
        _placed.Clear();
        var t = Math.Clamp(alpha, 0f, 1f);
        // Parents first (the order they were met in the scene), so a child placed in the world stays
        // where it is put.
        foreach (var o in _followed)
        {
            var pair = _poses[o];
            if (o.IsDestroyed || pair.Before == pair.Last || Vector3.Distance(pair.Before.Position, pair.Last.Position) > JumpDistance)
                continue;
            var (position, rotation) = o.LocalPose;
            _placed.Add((o, position, rotation));
            var world = new Pose(Vector3.Lerp(pair.Before.Position, pair.Last.Position, t),
                Quaternion.Slerp(pair.Before.Rotation, pair.Last.Rotation, t));
            o.PlaceForDrawing(Local(o.Parent, world.Position), LocalRotation(o.Parent, world.Rotation));
        }
    }

    /// <summary>After drawing: every object placed is back where the game has it, bit for bit.</summary>
    public void Restore()
    {
        for (var i = _placed.Count - 1; i >= 0; i--)
        {
            var (o, position, rotation) = _placed[i];
            o.PlaceForDrawing(position, rotation);
        }
        _placed.Clear();
    }

    /// <summary>After drawing: the objects to follow from now on, the owners of the moving renderers
    /// drawn (in the order drawn) and the camera; the poses of those already followed are kept.</summary>
    public void Follow(IReadOnlyList<PartsRenderer> drawn, Camera? camera)
    {
        _followed.Clear();
        _next.Clear();
        for (var i = 0; i < drawn.Count; i++)
            if (!drawn[i].Still)
                Add(drawn[i].Owner);
        if (camera != null)
            Add(camera.Owner);
        (_poses, _next) = (_next, _poses);
    }

    private void Add(SceneObject o)
    {
        if (_next.ContainsKey(o))
            return;
        var now = Pose.Of(o);
        _next[o] = _poses.TryGetValue(o, out var pair) ? pair : new Pair(now, now);
        _followed.Add(o);
    }

    private static Vector3 Local(SceneObject? parent, Vector3 world)
    {
        if (parent == null)
            return world;
        Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
        return Vector3.Transform(world, inverse);
    }

    private static Quaternion LocalRotation(SceneObject? parent, Quaternion world) =>
        Quaternion.Normalize(parent == null ? world : Quaternion.Inverse(parent.Rotation) * world);

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation)
    {
        public static Pose Of(SceneObject o) => new(o.Position, o.Rotation);
    }

    private readonly record struct Pair(Pose Before, Pose Last);
}
