namespace Gloomhold.Game.Services;

/// <summary>The game's social platform, set when a platform is activated; null before that (and
/// then nothing is reported or shown).</summary>
public static class SocialPlatform
{
    public static IGameServices? Active;

    internal static void ResetStatics() => Active = null;
}
