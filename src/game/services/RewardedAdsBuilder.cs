using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Services;

/// <summary>The rewarded videos of a scene: the local platform with its interlude screen, the offer
/// panel under "AdsPanels", and the ads component on <paramref name="manager"/> with the panel's
/// buttons bound to it; an offer hides <paramref name="pause"/> while it shows. OK and close hide the
/// offer and let the game go on.</summary>
public static class RewardedAdsBuilder
{
    /// <summary>The offer's picture of each reward kind, by its number; artifacts, swords and relics
    /// show their own icons.</summary>
    public static readonly string[] Pictures = ["gold", "key", "jesus", "sword", "gem", "gem"];

    public static AdsManager Build(Scene scene, SceneObject manager, MenuScreen? pause)
    {
        var platform = scene.Create("RewardedAds").AddComponent(new LocalRewardedAds
        {
            settings = scene.Host.State<ProgramChoices>().RewardedAds,
            screen = InterludeScreenBuilder.Build(scene),
        });
        var panels = scene.Create("AdsPanels");
        var offer = OfferPanelBuilder.Build(scene, panels);
        var panel = offer.Panel;
        panels.AddComponent<AdsInfo>();

        var controller = manager.GetComponent<GameController>();
        var ads = manager.AddComponent(new AdsManager
        {
            platform = platform,
            adUnitId = platform.settings.AdUnitId,
            adsInfo = panel,
            pauseObject = pause?.Owner,
            sprite = Pictures,
            gameController = controller,
        });
        offer.Take.OnClick += ads.SimpleGold;
        offer.Double.OnClick += ads.GoldUp;
        offer.Watch.OnClick += ads.ShowAd;
        offer.Ok.OnClick += () => Continue(panel, controller);
        offer.Close.OnClick += () => Continue(panel, controller);
        return ads;
    }

    /// <summary>The offer is over: the panel goes and the game goes on, unless something has let it go
    /// on already (a toggle now would pause it again).</summary>
    private static void Continue(SceneObject panel, GameController? controller)
    {
        panel.SetActive(false);
        controller?.Resume();
    }
}
