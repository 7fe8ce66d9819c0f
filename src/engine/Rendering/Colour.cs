namespace Gloomhold.Engine.Rendering;

/// <summary>An 8-bit RGBA colour, as the renderer and the widgets take it.</summary>
public readonly record struct Colour(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Colour White = new(255, 255, 255);
    public static readonly Colour Black = new(0, 0, 0);

    /// <summary>The colour of a "#rrggbb" or "#rrggbbaa" text; null when it is not one.</summary>
    public static Colour? FromHex(string text)
    {
        var hex = text.TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, System.Globalization.NumberStyles.HexNumber, null, out var v))
            return null;
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        return new Colour((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Colour WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Each channel scaled by <paramref name="factor"/>, clamped; alpha kept.</summary>
    public Colour Scaled(float factor) =>
        new(Channel(R * factor), Channel(G * factor), Channel(B * factor), A);

    /// <summary>Linear mix toward <paramref name="other"/> by <paramref name="t"/> (0 to 1).</summary>
    public Colour Lerp(Colour other, float t) => new(
        Channel(R + (other.R - R) * t), Channel(G + (other.G - G) * t),
        Channel(B + (other.B - B) * t), Channel(A + (other.A - A) * t));

    private static byte Channel(float v) => (byte)Math.Clamp(MathF.Round(v), 0f, 255f);
}
