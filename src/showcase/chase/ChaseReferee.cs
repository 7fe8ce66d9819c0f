using System.Numerics;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Showcase.Chase;

/// <summary>
/// Keeps the score of the chase at every physics tick and prints it when the program quits:
/// catches (a chaser coming within <see cref="CatchDistance"/> of the target; once per approach),
/// stuck chasers (standing still for <see cref="StuckSeconds"/> while the target was farther than
/// <see cref="StuckTargetDistance"/> and a path to it existed; each chaser counted once), and wall
/// penetrations (a chaser's centre inside a wall, pillar or closed door; every tick it happens).
/// </summary>
public sealed class ChaseReferee : Component
{
    private const float MoveTolerance = 0.1f;
    private const float CenterHeight = 0.9f;

    private sealed class Watch(NavAgent agent)
    {
        public readonly NavAgent Agent = agent;
        public bool Near;
        public bool Stuck;
        public Vector3 Anchor = agent.Owner.Position;
        public float Still;
    }

    private readonly List<Watch> _watches = [];
    private readonly List<Vector3> _path = [];
    private readonly Collider[] _found = new Collider[1];
    private NavSurface? _surface;

    /// <summary>The target being chased; set by the scene.</summary>
    public SceneObject? Target { get; set; }

    public int WallLayers { get; set; }
    public float CatchDistance { get; set; } = 1f;
    public float StuckSeconds { get; set; } = 3f;
    public float StuckTargetDistance { get; set; } = 2f;

    public int Caught { get; private set; }
    public int Stuck { get; private set; }
    public int WallPenetrations { get; private set; }

    public string Summary => $"caught {Caught}, stuck {Stuck}, wall penetrations {WallPenetrations}";

    protected override void FirstFrame()
    {
        _surface = Scene.FindComponent<NavSurface>();
        foreach (var chaser in Scene.FindComponents<Chaser>())
            if (chaser.GetComponent<NavAgent>() is { } agent)
                _watches.Add(new Watch(agent));
    }

    protected override void PhysicsTick()
    {
        if (Target == null)
            return;
        var target = Target.Position;
        foreach (var watch in _watches)
        {
            var p = watch.Agent.Owner.Position;
            if (Scene.Physics.OverlapSphere(p + new Vector3(0, CenterHeight, 0), 0f, WallLayers, _found) > 0)
                WallPenetrations++;

            var distance = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(target.X, target.Z));
            if (!watch.Near && distance <= CatchDistance)
                Caught++;
            watch.Near = distance <= CatchDistance;

            if (Vector3.Distance(p, watch.Anchor) > MoveTolerance)
            {
                watch.Anchor = p;
                watch.Still = 0;
            }
            else
                watch.Still += Time.DeltaTime;
            if (!watch.Stuck && watch.Still >= StuckSeconds && distance > StuckTargetDistance &&
                _surface != null && _surface.FindPath(p, target, _path))
            {
                watch.Stuck = true;
                Stuck++;
            }
        }
    }

    protected override void ApplicationQuitting() => Console.WriteLine(Summary);
}
