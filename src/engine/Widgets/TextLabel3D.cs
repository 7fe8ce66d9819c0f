using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>A text drawn in the world at its object's position, turned to face the camera: the doors'
/// "!" and the floating damage and gold labels. Drawn only while enabled on an active object.</summary>
public sealed class TextLabel3D : Component
{
    private string _value = "";

    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>The height of a line in world units (before the object's scale).</summary>
    public float Size { get; set; } = 0.5f;
}
