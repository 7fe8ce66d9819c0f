using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Services;

/// <summary>The menu control that opens the platform's leaderboard screen.</summary>
public sealed class GetScore : Component
{
    public void Leaderboard() => Scene.State<SocialPlatform>().Active?.ShowLeaderboardUI();
}
