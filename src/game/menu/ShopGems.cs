using System.Globalization;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Menu;

/// <summary>A single offer of the gem shop beside its rows: <see cref="gems"/> points for
/// <see cref="price"/> gold, its picture red while the hero cannot pay. Layout by child: 0's child 1
/// the points, 1 the picture with the price at its child 0.</summary>
public sealed class ShopGems : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public static readonly Rgba TooDear = new(1f, 0.3f, 0.3f);

    public int gems;
    public int price;
    /// <summary>Set by the scene.</summary>
    public AudioManager? audioManager;
    public Image? image;
    public ShopMain? shopMain;
    public Text? gemsText;
    public Text? priceText;

    protected override void Created()
    {
        image = Owner.ChildCount > 1 ? Owner.GetChild(1).GetComponent<Image>() : null;
        shopMain = Owner.Parent?.GetComponent<ShopMain>();
        gemsText = Owner.ChildCount > 0 && Owner.GetChild(0).ChildCount > 1 ? Owner.GetChild(0).GetChild(1).GetComponent<Text>() : null;
        priceText = Owner.ChildCount > 1 && Owner.GetChild(1).ChildCount > 0 ? Owner.GetChild(1).GetChild(0).GetComponent<Text>() : null;
        if (priceText != null)
            priceText.Value = price.ToString(CultureInfo.InvariantCulture);
        if (gemsText != null)
            gemsText.Value = gems.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnEnabled() => SetInfo();

    public void Buy()
    {
        if (Hero.player is not { } hero || hero.gold < price)
            return;
        audioManager?.MenuAudio(MenuCue.Trade);
        hero.gold -= price;
        hero.experiencePoint = Saturating.Add(hero.experiencePoint, gems);
        Hero.UpdateInformation();
        shopMain?.Info();
        Host.Journal.Write("points bought", "points", gems, "price", price, "gold", hero.gold);
    }

    public void SetInfo()
    {
        if (image != null)
            image.Color = (Hero.player?.gold ?? 0) < price ? TooDear : Rgba.White;
    }
}
