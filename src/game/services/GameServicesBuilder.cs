using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Services;

/// <summary>The games-services platform of the game scene: the local platform with its sign-in panel
/// and leaderboard screen, the sign-in at start, and the leaderboard button at the top right of the
/// in-game interface.</summary>
public static class GameServicesBuilder
{
    private static readonly Vector2 TopRight = new(1, 1);
    private static readonly Vector2 ButtonSize = new(64, 64);

    /// <summary>The platform, its leaderboard pausing the game through <paramref name="controller"/>, and
    /// its button on <paramref name="gameUi"/>.</summary>
    public static LocalGameServices Build(Scene scene, SceneObject gameUi, GameController? controller)
    {
        var obj = scene.Create("GameServices");
        var services = obj.AddComponent(new LocalGameServices
        {
            prompt = SignInPromptBuilder.Build(scene),
            screen = LeaderboardScreenBuilder.Build(scene, controller),
        });
        obj.AddComponent(new IniSocial { platform = services });

        var button = scene.Create("leaderboardButton", gameUi);
        UiRect.Anchored(button, TopRight, new(-16, -16), ButtonSize, pivot: TopRight);
        button.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.45f) });
        var icon = scene.Create("icon", button);
        UiRect.Stretched(icon, 8, 8, 8, 8);
        icon.AddComponent(new Image { Picture = "leaderboard", BlocksPointer = false });
        var getScore = button.AddComponent<GetScore>();
        button.AddComponent<Button>().OnClick += getScore.Leaderboard;
        return services;
    }
}
