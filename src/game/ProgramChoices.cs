using Gloomhold.Game.Services;

namespace Gloomhold.Game;

/// <summary>
/// What the program asks of the game for its whole run, across its scenes: whether a new hero meets the
/// introduction, whether the player bot plays, and how the rewarded interludes behave. The host keeps it
/// (<c>Host.State&lt;ProgramChoices&gt;()</c>); the program sets it before the first scene.
/// </summary>
public sealed class ProgramChoices
{
    /// <summary>A new hero meets the introduction; scenes built without the program's asking (the tests
    /// of other parts, the bot) start a new hero as a stored one.</summary>
    public bool Training;

    /// <summary>The player bot plays the game scene.</summary>
    public bool Autoplay;

    /// <summary>Something takes the end screen's ask to watch the run's last seconds again
    /// (<see cref="Run.WatchRequest"/>): the program sets it where it can play a run back in place; the end
    /// screen shows its Watch button only then.</summary>
    public bool CanWatch;

    /// <summary>The frame benchmark runs: the game scene carries the hero along its fixed road
    /// (<see cref="Player.BenchFlight"/>) and the fight's bot plays in the window too.</summary>
    public bool Bench;

    /// <summary>The rewarded interludes' unit, length and loading time, and whether they load at all.</summary>
    public RewardedAdsSettings RewardedAds = RewardedAdsSettings.Build;
}
