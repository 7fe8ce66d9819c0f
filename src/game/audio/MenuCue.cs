namespace Gloomhold.Game.Audio;

/// <summary>The interface sounds of <see cref="AudioManager.menuAudio"/>, by the list's index.</summary>
public enum MenuCue
{
    /// <summary>A button is pressed: the menus, continue, repeat, quit, wearing or taking off an
    /// artifact, starting a conversation.</summary>
    Click = 0,

    /// <summary>A purchase or a sale.</summary>
    Trade = 1,

    /// <summary>The game pauses or goes on.</summary>
    Pause = 2,

    /// <summary>A sword is chosen.</summary>
    SwordChoice = 3,
}
