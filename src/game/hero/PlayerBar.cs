using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Hero;

/// <summary>
/// On the hero: turns gathered experience into player levels and glides the hero's two bars. Every
/// kill and every experience reward passes through <see cref="CheckExperience"/>, which raises
/// <see cref="LevelledUp"/> at each new level; the health code moves the health bar through
/// <see cref="UpdateValue"/> too.
/// </summary>
public sealed class PlayerBar : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>Experience a kill or a reward adds per step of depth (dungeon level, room level and game level).</summary>
    private const int DepthExperience = 15;

    private PlayerManager? playerManager;

    /// <summary>Raised when the hero has gained a level, after the record has taken it.</summary>
    public event Action<LevelUp>? LevelledUp;

    protected override void Created() => playerManager = GetComponent<PlayerManager>();

    protected override void FirstFrame()
    {
        if (Hero.player is { } p)
            StartSequence(UpdateValue((float)p.currentExperience / p.experience, playerManager?.sliderExperiance));
    }

    /// <summary>Glides <paramref name="slider"/> to <paramref name="value"/> in half a second; run it as a
    /// timed sequence of the caller's choosing.</summary>
    public IEnumerator UpdateValue(float value, Slider? slider) => BarGlide.Run(slider, value, Time);

    /// <summary>Adds a kill's or a reward's experience, with the bonus of how deep the hero is; at the
    /// threshold the hero gains one level (never more in one call).</summary>
    public void CheckExperience(int exp)
    {
        if (Hero.player is not { } p)
            return;
        var depth = Saturating.Add(p.dungeonLevel, Run.level.currentLevel, p.gameLevel);
        p.currentExperience = Saturating.Add(p.currentExperience, exp, Saturating.Multiply(DepthExperience, depth));
        StartSequence(UpdateValue((float)p.currentExperience / p.experience, playerManager?.sliderExperiance));
        if (p.currentExperience < p.experience)
            return;

        playerManager?.audioManager?.WinAudio(WinCue.LevelUp);
        if (playerManager?.playerHelth is { } health)
            health.currentHelth = p.helth.value;
        StartSequence(UpdateValue(1f, playerManager?.sliderHelth));
        p.currentExperience = 0;
        StartSequence(UpdateValue(0f, playerManager?.sliderExperiance));
        var pointsBefore = p.experiencePoint;
        p.experiencePoint = Saturating.Add(p.experiencePoint, p.experiencePointBonus);
        p.SetExperience();
        Hero.UpdateInformation();
        Host.Journal.Write("level-up", "playerLevel", p.playerLevel, "experience", p.experience,
            "experiencePoint", p.experiencePoint, "cellArtifactes", p.cellArtifactes);
        LevelledUp?.Invoke(new LevelUp(p.playerLevel, p.experiencePoint - pointsBefore));
    }
}
