using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Menu;

/// <summary>The hero menu's pages, its children 0 to 5: the hero, the upgrades, the swords, the
/// artifacts, the gem shop and the settings; one is shown at a time. A locked skill pressed while the
/// menu is shown turns to the upgrades.</summary>
public sealed class InfoPanel : Component
{
    public const int Pages = 6;
    public const int UpgradePage = 1;

    protected override void OnEnabled() => Scene.State<MenuChannels>().EventSkillButton += SetState;

    protected override void OnDisabled() => Scene.State<MenuChannels>().EventSkillButton -= SetState;

    /// <summary>Shows page <paramref name="ii"/> and hides the others.</summary>
    public void SetMenuState(int ii)
    {
        for (var p = 0; p < Pages && p < Owner.ChildCount; p++)
            Owner.GetChild(p).SetActive(p == ii);
    }

    public void SetState() => SetMenuState(UpgradePage);

    /// <summary>The page shown, or -1.</summary>
    public int Shown
    {
        get
        {
            for (var p = 0; p < Pages && p < Owner.ChildCount; p++)
                if (Owner.GetChild(p).ActiveSelf)
                    return p;
            return -1;
        }
    }
}
