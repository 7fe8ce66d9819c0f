using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>
/// The game's cues one after the other, for looking at them: the entrance hall's banner, the hint to
/// face the enemies after a blow from behind, a level gained with its rings, the room cleared with its
/// doorways marked (<see cref="CuesShowcase"/>). A click on a counter of the status bar (<c>--input</c>)
/// shows its tip. The hero is the scene's own, a fresh one too sturdy to fall meanwhile, and is never saved.
/// </summary>
public static class CuesScene
{
    /// <summary>The hero's own health: the hall's skeletons strike him all the while.</summary>
    public const int Health = 5000;

    public static void Build(Scene scene)
    {
        var catalogue = GameScene.Build(scene, training: false);
        // After the game's managers, so that this hero replaces the loaded one before any first frame.
        scene.Create("PracticeHero").AddComponent(new TrainingHero
        {
            sword = catalogue.swords[0],
            characteristics = new Dictionary<int, int> { [(int)Bonus.helth] = Health },
        });
        var hero = scene.Find(HeroBuilder.PlayerName) ?? throw new InvalidOperationException("The game scene has no hero.");
        scene.Create("cues showcase").AddComponent(new CuesShowcase { hero = hero });
    }
}
