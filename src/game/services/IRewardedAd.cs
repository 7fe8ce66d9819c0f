namespace Gloomhold.Game.Services;

/// <summary>
/// One rewarded ad of the platform: loaded once, shown once. Its events come later, on the main
/// thread: a load ends in <see cref="OnAdLoaded"/> or <see cref="OnAdFailedToLoad"/>; a showing in
/// <see cref="OnAdFailedToShow"/>, or in <see cref="OnAdOpening"/>, then <see cref="OnUserEarnedReward"/>
/// only when it was watched to the end, then <see cref="OnAdClosed"/>.
/// </summary>
public interface IRewardedAd
{
    event Action? OnAdLoaded;

    /// <summary>The load failed; the argument says why. The platform does not try again by itself.</summary>
    event Action<string>? OnAdFailedToLoad;

    event Action? OnAdOpening;

    /// <summary>The ad could not be shown; the argument says why.</summary>
    event Action<string>? OnAdFailedToShow;

    event Action? OnUserEarnedReward;

    event Action? OnAdClosed;

    /// <summary>Loads the ad with a default request.</summary>
    void LoadAd();

    /// <summary>The ad is loaded and can be shown.</summary>
    bool IsLoaded();

    /// <summary>Shows the ad over the game.</summary>
    void Show();
}
