using System.Numerics;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Showcase.Chase;

/// <summary>Walks the target round its loop of corners for ever, by navigation, so that it takes the
/// door when it is open and the long way round when it is shut.</summary>
public sealed class ChaseTarget : Component
{
    private const float Reached = 0.3f;
    private NavAgent? _agent;
    private int _next;

    public Vector3[] Loop { get; set; } = [];

    protected override void FirstFrame()
    {
        _agent = GetComponent<NavAgent>();
        _next = Loop.Length > 1 ? 1 : 0;
        if (Loop.Length > 0)
            _agent?.SetDestination(Loop[_next]);
    }

    protected override void PhysicsTick()
    {
        if (_agent == null || Loop.Length == 0)
            return;
        if (_agent.HasPath && _agent.RemainingDistance > Reached)
            return;
        if (_agent.HasPath)
            _next = (_next + 1) % Loop.Length;
        _agent.SetDestination(Loop[_next]);
    }
}
