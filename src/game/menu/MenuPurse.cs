using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Menu;

/// <summary>The hero menu's gold and upgrade points, at its top, kept up to date while it is shown:
/// what every page spends.</summary>
public sealed class MenuPurse : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public Text? gold;
    public Text? points;

    private int _gold = -1;
    private int _points = -1;

    protected override void OnEnabled()
    {
        _gold = _points = -1;
        FrameTick();
    }

    protected override void FrameTick()
    {
        if (Hero.player is not { } hero)
            return;
        if (hero.gold != _gold && gold != null)
            gold.Value = (_gold = hero.gold).ToString(CultureInfo.InvariantCulture);
        if (hero.experiencePoint != _points && points != null)
            points.Value = (_points = hero.experiencePoint).ToString(CultureInfo.InvariantCulture);
    }
}
