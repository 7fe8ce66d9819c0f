using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>
/// The game with a practice foe before the hero in the entrance hall, who strikes him down while he
/// stands still: for the end-of-run screen, its figures and its choices (a free resurrection, one for a
/// video, starting over, quitting) before the enemies walk the dungeon. The hero is the scene's own, a
/// fresh one with a run's score, and is never saved, so the player's own hero is left as it was.
/// </summary>
public static class DeathScene
{
    /// <summary>The score the hero's run has reached when the foe comes.</summary>
    public const int RunScore = 12480;

    /// <summary>Where the foe stands: a step before the hero, facing him.</summary>
    public static Vector3 FoeAt => DungeonPlan.HeroStart + new Vector3(0, 0, 1.6f);

    public static void Build(Scene scene)
    {
        var catalogue = GameScene.Build(scene, training: false);
        // After the game's managers, so that this hero replaces the loaded one before any first frame.
        scene.Create("PracticeHero").AddComponent(new TrainingHero { sword = catalogue.swords[0], score = RunScore });
        var foe = VisualScenes.Figure(scene, null, FigureKind.Skeleton, FoeAt, yaw: 180f);
        foe.Name = "practice foe";
        foe.AddComponent<PracticeFoe>();
    }
}
