namespace Gloomhold.Game.Services;

/// <summary>The outcome of a sign-in.</summary>
public enum SignInStatus
{
    Success,
    /// <summary>The player said no, now or on an earlier start.</summary>
    Declined,
    /// <summary>No sign-in came of it: none could be offered (no prompt allowed, nothing remembered), or
    /// the player played on without answering.</summary>
    NotSignedIn,
}
