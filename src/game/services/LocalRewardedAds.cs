using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Services;

/// <summary>
/// The rewarded-video platform of this machine: its ads are the game's own rewarded interlude on
/// <see cref="screen"/>. An ad loads <see cref="RewardedAdsSettings.LoadFrames"/> frames after it
/// is asked to, unless the settings switch interludes off or name another unit; then the load fails.
/// Answers go through the host's main-thread queue, <see cref="answerFrames"/> frames later.
/// </summary>
public sealed class LocalRewardedAds : Component, IRewardedAds
{
    /// <summary>Set by the scene from the program's choices.</summary>
    public RewardedAdsSettings settings = RewardedAdsSettings.Build;
    /// <summary>The interlude's screen; set by the scene.</summary>
    public InterludeScreen? screen;
    public int answerFrames = 1;

    /// <summary>An interlude is on screen.</summary>
    public bool IsShowing => screen is { IsShown: true };

    public void Initialize(Action initComplete) => Answer(initComplete);

    public IRewardedAd CreateAd(string adUnitId) => new RewardedInterlude(this, adUnitId);

    /// <summary>Why an ad of <paramref name="adUnitId"/> cannot load now, or null when it can.</summary>
    internal string? WhyNoLoad(string adUnitId) =>
        !settings.Loads ? "interludes are switched off"
        : adUnitId != settings.AdUnitId ? $"no such unit '{adUnitId}'"
        : null;

    internal void Answer(Action answer, int? framesLater = null) => Host.MainThread.Post(answer, framesLater ?? answerFrames);

    internal void Journal<T>(string kind, string name, T value) => Host.Journal.Write(kind, name, value);
}
