using System.Numerics;

namespace Gloomhold.Engine.Particles;

/// <summary>One live particle, in world space, as the renderer draws it.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }
    public Vector3 Velocity { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }
    public float Size { get; internal set; }
    public Rgba Colour { get; internal set; }
}
