namespace Gloomhold.Game.Services;

/// <summary>The game's social platform, set when a platform is activated; null before that (and
/// then nothing is reported or shown). The scene owns it (<c>Scene.State&lt;SocialPlatform&gt;()</c>).</summary>
public sealed class SocialPlatform
{
    public IGameServices? Active;
}
