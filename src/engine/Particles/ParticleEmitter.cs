using System.Numerics;

namespace Gloomhold.Engine.Particles;

/// <summary>How an effect emits and what its particles look like: they leave the effect's position
/// along its facing (within a cone of <see cref="Spread"/> degrees), live <see cref="Lifetime"/>
/// seconds, grow or shrink and change colour with age, and may collide with the colliders of the
/// layers in <see cref="CollidesWith"/>.</summary>
public sealed record ParticleEmitter
{
    /// <summary>Start speed in units per second along the emission direction.</summary>
    public float Speed { get; init; } = 5f;

    public float Lifetime { get; init; } = 1f;

    /// <summary>Particles per second while the effect plays.</summary>
    public float Rate { get; init; }

    /// <summary>Particles emitted at once at given times of a run.</summary>
    public List<ParticleBurst> Bursts { get; init; } = [];

    /// <summary>Half-angle in degrees of the cone around the facing; 0 shoots straight ahead, 180 all round.</summary>
    public float Spread { get; init; }

    /// <summary>Downward acceleration in units per second squared.</summary>
    public float Gravity { get; init; }

    public float StartSize { get; init; } = 0.2f;
    public float EndSize { get; init; } = 0.2f;

    /// <summary>Colour when emitted and at the end of its life; it runs between them over the lifetime.</summary>
    public Rgba StartColour { get; init; } = Rgba.White;
    public Rgba EndColour { get; init; } = Rgba.White.WithAlpha(0f);

    /// <summary>The pool size: particles beyond it are not emitted.</summary>
    public int MaxParticles { get; init; } = 64;

    /// <summary>How the renderer draws the particles.</summary>
    public ParticleShape Shape { get; init; } = ParticleShape.Billboard;

    /// <summary>Layer mask of the colliders particles hit; 0 for none.</summary>
    public int CollidesWith { get; init; }

    /// <summary>Radius of a particle for collisions.</summary>
    public float Radius { get; init; } = 0.1f;
}
