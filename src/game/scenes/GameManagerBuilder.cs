using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Scenes;

/// <summary>"GameManager" of a played scene: the language, the hero bootstrap, the run, the controller,
/// the catalogue, the kills' rewards and the sound, in the order they must be created.</summary>
internal static class GameManagerBuilder
{
    /// <summary>A <paramref name="sceneHero"/> is the scene's own hero, never saved; <paramref name="clips"/>
    /// are the sounds already made, the rest are made here.</summary>
    public static (SceneObject Manager, HeroInformation Hero, GamePlayManager Run, GameController Controller, GameManagers Managers) Build(
        Scene scene, ItemDataBase catalogue, PlayerClass? sceneHero = null, IReadOnlyDictionary<string, AudioClip>? clips = null)
    {
        var manager = scene.Create("GameManager");
        // The language before the hero bootstrap, which tells of a damaged save in the player's language
        // when it is created.
        manager.AddComponent<LocalizationManager>();
        // The hero bootstrap first: the managers after it read the hero record when they are created.
        var hero = manager.AddComponent(new HeroInformation { itemDataBase = catalogue, sceneHero = sceneHero });
        var run = manager.AddComponent<GamePlayManager>();
        var controller = manager.AddComponent<GameController>();
        manager.AddComponent(new ItemDataManager { catalogue = catalogue });
        manager.AddComponent<KillRewards>();
        GameAudio.Build(scene, manager, clips);
        return (manager, hero, run, controller, GameManagers.On(manager));
    }
}
