namespace Gloomhold.Game.Services;

/// <summary>
/// The rewarded-video platform as the game uses it: started once, then one ad object per showing,
/// made for the account's unit identifier. Every answer arrives later, on the main thread, never
/// from inside the call.
/// </summary>
public interface IRewardedAds
{
    /// <summary>Starts the platform; <paramref name="initComplete"/> runs once it is ready.</summary>
    void Initialize(Action initComplete);

    /// <summary>A new, unloaded ad for the unit <paramref name="adUnitId"/>.</summary>
    IRewardedAd CreateAd(string adUnitId);
}
