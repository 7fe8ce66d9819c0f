using System.Globalization;
using System.Numerics;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Window;

/// <summary>The development read-out that the read-out action (F3, unless the player bound another)
/// shows and hides: the frame time of the last second (mean and p99), the render scale and the size it
/// draws at, draw calls, triangles and live particles.</summary>
internal sealed class DevReadout
{
    private const float FontSize = 18f;
    private readonly Fonts _fonts;
    private readonly string[] _lines = new string[3];

    public DevReadout(Fonts fonts) => _fonts = fonts;

    public bool Shown { get; private set; }

    public void Toggle() => Shown = !Shown;

    public void Draw(RecentFrames frames, RenderScaleChoice choice, float scale, (int Width, int Height) size, RenderStats stats)
    {
        if (!Shown)
            return;
        var c = CultureInfo.InvariantCulture;
        _lines[0] = string.Format(c, "frame {0:0.00} ms mean, {1:0.00} ms p99", frames.Mean, frames.P99);
        _lines[1] = string.Format(c, "scale {0:0} % ({1}), {2}x{3}", scale * 100, RenderScale.Name(choice), size.Width, size.Height);
        _lines[2] = string.Format(c, "draw calls {0}, triangles {1}, particles {2}, groups {3}", stats.DrawCalls, stats.Triangles, stats.Particles, stats.Groups);
        var at = new Vector2(16, 176);
        var width = 0f;
        foreach (var line in _lines)
            width = MathF.Max(width, Raylib.MeasureTextEx(_fonts.Regular, line, FontSize, 0).X);
        Raylib.DrawRectangle((int)at.X - 6, (int)at.Y - 4, (int)width + 12, (int)(_lines.Length * (FontSize + 4)) + 6, new Color(0, 0, 0, 170));
        foreach (var line in _lines)
        {
            Raylib.DrawTextEx(_fonts.Regular, line, at, FontSize, 0, new Color(230, 230, 200, 255));
            at.Y += FontSize + 4;
        }
    }
}
