/*
 * Drives the rewarded-video offers of the game scene and checks what the hero receives, what the
 * panel shows and what the journal records. Tests call Start first, because the shortcut
 * properties read the one RunEndStage it stores, and Dispose releases that stage afterwards. A
 * typical test opens an offer with AdInfo, clicks a button, watches or closes the interlude, then
 * compares Hero, PanelState and the journal. PanelState moves from "offer" to "result" when a
 * reward is paid and to "hidden" when the panel is closed.
 */
using System.Text.Json;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Run;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Services;

public sealed class RewardedAdsTests : IDisposable
{
    private RunEndStage? _stage;

    public void Dispose()
    {
        // The null check covers a test that ends before Start has made a stage.
        _stage?.Dispose();
    }

    /// <summary>The game scene, run until the first interlude has loaded (or, switched off, until its
    /// load has failed).</summary>
    private void Start(bool interludes = true, int seed = 1, string language = "English") =>
        _stage = new RunEndStage(interludes, seed, language);

    /// <summary>
    /// Valid only after Start; earlier use fails with a null reference, as do the properties built
    /// on it.
    /// </summary>
    private RunEndStage Stage => _stage!;
    private TestGame Game => Stage.Game;
    private AdsManager Ads => Stage.Ads;
    private LocalRewardedAds Platform => Game.Scene.FindComponent<LocalRewardedAds>()!;
    private InterludeScreen Interlude => Stage.Interlude;
    private PlayerClass Hero => Stage.Hero;
    /// <summary>
    /// Child 0 takes the plain amount, child 1 plays a video for twice as much.
    /// </summary>
    private SceneObject GoldButton(int child) => Ads.buttonGold!.GetChild(child);
    private string Amount => Ads.value!.GetChild(0).GetComponent<Text>()!.Value;

    private void Click(SceneObject obj) => Stage.Click(obj);

    private void WatchToTheEnd() => Stage.WatchToTheEnd();

    private List<JsonElement> Journal(string kind) => Stage.Journal(kind);

    /// <summary>
    /// The offer is 5000 in both cases: taking it pays 5000, and watching the video pays 2 × 5000 =
    /// 10000. The hero's gold, the amount on the panel, the gold text on the hero's display and the
    /// journal must all agree on the sum paid.
    /// </summary>
    [Theory]
    [InlineData("take", 5000)]
    [InlineData("double", 10000)]
    public void The_training_bonus_pays_5000_taken_and_10000_after_a_watched_video(string button, int paid)
    {
        Start();
        var gold = Hero.gold;
        Ads.AdInfo(Earned.gold, 5000);
        Assert.True(Stage.Game.Paused().pause);
        Assert.Equal("5000", Amount);
        Assert.Equal(["Take", "×2 for a video"], new[] { 0, 1 }.Select(i => GoldButton(i).GetChild(0).GetComponent<Text>()!.Value));

        Click(GoldButton(button == "take" ? 0 : 1));
        if (button == "double")
            WatchToTheEnd();

        Assert.Equal(gold + paid, Hero.gold);
        // The result panel shows the sum paid, so after doubling it reads 10000 and no longer the
        // offered 5000.
        Assert.Equal(paid.ToString(), Amount);
        Assert.Equal((gold + paid).ToString(), Stage.Game.Hero().gold!.Value);
        Assert.Equal("result", Ads.PanelState);
        Assert.False(Ads.buttonGold!.ActiveSelf);
        Assert.False(Ads.close!.ActiveSelf);
        Assert.True(Ads.buttonOk!.ActiveSelf);
        // Single also fails on a reward granted twice.
        Assert.Equal(paid, Journal("reward granted").Single().GetProperty("amount").GetInt32());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_gold_offer_shows_the_doubling_button_only_with_a_loaded_interlude_and_else_centres_the_plain_one(bool interludes)
    {
        Start(interludes);
        Ads.AdInfo(Earned.gold, 120);
        Game.RunFrames(1);

        // With two buttons the midpoint between their centres must be the screen's middle, the
        // plain one to the left. With one button its own centre must be there. The 0.01 leaves
        // room for rounding.
        var middle = Game.Host.Ui.ScreenSize.X / 2;
        var take = Game.Host.Ui.CenterOf(GoldButton(0)).X;
        Assert.Equal(interludes, GoldButton(1).ActiveInHierarchy);
        Assert.False(Ads.buttonAds!.ActiveSelf);
        if (interludes)
        {
            Assert.Equal(middle, (take + Game.Host.Ui.CenterOf(GoldButton(1)).X) / 2, 0.01);
            Assert.True(take < middle);
        }
        else
        {
            Assert.Equal(middle, take, 0.01);
        }
        Assert.Equal(interludes, Journal("offer shown").Single().GetProperty("video").GetBoolean());
    }

    /// <summary>
    /// The seeds vary the game's random choices, and the Russian case checks the other set of
    /// texts. Name, title and picture together tie the offer to the item that lands in the
    /// inventory.
    /// </summary>
    [Theory]
    [InlineData(1, "English")]
    [InlineData(2, "English")]
    [InlineData(3, "Russian")]
    public void The_artifact_granted_is_the_one_the_offer_showed(int seed, string language)
    {
        Start(seed: seed, language: language);
        var artifacts = Game.Catalogue()!.artifactes;
        Ads.AdInfo(Earned.artifacte, 1);
        // Read before the click, so the comparison is with the offer and not with whatever the
        // result panel shows later.
        var shownName = Ads.title!.Value;
        var shownTitle = Ads.titleArtifacte!.Value;
        var shownPicture = Ads.imageInfo!.Picture;
        Assert.False(Ads.value!.ActiveSelf);
        Assert.False(Ads.buttonGold!.ActiveSelf);

        Click(Ads.buttonAds!);
        WatchToTheEnd();

        var granted = Assert.Single(Hero.inventoryArtifacte);
        // Localization 0 holds the Russian texts and 1 the English ones.
        var texts = artifacts[granted].itemLocalizations[language == "Russian" ? 0 : 1];
        Assert.Equal((texts.name, texts.title, artifacts[granted].icon), (shownName, shownTitle, shownPicture));
        Assert.Equal("result", Ads.PanelState);
        Assert.Equal(granted, Journal("reward granted").Single().GetProperty("item").GetInt32());
    }

    [Fact]
    public void A_key_offer_watched_adds_the_keys()
    {
        Start();
        Ads.AdInfo(Earned.key, 3);
        Assert.Equal(RewardedAdsBuilder.Pictures[(int)Earned.key], Ads.imageInfo!.Picture);
        Click(Ads.buttonAds!);
        WatchToTheEnd();

        // Equal to the offer's 3 because the hero starts this stage with no keys.
        Assert.Equal(3, Hero.keys);
        Assert.Equal("3", Amount);
        Assert.Equal("result", Ads.PanelState);
    }

    [Fact]
    public void A_watched_resurrection_reaches_the_hero_and_closes_the_end_screen()
    {
        Start();
        var health = Game.Scene.Find("player")!.GetComponent<PlayerHelth>()!;
        // The death is set up by hand: no health, not alive, then EndGame, which opens the end
        // screen the video has to close again.
        health.currentHelth = 0;
        Stage.Game.Hero().alive = false;
        Stage.Game.Hero().EndGame(Stage.Game.Save());
        Assert.True(Stage.Game.Hero().endGame!.ActiveSelf);

        // ShowAd starts the video directly without an offer from AdInfo, which is why the panel is
        // still "hidden" at the end.
        Ads.ShowAd(Earned.resurrection);
        WatchToTheEnd();

        // Risen where he fell, not sent back to the entrance.
        Assert.True(Stage.Game.Hero().alive);
        Assert.Equal(1, Stage.Game.Hero().resurectionK);
        Assert.Equal(Hero.helth.value, health.currentHelth);
        Assert.False(Stage.Game.Hero().endGame!.ActiveSelf);
        Assert.True(Stage.Game.Hero().playerStat!.ActiveSelf);
        Assert.Equal("hidden", Ads.PanelState);
    }

    /// <summary>
    /// The sound must be muted while the interlude is up and then return to the player's own
    /// setting. The unmuted cases would catch a close that leaves the game silent, the muted case
    /// one that switches the sound on regardless.
    /// </summary>
    [Theory]
    [InlineData("escape", false)]
    [InlineData("button", false)]
    [InlineData("escape", true)]
    public void An_interlude_closed_early_grants_nothing_and_leaves_the_sound_as_the_player_set_it(string how, bool muted)
    {
        Start();
        var sound = Stage.Game.Paused().audioListener!;
        Hero.settings.mute = muted;
        sound.Mute = muted;
        var gold = Hero.gold;
        Ads.AdInfo(Earned.gold, 100);
        Click(GoldButton(1));
        Game.RunFrames(2);
        Assert.True(Interlude.IsShown);
        Assert.True(sound.Mute);

        if (how == "escape")
            Game.Input.Tap("escape");
        else
            Click(Interlude.closeButton!.Owner);
        Game.RunFrames(3);

        Assert.False(Interlude.IsShown);
        Assert.Equal(muted, sound.Mute);
        Assert.Equal(gold, Hero.gold);
        // The offer stays open after an early close, with nothing paid.
        Assert.Equal("offer", Ads.PanelState);
        Assert.Single(Journal("interlude closed early"));
        Assert.Empty(Journal("reward granted"));
        // The next interlude is made and loads after the close.
        Game.RunUntil(() => Ads.CheckAds(), 2f);
    }

    [Fact]
    public void A_failed_load_is_not_tried_again_and_a_video_asked_for_is_not_shown()
    {
        Start(interludes: false);
        // Loading is made possible only after the first load has failed. Any retry within the next
        // three seconds would therefore succeed and turn CheckAds true, so its staying false shows
        // that none was made.
        Platform.settings = Platform.settings with { Loads = true };
        Game.RunSeconds(3);
        Assert.False(Ads.CheckAds());
        Assert.Single(Journal("no interlude loaded"));

        Ads.AdInfo(Earned.key, 1);
        // The click is accepted without a loaded interlude, but it only adds a journal entry; the
        // offer stays and no key is paid.
        Click(Ads.buttonAds!);
        Game.RunFrames(3);
        Assert.False(Interlude.IsShown);
        Assert.Equal(0, Hero.keys);
        Assert.Equal("offer", Ads.PanelState);
        Assert.Single(Journal("interlude not shown"));
    }

    /// <summary>
    /// Close is clicked on the open offer, while OK needs the result panel, so that case takes the
    /// gold first. The paused case shows that closing the offer resumes the game even if it was
    /// already paused beforehand.
    /// </summary>
    [Theory]
    [InlineData(false, "close")]
    [InlineData(false, "buttonOk")]
    [InlineData(true, "close")]
    public void Ok_and_close_hide_the_offer_and_the_game_goes_on(bool pausedBefore, string button)
    {
        Start();
        var controller = Game.Scene.Find("GameManager")!.GetComponent<GameController>()!;
        if (pausedBefore)
            controller.Pause();
        Ads.AdInfo(Earned.gold, 10);
        Assert.True(Stage.Game.Paused().pause);
        if (button == "buttonOk")
            Click(GoldButton(0));

        Click(button == "close" ? Ads.close! : Ads.buttonOk!);

        Assert.Equal("hidden", Ads.PanelState);
        Assert.False(Stage.Game.Paused().pause);
    }

    [Fact]
    public void An_artifact_offer_without_artifacts_opens_nothing()
    {
        Start();
        // Emptied after the scene has started, so AdInfo finds no artifact to pick and must
        // neither open the panel nor pause the game.
        Game.Host.State<GameCatalogue>().itemDataBase = new ItemDataBase();

        Ads.AdInfo(Earned.artifacte, 1);

        Assert.Equal("hidden", Ads.PanelState);
        Assert.False(Stage.Game.Paused().pause);
    }

    [Fact]
    public void The_state_dump_shows_the_offer_and_the_interlude()
    {
        Start();
        Ads.AdInfo(Earned.gold, 250);
        // GoldUp starts the doubling video, so the dump is taken in mid-play: isDublle is true,
        // the panel is still at "offer", and the interlude counts as showing and no longer as
        // loaded.
        Ads.GoldUp();
        Game.RunFrames(1);

        using var dump = JsonDocument.Parse(StateDump.Build(Game.Host));
        var ads = dump.RootElement.GetProperty("ads");
        Assert.Equal(("gold", 250, true, "offer", false, true),
            (ads.GetProperty("idEarned").GetString(), ads.GetProperty("amountEarned").GetInt32(), ads.GetProperty("isDublle").GetBoolean(),
                ads.GetProperty("panel").GetString(), ads.GetProperty("loaded").GetBoolean(), ads.GetProperty("showing").GetBoolean()));
        Assert.Contains("Interlude", dump.RootElement.GetProperty("screens").EnumerateArray().Select(s => s.GetString()));
    }
}
