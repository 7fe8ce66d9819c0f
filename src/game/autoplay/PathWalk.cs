using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Navigation;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// A player bot's walk along the walkable grid: a path to the goal, planned again every
/// <see cref="ReplanEvery"/> seconds or when the goal moves, followed point by point.
/// </summary>
internal sealed class PathWalk(NavSurface? nav)
{
    /// <summary>A path point this close is passed.</summary>
    private const float PointReached = 0.35f;

    /// <summary>The goal this close is reached: the walk stops.</summary>
    private const float GoalReached = 0.2f;

    private readonly List<Vector3> _path = [];
    private float _replan;
    private Vector3 _goal;

    /// <summary>Seconds between two plans of the way.</summary>
    public float ReplanEvery { get; init; } = 0.4f;

    /// <summary>The way to walk from <paramref name="from"/> towards <paramref name="goal"/> after
    /// <paramref name="seconds"/> of the walk, or null once the goal is reached.</summary>
    public Vector3? Step(Vector3 from, Vector3 goal, float seconds)
    {
        _replan -= seconds;
        if (nav != null && (_replan <= 0f || Vector3.DistanceSquared(goal, _goal) > 1f || _path.Count == 0))
        {
            _replan = ReplanEvery;
            _goal = goal;
            if (!nav.FindPath(from, goal, _path))
                _path.Clear();
        }
        while (_path.Count > 0 && MathUtil.Flat(_path[0] - from).Length() < PointReached)
            _path.RemoveAt(0);
        var target = _path.Count > 0 ? _path[0] : goal;
        var to = MathUtil.Flat(target - from);
        if (to.Length() <= GoalReached)
            return null;
        return Vector3.Normalize(to);
    }
}
