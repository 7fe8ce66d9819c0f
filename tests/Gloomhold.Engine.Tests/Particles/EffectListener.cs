/*
 * Keeps the other object of each collision in order of arrival and a running count of stops;
 * nothing resets them during a test.
 */
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Tests.Particles;

/// <summary>Counts the particle notifications its object receives.</summary>
public sealed class EffectListener : Component
{
    public List<SceneObject> Collisions { get; } = [];
    public int Stops { get; private set; }

    protected override void ParticleCollision(SceneObject other) => Collisions.Add(other);

    protected override void ParticleSystemStopped() => Stops++;
}
