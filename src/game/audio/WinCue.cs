namespace Gloomhold.Game.Audio;

/// <summary>The tunes of <see cref="AudioManager.winAudio"/>, by the list's index.</summary>
public enum WinCue
{
    /// <summary>The hero gains a level.</summary>
    LevelUp = 0,

    /// <summary>A boss falls; a chest's offer of a reward for a video sounds the same.</summary>
    BossVictory = 1,

    /// <summary>The demon falls.</summary>
    DemonVictory = 2,

    /// <summary>The hero dies.</summary>
    HeroDeath = 3,
}
