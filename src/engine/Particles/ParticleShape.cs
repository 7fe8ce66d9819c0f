namespace Gloomhold.Engine.Particles;

/// <summary>How the renderer draws an effect's particles.</summary>
public enum ParticleShape
{
    /// <summary>A coloured square facing the camera.</summary>
    Billboard,

    /// <summary>A flat ring on the ground, growing with the particle's size.</summary>
    Ring,

    /// <summary>An arc swept along the particle's flight (a sword slash).</summary>
    Arc,

    /// <summary>A streak behind the particle along its velocity (arrows, spells).</summary>
    Trail,
}
