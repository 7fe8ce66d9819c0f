namespace Gloomhold.Game.Services;

/// <summary>
/// One rewarded ad of the local platform: the interlude, loaded a few frames after it is asked to
/// load (when the platform has interludes and knows the unit), shown once on the platform's screen.
/// Every event is posted to the main thread's queue, in the order it happened.
/// </summary>
internal sealed class RewardedInterlude(LocalRewardedAds platform, string adUnitId) : IRewardedAd
{
    private enum State { New, Loading, Loaded, Failed, Showing, Spent }

    private State _state;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action<string>? OnAdFailedToShow;
    public event Action? OnUserEarnedReward;
    public event Action? OnAdClosed;

    public void LoadAd()
    {
        if (_state is not (State.New or State.Failed))
            return;
        _state = State.Loading;
        platform.Answer(() =>
        {
            if (platform.WhyNoLoad(adUnitId) is { } why)
            {
                _state = State.Failed;
                OnAdFailedToLoad?.Invoke(why);
                return;
            }
            _state = State.Loaded;
            OnAdLoaded?.Invoke();
        }, platform.settings.LoadFrames);
    }

    public bool IsLoaded() => _state == State.Loaded;

    public void Show()
    {
        var why = _state != State.Loaded ? "no interlude is loaded"
            : platform.screen == null ? "the platform has no screen to show it on"
            : platform.IsShowing ? "another interlude is showing"
            : null;
        if (why != null)
        {
            platform.Answer(() => OnAdFailedToShow?.Invoke(why));
            return;
        }
        _state = State.Showing;
        platform.Journal("interlude shown", "unit", adUnitId);
        platform.screen!.Play(platform.settings.InterludeSeconds, Watched, ClosedEarly);
        platform.Answer(() => OnAdOpening?.Invoke());
    }

    private void Watched()
    {
        _state = State.Spent;
        platform.Journal("interlude watched", "unit", adUnitId);
        platform.Answer(() => OnUserEarnedReward?.Invoke());
        platform.Answer(() => OnAdClosed?.Invoke());
    }

    private void ClosedEarly(float secondsLeft)
    {
        _state = State.Spent;
        platform.Journal("interlude closed early", "seconds left", MathF.Round(secondsLeft, 2));
        platform.Answer(() => OnAdClosed?.Invoke());
    }
}
