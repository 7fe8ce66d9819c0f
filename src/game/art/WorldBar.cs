using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Art;

/// <summary>A small bar over its object that faces the camera (an enemy's health): drawn while
/// <see cref="Shown"/>, filled by <see cref="Fill"/>, red unless told otherwise.</summary>
public sealed class WorldBar : Component, IWorldBar
{
    /// <summary>How thick a bar is for its length.</summary>
    public const float Thickness = 0.12f;

    public bool Shown { get; set; }

    /// <summary>0 empty to 1 full.</summary>
    public float Fill { get; set; } = 1f;

    public Rgba Colour { get; set; } = Rgba.FromBytes(200, 40, 30);

    /// <summary>Length in world units.</summary>
    public float Width { get; set; } = 1f;

    public float Height => Width * Thickness;
}
