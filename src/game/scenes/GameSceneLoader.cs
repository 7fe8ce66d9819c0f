using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes;

/// <summary>Starts loading the game scene on its first frame and lets it go live once loaded.</summary>
public sealed class GameSceneLoader : Component
{
    public SceneLoad? Load { get; private set; }

    protected override void FirstFrame()
    {
        Load = Host.Scenes.LoadAsync(GameScenes.GameIndex);
        Load.AllowActivation = true;
    }
}
