using System.Globalization;
using System.Numerics;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Game.Replay;
using Raylib_cs;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// The window's controls over a replay, read from the keyboard itself (the game's input is the
/// recording's): Space pauses and goes on, the right arrow steps one frame while paused, the up and
/// down arrows change the speed (0.25x to 8x), Backspace jumps back 10 s. A bar at the top shows them
/// with the time and the speed.
/// </summary>
internal sealed class ReplayControls
{
    private const float FontSize = 16f;
    private const float LineHeight = 19f;
    private const float Margin = 6f;
    private const int ProgressHeight = 3;
    // Centred, under the hero's bars at the top.
    private const float PanelCentre = 0.5f;
    private const float PanelTop = 80f;
    private readonly string[] _lines = new string[2];
    private readonly Fonts _fonts;

    public ReplayControls(ReplayPlayer player, Fonts fonts)
    {
        Player = player;
        _fonts = fonts;
    }

    public ReplayPlayer Player { get; }

    /// <summary>One drawn frame that took <paramref name="frameSeconds"/>: the keys, then the steps the
    /// speed gives for that time.</summary>
    public void Frame(float frameSeconds)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Space))
            Player.Paused = !Player.Paused;
        if (Raylib.IsKeyPressed(KeyboardKey.Up))
            Player.Faster();
        if (Raylib.IsKeyPressed(KeyboardKey.Down))
            Player.Slower();
        if (Raylib.IsKeyPressed(KeyboardKey.Right))
            Player.StepOnce();
        if (Raylib.IsKeyPressed(KeyboardKey.Backspace))
            Player.JumpBack();
        Player.Frame(frameSeconds);
    }

    /// <summary>A small panel at the top, under the hero's bars: the
    /// time, the speed and the keys, over a bar of how far the replay has come.</summary>
    public void Draw()
    {
        var c = CultureInfo.InvariantCulture;
        var state = Player.Ended ? "ended" : Player.Paused ? "paused" : string.Format(c, "{0:0.##}x", Player.Speed);
        _lines[0] = string.Format(c, "Replay {0} / {1}   {2}", Clock(Player.Seconds), Clock(Player.LengthSeconds), state);
        _lines[1] = "Space pause   \u2192 step   \u2191\u2193 speed   Backspace back 10 s";
        var width = 0f;
        foreach (var line in _lines)
            width = MathF.Max(width, Raylib.MeasureTextEx(_fonts.Regular, line, FontSize, 0).X);
        var panel = new Vector2(width + 2 * Margin, _lines.Length * LineHeight + 2 * Margin + ProgressHeight);
        var at = new Vector2(MathF.Round(Raylib.GetScreenWidth() * PanelCentre - panel.X / 2), PanelTop);
        Raylib.DrawRectangle((int)at.X, (int)at.Y, (int)panel.X, (int)panel.Y, new Color(0, 0, 0, 180));
        var progress = Player.LengthSeconds > 0 ? (float)(Player.Seconds / Player.LengthSeconds) : 1f;
        Raylib.DrawRectangle((int)at.X, (int)(at.Y + panel.Y) - ProgressHeight, (int)(panel.X * progress), ProgressHeight, new Color(220, 180, 60, 255));
        var text = at + new Vector2(Margin, Margin);
        foreach (var line in _lines)
        {
            Raylib.DrawTextEx(_fonts.Regular, line, text, FontSize, 0, new Color(235, 230, 210, 255));
            text.Y += LineHeight;
        }
    }

    private static string Clock(double seconds) =>
        TimeSpan.FromSeconds(Math.Floor(seconds)).ToString(seconds >= 3600 ? @"h\:mm\:ss" : @"m\:ss", CultureInfo.InvariantCulture);
}
