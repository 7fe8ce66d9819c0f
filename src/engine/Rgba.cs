using System.Globalization;
using System.Numerics;

namespace Gloomhold.Engine;

/// <summary>
/// The engine's one colour: red, green, blue and opacity from 0 to 1, as the game's screens, meshes, lights
/// and particles name them. Channels are kept as written, so a colour compares equal to the one it was made from.
/// </summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static Rgba White => new(1, 1, 1);
    public static Rgba Black => new(0, 0, 0);
    public static Rgba Grey => new(0.5f, 0.5f, 0.5f);
    public static Rgba Red => new(1, 0, 0);
    public static Rgba Green => new(0, 1, 0);
    public static Rgba Clear => new(0, 0, 0, 0);

    /// <summary>The colour of 8-bit channels (0 to 255), as the dungeon's stone and wood are written.</summary>
    public static Rgba FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>The colour of a "#rrggbb" or "#rrggbbaa" text; null when it is not one.</summary>
    public static Rgba? FromHex(string text)
    {
        var hex = text.TrimStart('#');
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
            return null;
        if (hex.Length == 6)
            v = (v << 8) | 0xFF;
        return FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Rgba WithAlpha(float a) => this with { A = a };

    /// <summary>Each of red, green and blue scaled by <paramref name="factor"/>, clamped to 0..1; alpha kept.</summary>
    public Rgba Scaled(float factor) => new(Unit(R * factor), Unit(G * factor), Unit(B * factor), A);

    /// <summary>Linear mix toward <paramref name="other"/> by <paramref name="t"/> (0 to 1), alpha included.</summary>
    public Rgba Lerp(Rgba other, float t)
    {
        // One vector step: every live particle fades through here each frame.
        var v = Vector4.Lerp(new Vector4(R, G, B, A), new Vector4(other.R, other.G, other.B, other.A), t);
        return new Rgba(v.X, v.Y, v.Z, v.W);
    }

    /// <summary>The 8-bit channels a window draws with: each rounded and clamped to 0..255.</summary>
    public (byte R, byte G, byte B, byte A) ToBytes() => (Byte(R), Byte(G), Byte(B), Byte(A));

    private static float Unit(float v) => Math.Clamp(v, 0f, 1f);

    private static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
