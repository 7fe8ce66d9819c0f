using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Rendering;

/// <summary>A small bar over its object that faces the camera (an enemy's health): a component the
/// renderer draws over the view, flat, while it is live and shown.</summary>
public interface IWorldBar
{
    /// <summary>However far away, a bar is drawn at least this many pixels high, so that it stays readable.</summary>
    const float MinPixels = 4f;

    /// <summary>The object it stands over.</summary>
    SceneObject Owner { get; }

    bool IsActiveAndEnabled { get; }

    bool Shown { get; }

    /// <summary>0 empty to 1 full.</summary>
    float Fill { get; }

    Rgba Colour { get; }

    /// <summary>Length in world units.</summary>
    float Width { get; }

    /// <summary>Thickness in world units.</summary>
    float Height { get; }
}
