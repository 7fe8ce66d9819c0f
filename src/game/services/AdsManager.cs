using System.Globalization;
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Services;

/// <summary>
/// The rewarded videos of the game, on "GameManager": keeps one ad of the platform loaded, opens the
/// offer panel for a reward (gold that can be taken at once or doubled by a video, an artifact or
/// another reward for a video), plays the video and grants the reward when the platform says it was
/// earned. A failed load is not tried again: the next ad is made and loaded only after one closes.
/// The game's sound is muted while a video shows, unless the player has muted it already.
/// </summary>
public sealed class AdsManager : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The item catalogue the game plays with.</summary>
    private GameCatalogue Catalogues => Host.State<GameCatalogue>();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>Where the gold offer's two buttons stand, local to <see cref="buttonGold"/>, and where
    /// the plain one stands alone.</summary>
    public static readonly Vector3 TakeGoldAt = new(-60, -120, 0);
    public static readonly Vector3 DoubleGoldAt = new(60, -120, 0);
    public static readonly Vector3 TakeGoldAloneAt = new(0, -120, 0);

    // The offer panel's children by position: the picture's frame (the picture is its child 0), the
    // two gold buttons, the video button, the amount (its text is child 0), OK, close, the item's name
    // and its title.
    public const int PictureChild = 1;
    public const int GoldButtonsChild = 2;
    public const int VideoButtonChild = 3;
    public const int AmountChild = 4;
    public const int OkChild = 5;
    public const int CloseChild = 6;
    public const int NameChild = 7;
    public const int TitleChild = 8;

    // The gold buttons' children: take the gold, double it with a video.
    public const int TakeGoldChild = 0;
    public const int DoubleGoldChild = 1;

    /// <summary>The platform; set by the scene.</summary>
    public IRewardedAds? platform;
    public IRewardedAd? rewardedAd;
    public string adUnitId = RewardedAdsSettings.Build.AdUnitId;
    /// <summary>The controller an offer pauses; set by the scene.</summary>
    public GameController? gameController;
    public Earned idEarned;
    public int amountEarned;
    public int itemIndex;
    public bool isDublle;

    // Set by the scene.
    /// <summary>The pause menu, hidden while the offer shows.</summary>
    public SceneObject? pauseObject;
    /// <summary>The offer panel.</summary>
    public SceneObject? adsInfo;
    /// <summary>The picture of each reward kind, by its number.</summary>
    public string[] sprite = [];

    // The panel's parts, found when created.
    public Image? imageInfo;
    public SceneObject? buttonGold;
    public SceneObject? buttonAds;
    public SceneObject? value;
    public SceneObject? buttonOk;
    public SceneObject? close;
    public Text? title;
    public Text? titleArtifacte;

    private bool _platformReady;

    /// <summary>The offer panel's state: "hidden", "offer" or "result".</summary>
    public string PanelState =>
        adsInfo is not { ActiveInHierarchy: true } ? "hidden" : buttonOk is { ActiveSelf: true } ? "result" : "offer";

    protected override void Created()
    {
        isDublle = false;
        FindPanelParts();
        adsInfo?.SetActive(false);
        // The platform's answer may come from elsewhere; the first ad is made in a frame tick.
        platform?.Initialize(() => _platformReady = true);
    }

    private void FindPanelParts()
    {
        imageInfo = PanelChild(PictureChild) is { ChildCount: > 0 } frame ? frame.GetChild(0).GetComponent<Image>() : null;
        buttonGold = PanelChild(GoldButtonsChild);
        buttonAds = PanelChild(VideoButtonChild);
        value = PanelChild(AmountChild);
        buttonOk = PanelChild(OkChild);
        close = PanelChild(CloseChild);
        title = PanelChild(NameChild)?.GetComponent<Text>();
        titleArtifacte = PanelChild(TitleChild)?.GetComponent<Text>();
    }

    private SceneObject? PanelChild(int child) => adsInfo != null && child < adsInfo.ChildCount ? adsInfo.GetChild(child) : null;

    protected override void FrameTick()
    {
        if (!_platformReady)
            return;
        _platformReady = false;
        CreateAndLoadRewardedAd();
    }

    /// <summary>A video is loaded and can be shown.</summary>
    public bool CheckAds() => rewardedAd != null && rewardedAd.IsLoaded();

    /// <summary>Pauses the game (unless it is paused) and opens the offer of <paramref name="amount"/>
    /// of <paramref name="earned"/>: gold with the plain button, and the doubling one beside it when
    /// a video is loaded; a random artifact, a key or a resurrection for a video.</summary>
    public void AdInfo(Earned earned, int amount)
    {
        var artifacts = Catalogues.itemDataBase?.artifactes;
        if (earned == Earned.artifacte && artifacts is not { Count: > 0 })
        {
            // Nothing to offer: the game goes on as if no offer had come.
            Console.Error.WriteLine("gloomhold: an artifact offer needs artifacts in the item catalogue; none is offered.");
            return;
        }
        if (!Paused.pause)
            gameController?.Pause();
        pauseObject?.SetActive(false);
        adsInfo?.SetActive(true);
        amountEarned = amount;
        buttonOk?.SetActive(false);
        close?.SetActive(true);
        idEarned = earned;
        switch (earned)
        {
            case Earned.artifacte:
                buttonAds?.SetActive(true);
                buttonGold?.SetActive(false);
                value?.SetActive(false);
                titleArtifacte?.Owner.SetActive(true);
                itemIndex = Random.Range(0, artifacts!.Count);
                ShowItem(artifacts[itemIndex], withTitle: true);
                break;
            case Earned.gold:
                buttonAds?.SetActive(false);
                buttonGold?.SetActive(true);
                PlaceGoldButtons(CheckAds());
                titleArtifacte?.Owner.SetActive(false);
                ShowValue();
                SetPicture(Sprite(Earned.gold));
                UiText.Set(title, "");
                break;
            default:
                buttonAds?.SetActive(true);
                buttonGold?.SetActive(false);
                titleArtifacte?.Owner.SetActive(false);
                ShowValue();
                SetPicture(Sprite(earned));
                UiText.Set(title, "");
                // What a sword or a relic would grant is not settled; the offer shows the one next in line.
                if (NextInLine(earned) is { } item)
                    ShowItem(item, withTitle: false);
                break;
        }
        Host.Journal.Write("offer shown", "reward", earned, "amount", amount, "item", earned == Earned.artifacte ? itemIndex : -1,
            "video", CheckAds());
    }

    private void PlaceGoldButtons(bool withVideo)
    {
        if (buttonGold is not { ChildCount: > TakeGoldChild })
            return;
        var take = buttonGold.GetChild(TakeGoldChild);
        take.SetActive(true);
        take.LocalPosition = withVideo ? TakeGoldAt : TakeGoldAloneAt;
        if (buttonGold.ChildCount <= DoubleGoldChild)
            return;
        var twice = buttonGold.GetChild(DoubleGoldChild);
        twice.SetActive(withVideo);
        if (withVideo)
            twice.LocalPosition = DoubleGoldAt;
    }

    private Item? NextInLine(Earned earned)
    {
        var catalogue = Catalogues.itemDataBase;
        if (catalogue == null || Hero.player is not { } p)
            return null;
        var (list, at) = earned switch
        {
            Earned.sword => (catalogue.swords, p.indicatorSwordList),
            Earned.relic => (catalogue.relic, p.indicatorRelicList),
            _ => (null, -1),
        };
        return list != null && at >= 0 && at < list.Count ? list[at] : null;
    }

    /// <summary>Shows <paramref name="item"/>'s picture and name, and its title when asked, in the
    /// current language.</summary>
    private void ShowItem(Item item, bool withTitle)
    {
        SetPicture(item.icon);
        var local = item.Texts(Lang.Language);
        UiText.Set(title, local?.name ?? "");
        if (withTitle)
            UiText.Set(titleArtifacte, local?.title ?? "");
    }

    private void ShowValue()
    {
        value?.SetActive(true);
        SetValueText();
    }

    private void SetValueText()
    {
        if (value is { ChildCount: > 0 } && value.GetChild(0).GetComponent<Text>() is { } text)
            text.Value = amountEarned.ToString(CultureInfo.InvariantCulture);
    }

    private string? Sprite(Earned kind) => (int)kind < sprite.Length ? sprite[(int)kind] : null;

    private void SetPicture(string? picture)
    {
        if (imageInfo != null)
            imageInfo.Picture = picture;
    }

    /// <summary>Plays the video for <paramref name="e"/> (the resurrection, without the panel).</summary>
    public void ShowAd(Earned e)
    {
        idEarned = e;
        ShowAd();
    }

    /// <summary>Plays the video for the offer on the panel.</summary>
    public void ShowAd()
    {
        if (rewardedAd == null)
        {
            Host.Journal.Write("interlude not shown", "reason", "the platform has not started");
            return;
        }
        rewardedAd.Show();
    }

    /// <summary>The gold, doubled, for a video.</summary>
    public void GoldUp()
    {
        isDublle = true;
        ShowAd();
    }

    /// <summary>The gold as offered, without a video.</summary>
    public void SimpleGold()
    {
        if (Hero.player is { } p)
            p.gold = Saturating.Add(p.gold, amountEarned);
        Host.Journal.Write("reward granted", "reward", Earned.gold, "amount", amountEarned, "item", -1, "video", false);
        Info();
        Hero.UpdateInformation();
    }

    /// <summary>Turns the panel to its result: the amount as granted, only the OK button.</summary>
    public void Info()
    {
        if (value is { ActiveSelf: true })
            SetValueText();
        buttonAds?.SetActive(false);
        buttonGold?.SetActive(false);
        buttonOk?.SetActive(true);
        close?.SetActive(false);
    }

    /// <summary>The video was watched to the end: the reward of <see cref="idEarned"/>.</summary>
    public void EarnedResult()
    {
        UnmuteUnlessMuted();
        var p = Hero.player;
        switch (idEarned)
        {
            case Earned.gold:
                if (isDublle)
                    amountEarned = Saturating.Multiply(2, amountEarned);
                isDublle = false;
                if (p != null)
                    p.gold = Saturating.Add(p.gold, amountEarned);
                Granted(amountEarned, -1);
                Hero.UpdateInformation();
                Info();
                break;
            case Earned.key:
                if (p != null)
                    p.keys = Saturating.Add(p.keys, amountEarned);
                Granted(amountEarned, -1);
                Hero.UpdateInformation();
                Info();
                break;
            case Earned.resurrection:
                Granted(0, -1);
                gameController?.Resurection(true);
                break;
            case Earned.artifacte:
                p?.inventoryArtifacte.Add(itemIndex);
                Granted(0, itemIndex);
                Info();
                break;
        }
    }

    private void Granted(int amount, int item) =>
        Host.Journal.Write("reward granted", "reward", idEarned, "amount", amount, "item", item, "video", true);

    /// <summary>Makes the next ad and loads it; the handlers leave the ad that closed.</summary>
    private void CreateAndLoadRewardedAd()
    {
        if (platform == null)
            return;
        if (rewardedAd != null)
            Unsubscribe(rewardedAd);
        rewardedAd = platform.CreateAd(adUnitId);
        rewardedAd.OnAdLoaded += HandleRewardedAdLoaded;
        rewardedAd.OnAdFailedToLoad += HandleRewardedAdFailedToLoad;
        rewardedAd.OnAdOpening += HandleRewardedAdOpening;
        rewardedAd.OnAdFailedToShow += HandleRewardedAdFailedToShow;
        rewardedAd.OnUserEarnedReward += HandleUserEarnedReward;
        rewardedAd.OnAdClosed += HandleRewardedAdClosed;
        rewardedAd.LoadAd();
    }

    private void Unsubscribe(IRewardedAd ad)
    {
        ad.OnAdLoaded -= HandleRewardedAdLoaded;
        ad.OnAdFailedToLoad -= HandleRewardedAdFailedToLoad;
        ad.OnAdOpening -= HandleRewardedAdOpening;
        ad.OnAdFailedToShow -= HandleRewardedAdFailedToShow;
        ad.OnUserEarnedReward -= HandleUserEarnedReward;
        ad.OnAdClosed -= HandleRewardedAdClosed;
    }

    public void HandleRewardedAdLoaded()
    {
    }

    /// <summary>No new attempt: no video until an ad closes or the game starts again.</summary>
    public void HandleRewardedAdFailedToLoad(string reason) => Host.Journal.Write("no interlude loaded", "reason", reason);

    public void HandleRewardedAdOpening()
    {
        if (Hero.player is { settings.mute: false } && Paused.audioListener is { } sound)
            sound.Mute = true;
    }

    /// <summary>Nothing is granted; the offer stays as it was.</summary>
    public void HandleRewardedAdFailedToShow(string reason) => Host.Journal.Write("interlude not shown", "reason", reason);

    public void HandleUserEarnedReward() => EarnedResult();

    public void HandleRewardedAdClosed()
    {
        UnmuteUnlessMuted();
        CreateAndLoadRewardedAd();
    }

    private void UnmuteUnlessMuted()
    {
        if (Hero.player is { settings.mute: false } && Paused.audioListener is { } sound)
            sound.Mute = false;
    }
}
