namespace Gloomhold.Game.Services;

/// <summary>The outcome of a sign-in.</summary>
public enum SignInStatus
{
    Success,
    /// <summary>The player said no, now or on an earlier start.</summary>
    Declined,
    /// <summary>No sign-in could be offered (no prompt allowed, nothing remembered).</summary>
    NotSignedIn,
}
