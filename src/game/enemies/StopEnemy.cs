using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>A zone that tells whoever listens when a collider enters or leaves it. Nothing in the
/// game listens, so the zone changes nothing.</summary>
public sealed class StopEnemy : Component
{
    public delegate void StopEnemyDelegate();

    /// <summary>Not read.</summary>
    public bool isEnableTrigger;

    public event StopEnemyDelegate? StopEnemyEvent;

    public event StopEnemyDelegate? GoEnemyEvents;

    protected override void TriggerEnter(Collider other) => StopEnemyEvent?.Invoke();

    protected override void TriggerExit(Collider other) => GoEnemyEvents?.Invoke();
}
