using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Particles;

/// <summary>The live particle effects of one scene, advanced once a frame in the particle phase.</summary>
public sealed class ParticleWorld
{
    private readonly TickList _effects = new(static c => ((ParticleEffect)c).Slot, static (c, i) => ((ParticleEffect)c).Slot = i);
    private uint _seeds = 0x9E3779B9u;

    public int Count => _effects.Count;

    internal void Add(ParticleEffect effect) => _effects.Add(effect);

    internal void Remove(ParticleEffect effect) => _effects.Remove(effect);

    /// <summary>A seed for the next effect's particles, the same in every run of a scene.</summary>
    internal uint NextSeed()
    {
        _seeds = _seeds * 1664525u + 1013904223u;
        return _seeds | 1u;
    }

    internal void Update(GameHost host) => _effects.ForEach(host, "Particles", static c => ((ParticleEffect)c).Advance());
}
