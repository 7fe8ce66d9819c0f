namespace Gloomhold.Game.Run;

/// <summary>What the back key does to the screen on top.</summary>
public enum BackDeed
{
    /// <summary>The screen closes, as its close button does.</summary>
    Close,
    /// <summary>The pause screen goes and the game goes on, as its Continue does.</summary>
    GoOn,
    /// <summary>The screen stays: it waits for the player's own choice.</summary>
    Hold,
    /// <summary>The text field with the keyboard lets it go (the field hears the press itself).</summary>
    LeaveField,
    /// <summary>In play: the pause screen opens.</summary>
    Pause,
    /// <summary>Nothing can be done now (the game stands paused with no screen, the hero is falling).</summary>
    Nothing,
}
