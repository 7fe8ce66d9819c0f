using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>The bloom post-effect of the camera it sits on: the renderer blooms the view while this
/// component is enabled on an active object; the settings switch it through <see cref="Component.Enabled"/>.</summary>
public sealed class Bloom : Component
{
    /// <summary>How strongly bright parts glow.</summary>
    public float Intensity { get; set; } = 0.6f;

    /// <summary>Brightness (0 to 1) above which a pixel glows.</summary>
    public float Threshold { get; set; } = 0.75f;

    /// <summary>Whether the renderer should bloom the view of <paramref name="camera"/>.</summary>
    public static bool IsOn(Camera camera) => camera.GetComponent<Bloom>() is { IsActiveAndEnabled: true };
}
