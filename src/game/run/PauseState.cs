using Gloomhold.Engine.Audio;

namespace Gloomhold.Game.Run;

/// <summary>
/// Whether the game stands paused, the game's sound source the rewarded videos mute, and the channels
/// a pause and its end are told on. The game controller (<see cref="GameController"/>) decides the
/// pause; the scene owns this (<c>Scene.State&lt;PauseState&gt;()</c>).
/// </summary>
public sealed class PauseState
{
    /// <summary>The game is paused.</summary>
    public bool pause;

    /// <summary>The game's sound source (the one the sound settings set), taken on the first frame;
    /// the rewarded videos mute it while they show.</summary>
    public AudioSource? audioListener;

    /// <summary>Raised when the game continues after a pause: the skill buttons resume their cool-downs.</summary>
    public event GameController.SkillButton1? ContinueUpdateSkillButton;

    /// <summary>Raised when the game pauses: the shield's effect pauses.</summary>
    public event GameController.SkillButton1? PauseShieldFX;

    /// <summary>Raised when the game continues: the shield's effect resumes.</summary>
    public event GameController.SkillButton1? ContinueShieldFX;

    internal void RaisePause() => PauseShieldFX?.Invoke();

    internal void RaiseContinue()
    {
        ContinueUpdateSkillButton?.Invoke();
        ContinueShieldFX?.Invoke();
    }
}
