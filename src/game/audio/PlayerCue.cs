namespace Gloomhold.Game.Audio;

/// <summary>The hero's event sounds of <see cref="AudioManager.playerCommonAudio"/>, by the list's
/// index.</summary>
public enum PlayerCue
{
    /// <summary>The hero's laboured breath after a blow that leaves him low on health.</summary>
    Breath = 0,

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
