namespace Gloomhold.Game.Hero;

/// <summary>The audio and joystick settings inside the hero record; a value, copied, never shared.</summary>
[Serializable]
public struct Settings
{
    /// <summary>The range of both volumes, as their sliders offer it.</summary>
    public const float VolumeLeast = 0f, VolumeMost = 1f;

    /// <summary>The range of the pad's sensitivity, as its slider offers it.</summary>
    public const float JoystickLeast = 0.2f, JoystickMost = 2f;

    public bool mute;
    /// <summary>Music volume, 0 to 1.</summary>
    public float music;
    /// <summary>Sound-effect volume, 0 to 1.</summary>
    public float sound;
    /// <summary>Sensitivity of both axes of the on-screen pad.</summary>
    public float joystick;
    /// <summary>The training run has not been shown yet.</summary>
    public bool firstStart;

    public Settings(bool setMute, float setMusic, float setSound, float setJoystick, bool f)
    {
        mute = setMute;
        music = setMusic;
        sound = setSound;
        joystick = setJoystick;
        firstStart = f;
    }
}
