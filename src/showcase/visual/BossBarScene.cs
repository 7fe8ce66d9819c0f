using System.Numerics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Showcase.Visual;

/// <summary>The boss bar of the game's interface gliding as a boss fight goes on, over a boss facing
/// the hero, with the stranger and his marker looking on.</summary>
public static class BossBarScene
{
    public static void Build(Scene scene)
    {
        VisualScenes.Stage(scene, new Vector3(16, 0, 12));
        VisualScenes.Figure(scene, null, FigureKind.Ogre, new Vector3(0, 0, -2f));
        VisualScenes.Figure(scene, null, FigureKind.Hero, new Vector3(0.5f, 0, 2.5f), 180f);
        RunSceneParts.BuildStranger(scene, null).LocalPosition = new Vector3(-4.5f, 0, 1.5f);
        MainCamera.Build(scene, new Vector3(0, 5.5f, 10f), new Vector3(0, 1.5f, 0));

        var gameUi = scene.Create("GameUI");
        gameUi.AddComponent<Screen>();
        var manager = scene.Create("GameManager");
        manager.AddComponent(new GamePlayManager { slider = RunSceneParts.BuildBossBar(scene, gameUi) });
        manager.AddComponent<BossFight>();
    }
}
