namespace Gloomhold.Engine.Particles;

/// <summary><see cref="Count"/> particles at once, <see cref="Time"/> seconds into each run of an effect.</summary>
public sealed record ParticleBurst
{
    public float Time { get; init; }

    public int Count { get; init; } = 1;
}
