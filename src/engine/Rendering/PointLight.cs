using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Rendering;

/// <summary>A point light at the object's position (torches, crystals, teleporters).</summary>
public sealed class PointLight : Component
{
    public Rgba Colour { get; set; } = Rgba.FromBytes(255, 170, 90);

    /// <summary>Distance at which the light has faded out.</summary>
    public float Range { get; set; } = 9f;

    public float Intensity { get; set; } = 1f;

    /// <summary>How much the light wavers, 0 steady to 1 strong (torch flames).</summary>
    public float Flicker { get; set; }
}
