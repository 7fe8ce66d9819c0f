using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The gem shop: its children are the offer rows, row s selling <c>gems[s]</c>. A row shows its
/// picture, the points and the price, the price greyed out with a "not enough gold" look while the
/// hero cannot pay it. Row layout by child: 1 the picture, 2 the amount (child 0), 3 the price area
/// (child 0 the price shown when affordable, child 1 the look when not).
/// </summary>
public sealed class ShopMain : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public List<Gem> gems = [];
    /// <summary>Set by the scene.</summary>
    public AudioManager? audioManager;

    protected override void Created()
    {
        for (var s = 0; s < gems.Count && s < Owner.ChildCount; s++)
        {
            var row = Owner.GetChild(s);
            if (row.GetChild(1).GetComponent<Image>() is { } picture)
                picture.Picture = gems[s].sprite;
            UiText.Say(row.GetChild(2).GetChild(0), gems[s].amount.ToString(CultureInfo.InvariantCulture));
            UiText.Say(row.GetChild(3).GetChild(0), gems[s].price.ToString(CultureInfo.InvariantCulture));
        }
    }

    protected override void OnEnabled()
    {
        Info();
        Scene.State<MenuChannels>().eventShop += Info;
    }

    protected override void OnDisabled() => Scene.State<MenuChannels>().eventShop -= Info;

    /// <summary>Shows which offers the hero can pay for.</summary>
    public void Info()
    {
        var gold = Hero.player?.gold ?? 0;
        for (var s = 0; s < gems.Count && s < Owner.ChildCount; s++)
        {
            var price = Owner.GetChild(s).GetChild(3);
            var affordable = gold >= gems[s].price;
            price.GetChild(0).SetActive(affordable);
            price.GetChild(1).SetActive(!affordable);
        }
    }

    /// <summary>Buys offer <paramref name="i"/> when the hero has the gold; otherwise nothing happens.</summary>
    public void BuyGems(int i)
    {
        if (Hero.player is not { } hero || i < 0 || i >= gems.Count || hero.gold < gems[i].price)
            return;
        hero.experiencePoint = Saturating.Add(hero.experiencePoint, gems[i].amount);
        hero.gold -= gems[i].price;
        Hero.UpdateInformation();
        Info();
        audioManager?.MenuAudio(MenuCue.Trade);
        Host.Journal.Write("points bought", "points", gems[i].amount, "price", gems[i].price, "gold", hero.gold);
    }
}
