using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Scenes;

/// <summary>The loading scene: it loads the game scene behind a bar and shows a tip meanwhile.</summary>
public static class LoadingScene
{
    public const string FirstRecipe = "torch_flare";

    /// <exception cref="Engine.Content.ContentException">A text resource or the loading sound is missing or broken.</exception>
    public static void Build(Scene scene)
    {
        // The first scene of a start: a broken text resource stops it before anything shows.
        TextResources.Check(scene.Host.Content);
        var loader = scene.Create("Loader");
        // The tip is in the player's language, so the index is settled here already.
        loader.AddComponent<LocalizationManager>();
        loader.AddComponent<AudioSource>();
        var slider = LoadingScreen.Build(scene);
        loader.AddComponent(new First { first = GameAudio.Load(scene, FirstRecipe), slider = slider });
        LoadingTip.Build(scene);
    }
}
