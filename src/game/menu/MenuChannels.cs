using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The channels the hero menu's pages and the skill buttons talk through, so that none needs to know
/// the others: an artifact taken off, the wielded sword changed, a purchase in a shop, a locked skill
/// pressed. Raising one calls its listeners at once, in the order they subscribed. The scene owns it
/// (<c>Scene.State&lt;MenuChannels&gt;()</c>).
/// </summary>
public sealed class MenuChannels
{
    /// <summary>An artifact was taken off: each skill button checks its requirement again.</summary>
    public event RemoveArtifacte.RemoveArtifacteEvent? removeArtifacte;

    /// <summary>The wielded sword changed: the hero's sword takes its model.</summary>
    public event SelectSword.SwordModel? eventSetSwordModel;

    /// <summary>Something was bought: the shops show the gold left.</summary>
    public event UpdateCharacteristicsInfo.Shop1? eventShop;

    /// <summary>A locked skill button was pressed: the game pauses and the menu opens on the upgrades.</summary>
    public event GameController.SkillButton1? EventSkillButton;

    /// <summary>What the locked skill needs, told after <see cref="EventSkillButton"/>: the upgrades page
    /// marks the characteristic.</summary>
    public event Action<SkillNeed>? LockedSkillNeeds;

    /// <summary>A skill unlocked: a mark the upgrades page shows for it goes.</summary>
    public event Action<SkillNeed>? SkillReached;

    public void RemoveArtifacte() => removeArtifacte?.Invoke();

    public void SetSword() => eventSetSwordModel?.Invoke();

    public void Shop() => eventShop?.Invoke();

    public void SkillButtonLocked(SkillNeed need)
    {
        EventSkillButton?.Invoke();
        LockedSkillNeeds?.Invoke(need);
    }

    public void SkillUnlocked(SkillNeed need) => SkillReached?.Invoke(need);
}
