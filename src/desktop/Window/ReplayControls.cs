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
    private const float FontSize = 18f;
    private const int BarHeight = 30;
    private readonly Fonts _fonts;

    public ReplayControls(ReplayPlayer player, Fonts fonts)
    {
        Player = player;
        _fonts = fonts;
    }

    public ReplayPlayer Player { get; }

    /// <summary>One drawn frame: the keys, then the steps the speed gives.</summary>
    public void Frame()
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
        Player.Frame();
    }

    public void Draw()
    {
        var c = CultureInfo.InvariantCulture;
        var state = Player.Ended ? "ended" : Player.Paused ? "paused" : string.Format(c, "{0:0.##}x", Player.Speed);
        var line = string.Format(c, "Replay  {0} / {1}  {2}    Space pause   Right step   Up/Down speed   Backspace back 10 s",
            Clock(Player.Seconds), Clock(Player.LengthSeconds), state);
        Raylib.DrawRectangle(0, 0, Raylib.GetScreenWidth(), BarHeight, new Color(0, 0, 0, 180));
        var progress = Player.LengthSeconds > 0 ? (float)(Player.Seconds / Player.LengthSeconds) : 1f;
        Raylib.DrawRectangle(0, BarHeight - 3, (int)(Raylib.GetScreenWidth() * progress), 3, new Color(220, 180, 60, 255));
        Raylib.DrawTextEx(_fonts.Regular, line, new Vector2(12, 5), FontSize, 0, new Color(235, 230, 210, 255));
    }

    private static string Clock(double seconds) =>
        TimeSpan.FromSeconds(Math.Floor(seconds)).ToString(seconds >= 3600 ? @"h\:mm\:ss" : @"m\:ss", CultureInfo.InvariantCulture);
}
