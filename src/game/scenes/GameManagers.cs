using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Scenes;

/// <summary>The managers on "GameManager" that the builders hand to the components they make. A scene
/// without one of them (a practice or showcase scene) hands null, and its components go without.</summary>
public sealed record GameManagers(AudioManager? Audio, GameController? Controller, HeroInformation? Hero, GamePlayManager? Run)
{
    /// <summary>No manager at all: a scene without "GameManager".</summary>
    public static readonly GameManagers None = new(null, null, null, null);

    /// <summary>The managers <paramref name="manager"/> carries, once its builder has added them.</summary>
    public static GameManagers On(SceneObject manager) =>
        new(manager.GetComponent<AudioManager>(), manager.GetComponent<GameController>(), manager.GetComponent<HeroInformation>(),
            manager.GetComponent<GamePlayManager>());
}
