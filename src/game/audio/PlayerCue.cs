namespace Gloomhold.Game.Audio;

/// <summary>The hero's event sounds of <see cref="AudioManager.playerCommonAudio"/>, by the list's
/// index; entry 0 is heard by no cue.</summary>
public enum PlayerCue
{
    /// <summary>The hero dies.</summary>
    Death = 1,

    /// <summary>The hero is resurrected.</summary>
    Resurrection = 2,

    /// <summary>A skill starts.</summary>
    SkillStart = 3,

    /// <summary>A sword swing starts.</summary>
    Swing = 4,

    /// <summary>A blow is dodged or taken by the shield.</summary>
    Dodge = 5,

    /// <summary>A crystal is collected.</summary>
    Crystal = 6,
}
