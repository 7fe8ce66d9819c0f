namespace Gloomhold.Game.Services;

/// <summary>The rewarded-video account of the build: the unit the ads are made for, whether an ad
/// loads at all (switched off, every load fails, so the game's paths without a video can be played),
/// how long the interlude runs and how many frames a load takes.</summary>
public sealed record RewardedAdsSettings(string AdUnitId, bool Loads, float InterludeSeconds, int LoadFrames)
{
    public static readonly RewardedAdsSettings Build = new("gloomhold.rewarded-interlude", true, 5f, 30);

    /// <summary>The settings the game starts with: the build's, unless the program was told otherwise.</summary>
}
