namespace Gloomhold.Game.Audio;

/// <summary>The entries of <see cref="AudioManager.commonSceneAudio"/>, by the list's index.</summary>
public enum SceneCue
{
    /// <summary>The hero is carried away by a teleporter.</summary>
    Teleport = 0,

    /// <summary>The hum of a shown teleporter: looped on the sound source itself, never played as a cue.</summary>
    TeleporterHum = 1,
}
