using System.Collections;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Scenes;

/// <summary>The loading screen: plays its sound, loads the game scene in the background and shows how
/// far the load has come on its bar, letting the game scene replace it once everything is built.</summary>
public sealed class First : Component
{
    public AudioClip? first;
    public Slider? slider;

    /// <summary>The game scene's load, once started.</summary>
    public SceneLoad? Load { get; private set; }

    private bool _started;

    protected override void FirstFrame() => FirstLoad();

    /// <summary>Starts the loading sequence.</summary>
    public void FirstLoad()
    {
        if (_started)
            return;
        _started = true;
        StartSequence(LoadGame());
    }

    private IEnumerator LoadGame()
    {
        if (first != null)
            GetComponent<AudioSource>()?.PlayOneShot(first);
        yield return null;
        var load = Load = Host.Scenes.LoadAsync(GameScenes.GameIndex);
        Host.Journal.Write("loading started", "scene", load.Definition.Name);
        while (!load.IsDone)
        {
            slider?.SetValueWithoutNotify(load.Progress);
            if (load.Progress >= SceneLoad.Loaded && !load.AllowActivation)
            {
                load.AllowActivation = true;
                Host.Journal.Write("loading done", "scene", load.Definition.Name);
            }
            yield return null;
        }
    }
}
