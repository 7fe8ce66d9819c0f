using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Showcase.Chase;

/// <summary>Sends its agent after <see cref="Target"/>, planning again every
/// <see cref="RepathEvery"/> seconds as the enemies do at their decision cadence.</summary>
public sealed class Chaser : Component
{
    private NavAgent? _agent;
    private float _timer;

    /// <summary>The target being chased; set by the scene.</summary>
    public SceneObject? Target { get; set; }

    /// <summary>Seconds before the first plan, so that the chasers do not all plan in one step.</summary>
    public float RepathDelay { get; set; }

    public float RepathEvery { get; set; } = 0.2f;

    protected override void FirstFrame()
    {
        _agent = GetComponent<NavAgent>();
        _timer = RepathDelay;
    }

    protected override void PhysicsTick()
    {
        if (_agent == null || Target == null)
            return;
        _timer -= Time.DeltaTime;
        if (_timer > 0)
            return;
        _timer += RepathEvery;
        _agent.SetDestination(Target.Position);
    }
}
