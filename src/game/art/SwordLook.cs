using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Art;

/// <summary>How a sword model is drawn in a figure's hand: its blade's length and width (shares of the
/// figure's height), its colours and its glow. Plain data: the figure's art reads it.</summary>
public sealed class SwordLook : Component
{
    public float Length { get; set; } = 0.5f;
    public float Width { get; set; } = 0.06f;
    public Rgba Blade { get; set; } = Rgba.FromBytes(190, 195, 205);
    public Rgba Guard { get; set; } = Rgba.FromBytes(180, 150, 60);
    /// <summary>How much the blade glows by itself (a magic blade glows in its element's colour).</summary>
    public float Glow { get; set; }
}
