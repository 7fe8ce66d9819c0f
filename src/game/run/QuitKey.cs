using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Run;

/// <summary>
/// The quit key: holding Escape quits the game through the one quit path, which saves, in play and
/// over every screen, unless the press belongs to the interface (a focused text field or the
/// leaderboard screen, which close on it). Heard at each physics step; while Escape is up, each frame
/// keeps track of whether the interface would take a press.
/// </summary>
public sealed class QuitKey : Component
{
    public const string Key = "escape";

    private readonly List<LeaderboardScreen> _boards = [];
    // The interface takes an Escape press made now (while the key is up) or the one still held.
    private bool _escapeTaken;

    protected override void Created() =>
        _boards.AddRange(Scene.FindComponents<LeaderboardScreen>(includeInactive: true));

    protected override void PhysicsTick()
    {
        if (QuitHeld())
            Host.Application.Quit();
    }

    protected override void FrameTick()
    {
        if (!Host.Input.GetKey(Key))
            _escapeTaken = InterfaceTakesEscape();
    }

    private bool QuitHeld()
    {
        if (!Host.Input.GetKey(Key))
        {
            _escapeTaken = InterfaceTakesEscape();
            return false;
        }
        // The interface may have closed on the press already (its frame tick can come before any
        // physics step): what it was showing when the press came still counts.
        if (InterfaceTakesEscape())
            _escapeTaken = true;
        return !_escapeTaken;
    }

    private bool InterfaceTakesEscape()
    {
        if (Host.Ui.KeysBelongToText)
            return true;
        foreach (var board in _boards)
            if (board.IsShown)
                return true;
        return false;
    }
}
