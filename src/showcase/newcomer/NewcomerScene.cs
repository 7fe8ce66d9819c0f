using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;
using Gloomhold.Showcase.Visual;

namespace Gloomhold.Showcase.Newcomer;

/// <summary>
/// The game as a newcomer meets it: a fresh hero in the entrance hall without the introduction, played
/// headless by the newcomer bot (who holds J and walks towards the nearest enemy), or by an input
/// script, or in the window by the keys. The referee prints how the entrance hall and room 1 went. The
/// hero is the scene's own and is never saved, so the player's own hero is left as it was.
/// </summary>
public static class NewcomerScene
{
    public static void Build(Scene scene)
    {
        var catalogue = GameScene.Build(scene, training: false);
        // After the game's managers, so that this hero replaces the loaded one before any first frame.
        scene.Create("PracticeHero").AddComponent(new TrainingHero { sword = catalogue.swords[0] });
        var hero = scene.Find(Game.Player.HeroBuilder.PlayerName) ?? throw new InvalidOperationException("The game scene has no hero.");
        var referee = scene.Create("referee");
        referee.AddComponent(new NewcomerReferee { progress = scene.FindComponent<RoomProgress>() });
        // The bot writes the devices' state, which the window's devices or a script would overwrite.
        referee.AddComponent(new NewcomerBot { Enabled = scene.Host.Options.Headless && scene.Host.Input.Script == null, hero = hero });
    }
}
