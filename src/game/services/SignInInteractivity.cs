namespace Gloomhold.Game.Services;

/// <summary>How far the platform may go to sign the player in.</summary>
public enum SignInInteractivity
{
    /// <summary>Only a player who signed in before; no interface is shown.</summary>
    NoPrompt,
    /// <summary>The sign-in interface is shown until the player has answered it once.</summary>
    CanPromptOnce,
    /// <summary>The sign-in interface is shown whenever the player is not signed in.</summary>
    CanPromptAlways,
}
