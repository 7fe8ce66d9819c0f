namespace Gloomhold.Game.Audio;

/// <summary>The cues of <see cref="AudioManager.commonEnemySound"/>, by the list's index; entry 1 is
/// heard by no cue.</summary>
public enum EnemyCue
{
    /// <summary>A slain enemy drops gold.</summary>
    GoldDrop = 0,

    /// <summary>An archer shoots.</summary>
    BowShot = 2,
}
