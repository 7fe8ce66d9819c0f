using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Hero;

/// <summary>
/// The hero as the scene plays him: his record, whether he is alive, skilling or shielded, the
/// resurrections so far, the skill buttons' two channels and the status bar and end screen the hero
/// bootstrap (<see cref="HeroInformation"/>) finds for him. The scene owns it
/// (<c>Scene.State&lt;HeroState&gt;()</c>).
/// </summary>
public sealed class HeroState
{
    /// <summary>The hero record; every part of the game reaches it here.</summary>
    public PlayerClass? player;

    public bool alive;
    /// <summary>A skill is being performed.</summary>
    public bool isSkill;
    /// <summary>The shield skill is up.</summary>
    public bool isShield;
    /// <summary>The shield was up when the hero fell: on the end screen it brings him back, although
    /// the death stopped it. Cleared when he stands again.</summary>
    public bool shieldAtDeath;
    /// <summary>Resurrections since the scene started.</summary>
    public int resurectionK;

    /// <summary>Skill buttons refresh: with true each checks its requirement again; with false each
    /// unlocked button ends its cool-down.</summary>
    public event HeroInformation.Button? SetButton;

    /// <summary>Skill buttons go back to the state of the current record.</summary>
    public event HeroInformation.NullButton? nullButton;

    /// <summary>The end-of-run screen.</summary>
    public SceneObject? endGame;
    /// <summary>The end-of-run screen's component, which fills it.</summary>
    public Run.EndGame? endGameScript;
    /// <summary>The in-game interface with the status bar.</summary>
    public SceneObject? playerStat;
    public Text? gold;
    public Text? score;
    public Text? experiencePoint;
    public Text? playerLevelText;

    /// <summary>The shield's effect, which the hero's death stops; null until it has started.</summary>
    public Player.ShieldFollowPlayer? Shield { get; internal set; }

    /// <summary>Writes gold, upgrade points, score and player level into the status bar.</summary>
    public void UpdateInformation()
    {
        if (player is not { } p)
            return;
        SetText(gold, p.gold);
        SetText(experiencePoint, p.experiencePoint);
        SetText(score, p.score);
        SetText(playerLevelText, p.playerLevel);
    }

    private static void SetText(Text? text, int value)
    {
        if (text != null)
            text.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void ButtonSet(bool i) => SetButton?.Invoke(i);

    public void NullButtonVoid() => nullButton?.Invoke();

    /// <summary>The hero has died: the skill buttons stop, the in-game interface gives way to the
    /// end-of-run screen, and the hero is saved first, into <paramref name="save"/>.</summary>
    public void EndGame(HeroSave save)
    {
        ButtonSet(false);
        playerStat?.SetActive(false);
        save.At(SaveMoment.Death);
        endGame?.SetActive(true);
        endGameScript?.ResurectionMenu();
    }

    /// <summary>Back from the end-of-run screen to the game, after a resurrection or a new start.</summary>
    public void Resurection()
    {
        endGame?.SetActive(false);
        playerStat?.SetActive(true);
    }
}
