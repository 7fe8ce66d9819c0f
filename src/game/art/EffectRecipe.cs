using Gloomhold.Engine.Particles;

namespace Gloomhold.Game.Art;

/// <summary>A particle effect template: its emitter, the length of one run, whether it loops, and
/// whether it is aimed up (fire, glows) rather than along its object's facing.</summary>
public sealed record EffectRecipe(string Name, ParticleEmitter Emitter, float Duration, bool Loop = false, bool Upward = false);
