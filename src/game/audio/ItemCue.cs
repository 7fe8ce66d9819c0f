namespace Gloomhold.Game.Audio;

/// <summary>The chest sounds of <see cref="AudioManager.itemAudio"/>, by the list's index.</summary>
public enum ItemCue
{
    /// <summary>A chest opens.</summary>
    ChestOpen = 0,

    /// <summary>A bat comes out of the chest instead of gold.</summary>
    Bat = 1,

    /// <summary>Gold comes out of the chest.</summary>
    Gold = 2,
}
