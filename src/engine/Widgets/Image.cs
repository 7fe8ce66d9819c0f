namespace Gloomhold.Engine.Widgets;

/// <summary>
/// A named picture tinted by <see cref="Color"/>, drawn by the renderer from its recipe. With
/// <see cref="ImageFill.Radial"/> only a wedge is drawn, starting at <see cref="Origin"/> and covering
/// <see cref="FillAmount"/> of the full turn (the skill buttons' cool-down). An image without a picture
/// is a plain coloured rectangle. Images block the pointer unless told otherwise, so that a panel keeps
/// clicks from the screen below.
/// </summary>
public sealed class Image : Widget
{
    private float _fillAmount = 1f;

    public Image() => BlocksPointer = true;

    /// <summary>The picture's name; null or empty for a plain rectangle.</summary>
    public string? Picture { get; set; }

    public Rgba Color { get; set; } = Rgba.White;

    public ImageFill Fill { get; set; }

    /// <summary>The filled share, 0 to 1; other values are clamped, an undefined one is 0.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillOrigin Origin { get; set; } = FillOrigin.Top;

    public bool Clockwise { get; set; } = true;

    /// <summary>The drawn wedge of a radial fill in screen degrees (0 points right, angles grow
    /// clockwise on the screen): where it starts and how far it sweeps (negative: anticlockwise).</summary>
    public (float Start, float Sweep) RadialArc()
    {
        var start = Origin switch
        {
            FillOrigin.Top => -90f,
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            _ => 180f,
        };
        var sweep = 360f * (Fill == ImageFill.Radial ? _fillAmount : 1f);
        return (start, Clockwise ? sweep : -sweep);
    }
}
