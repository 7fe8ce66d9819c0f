using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Run;

/// <summary>
/// A development read-out of the room being played: whether it is swept, its level number, the kills
/// still owed before its doors open and whether the hero is inside a room. Written each frame tick
/// while shown, but a text only when its value changed, so a steady room costs nothing.
/// </summary>
public sealed class LevelInfo : Component
{
    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    // Set by the scene.
    public Text? isSweepText;
    public Text? currentLevel;
    public Text? leftenemy;
    public Text? inside;

    private bool _written;
    private bool _sweep;
    private int _level;
    private int _left;
    private bool _inside;

    protected override void FrameTick()
    {
        var level = Run.level;
        var left = Run.leftEnemiesForDoor;
        var isInside = Run.inside;
        if (!_written || level.isSweep != _sweep)
            UiText.Set(isSweepText, (_sweep = level.isSweep) ? "True" : "False");
        if (!_written || level.currentLevel != _level)
            UiText.Set(currentLevel, (_level = level.currentLevel).ToString(CultureInfo.InvariantCulture));
        if (!_written || left != _left)
            UiText.Set(leftenemy, (_left = left).ToString(CultureInfo.InvariantCulture) + " left enemy for door");
        if (!_written || isInside != _inside)
            UiText.Set(inside, (_inside = isInside) ? "True inside" : "False inside");
        _written = true;
    }
}
