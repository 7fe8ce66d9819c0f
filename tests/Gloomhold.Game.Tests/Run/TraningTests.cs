/*
 * Plays the introduction a new hero gets: the game is paused under highlighted sticks for about
 * two seconds, then a greeting offers a bonus, and taking the plain one resumes play. Start puts
 * the training choice and an optional stored hero into the host, loads the real game scene and
 * runs one frame. State then gathers the pause and the introduction's widgets into one record that
 * is compared whole. The hero's settings.firstStart decides whether the introduction runs, and it
 * is saved in the data folder, which a second start within a test reads again.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Run;

public sealed class TraningTests : IDisposable
{
    /// <summary>
    /// Shared by the games one test starts, so what the first saves is there for the second.
    /// </summary>
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-traning-");

    public TraningTests() => Reset();

    public void Dispose()
    {
        ScratchFolder.Delete(_dataFolder);
    }

    private static void Reset()
    {
    }

    /// <summary>
    /// The choice and the stored hero have to be in the host before Load, because the scene meets
    /// them while it is built and in its first frame. With stored left null nothing is saved, and
    /// the scene starts with a new hero.
    /// </summary>
    private TestGame Start(PlayerClass? stored = null, string language = "English")
    {
        var game = new TestGame(dataFolder: _dataFolder, language: language);
        game.Host.State<ProgramChoices>().Training = true;
        if (stored != null)
            ObjectSerialization.Save(game.Host.Store, HeroSave.SaveKey, stored);
        game.Load(GameScene.Build, "game");
        game.RunFrames(1);
        return game;
    }

    private static Traning Of(TestGame game) => game.Scene.Find("traning")!.GetComponent<Traning>()!;

    private static SceneObjectState State(TestGame game)
    {
        var t = Of(game);
        return new(game.Paused().pause, t.leftStick!.Color.A, t.rightStick!.Color.A, t.leftImage!.ActiveSelf,
            t.rightImage!.ActiveSelf, t.bonusObject!.ActiveSelf);
    }

    /// <summary>
    /// Value equality lets one assertion check six facts together, so a widget left on by mistake
    /// fails the test even when the pause is right.
    /// </summary>
    private record SceneObjectState(bool Paused, float Left, float Right, bool LeftHelp, bool RightHelp, bool Greeting);

    private static bool StoredFirstStart(TestGame game) =>
        ObjectSerialization.Load(game.Host.Store, HeroSave.SaveKey).settings.firstStart;

    [Fact]
    public void A_stored_hero_past_the_introduction_starts_playing_with_the_sticks_clear()
    {
        using var game = Start(new PlayerClass("Player") { settings = { firstStart = false } });
        game.RunSeconds(2.5f);

        Assert.Equal(new SceneObjectState(false, 0, 0, false, false, false), State(game));
    }

    [Theory]
    [InlineData("English", 1)]
    [InlineData("Russian", 0)]
    public void A_new_hero_is_paused_under_the_highlight_then_greeted_in_the_current_language(string language, int greeting)
    {
        using var game = Start(language: language);

        Assert.Equal(new SceneObjectState(true, 0.5f, 0.5f, true, true, false), State(game));
        Assert.False(Of(game).pauseObject!.ActiveSelf);
        Assert.False(game.Hero().player!.settings.firstStart);
        // The flag is already cleared in the store after one frame, not when the greeting is
        // closed. That is why quitting halfway does not replay the introduction.
        Assert.False(StoredFirstStart(game));
        // The two waits bracket the end of the highlight: the help is still shown after 1.8
        // seconds and gone after 1.95.
        game.RunSeconds(1.8f);
        Assert.True(State(game).LeftHelp);
        game.RunSeconds(0.15f);

        Assert.Equal(new SceneObjectState(true, 0, 0, false, false, true), State(game));
        var text = Of(game).bonusObject!.GetChild(Traning.GreetingChild).GetComponent<Text>()!;
        Assert.Equal(Traning.Greeting[greeting], text.Value);
    }

    [Fact]
    public void A_quit_during_the_highlight_does_not_bring_the_introduction_back()
    {
        using (var first = Start())
        {
            first.RunSeconds(1);
            Assert.True(State(first).Paused);
        }
        Reset();
        using var again = Start();
        again.RunSeconds(2.5f);

        Assert.Equal(new SceneObjectState(false, 0, 0, false, false, false), State(again));
    }

    [Fact]
    public void Taking_the_plain_bonus_adds_1000_gold_closes_the_greeting_and_the_game_goes_on()
    {
        using var game = Start();
        game.RunSeconds(2);
        // Read once the greeting is up, so the difference after the click is the bonus alone.
        var gold = game.Hero().player!.gold;

        Of(game).bonusObject!.GetChild(1).GetComponent<Button>()!.Click();

        Assert.Equal(gold + Traning.BonusGold, game.Hero().player!.gold);
        Assert.Equal(new SceneObjectState(false, 0, 0, false, false, false), State(game));
    }

    [Fact]
    public void The_video_bonus_hands_over_to_the_offer_of_5000_gold()
    {
        using var game = Start();
        game.RunSeconds(2);

        // Child 2 is the video button, child 1 the plain one. Unlike the plain bonus, this one
        // leaves the game paused, because the offer panel takes the greeting's place.
        Of(game).bonusObject!.GetChild(2).GetComponent<Button>()!.Click();

        var offer = game.Scene.Find(OfferPanelBuilder.PanelName)!;
        Assert.True(offer.ActiveSelf);
        Assert.Equal("5000", offer.GetChild(4).GetChild(0).GetComponent<Text>()!.Value);
        Assert.False(Of(game).bonusObject!.ActiveSelf);
        Assert.True(game.Paused().pause);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_reset_of_the_hero_brings_the_introduction_back_and_leaves_the_game_paused(bool pausedBefore)
    {
        // Starts past the introduction, so the highlight seen later can come only from the reset.
        // The pausedBefore case shows that a game already paused stays paused and is not toggled
        // back to running.
        using var game = Start(new PlayerClass("Player") { settings = { firstStart = false } });
        var controller = game.Scene.Find("GameManager")!.GetComponent<GameController>()!;
        if (pausedBefore)
            controller.Pause();

        game.Scene.Find("GameManager")!.GetComponent<HeroInformation>()!.Reset();
        game.RunFrames(1);

        Assert.Equal(new SceneObjectState(true, 0.5f, 0.5f, true, true, false), State(game));
        Assert.False(StoredFirstStart(game));
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_greeting_the_pause_key_opens_the_pause_screen_and_closes_it_again(bool storedHero)
    {
        using var game = Start(storedHero ? new PlayerClass("Player") { settings = { firstStart = false } } : null);
        game.RunSeconds(2);
        // A new hero has to close the greeting first, since it holds the pause. A stored hero has
        // nothing to close.
        if (!storedHero)
            Of(game).bonusObject!.GetChild(1).GetComponent<Button>()!.Click();
        var pauseScreen = Of(game).pauseObject!;

        game.Input.Tap("p");
        game.RunFrames(2);
        Assert.True(game.Paused().pause);
        Assert.True(pauseScreen.ActiveSelf);

        game.Input.Tap("p");
        game.RunFrames(2);
        Assert.False(game.Paused().pause);
        Assert.False(pauseScreen.ActiveSelf);
    }
}
