using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;

namespace Gloomhold.Showcase.Visual;

/// <summary>The leaderboard screen over a lit stage, filled with a few scores on boards of its own
/// (so the player's boards and sign-in are left alone); the back key closes it, as in the game.</summary>
public static class LeaderboardScene
{
    public static readonly GameServicesSettings ShowcaseBoards = new("showcase.best-run", "showcase.best-score");

    public static void Build(Scene scene)
    {
        VisualScenes.Stage(scene, new Vector3(10, 0, 10));
        VisualScenes.Figure(scene, null, FigureKind.Hero, Vector3.Zero, 180f);
        MainCamera.Build(scene, new Vector3(0, 3, -6), new Vector3(0, 1, 0));
        var services = scene.Create("GameServices").AddComponent(new LocalGameServices
        {
            settings = ShowcaseBoards,
            screen = LeaderboardScreenBuilder.Build(scene, null),
        });
        services.Owner.AddComponent(new LeaderboardShowcase { services = services });
        scene.Create(BackKey.ObjectName).AddComponent<BackKey>();
    }
}
