namespace Gloomhold.Engine.Widgets;

/// <summary>A colour with red, green, blue and opacity from 0 to 1, as the game's screens name them.</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1, 1, 1);
    public static Rgba Black => new(0, 0, 0);
    public static Rgba Grey => new(0.5f, 0.5f, 0.5f);
    public static Rgba Red => new(1, 0, 0);
    public static Rgba Green => new(0, 1, 0);
    public static Rgba Clear => new(0, 0, 0, 0);

    public Rgba WithAlpha(float a) => this with { A = a };
}
