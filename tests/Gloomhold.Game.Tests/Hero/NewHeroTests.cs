/*
 * Tests the control on the settings page that starts the hero over, which takes two presses: the
 * first only asks, and the second, if it comes within NewHero.ConfirmSeconds, does it. The
 * constructor saves a hero with 5000 gold, loads the game scene and opens the hero menu at that
 * page, so each test can press at once. From then on 5000 gold means the old hero and 0 a fresh
 * one.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Hero;

public sealed class NewHeroTests : IDisposable
{
    private readonly TestGame _game;
    private readonly JournalLog _journal;

    public NewHeroTests()
    {
        _game = new TestGame();
        // Saved before the scene is loaded, because the scene's hero comes from this save.
        ObjectSerialization.Save(_game.Host.Store, HeroSave.SaveKey, new PlayerClass("Player") { gold = 5000 });
        _journal = new JournalLog(_game.Host);
        _game.Load(GameScene.Build, "game");
        _game.RunFrames(2);
        _game.Scene.FindComponents<HeroMenuButton>().Single().Toggle();
        _game.Scene.FindComponents<Game.Menu.Menu>(includeInactive: true).Single().StateButtons(HeroMenuBuilder.SettingsPage);
        _game.RunFrames(1);
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private NewHero Control => _game.Scene.FindComponents<NewHero>().Single();

    private string Caption => Control.caption!.Value;

    [Fact]
    public void The_first_press_only_asks_and_the_ask_runs_out_or_is_forgotten_with_the_page()
    {
        _game.Input.ClickOn(Control.Owner);
        Assert.Equal(NewHero.Confirms[1], Caption);
        Assert.Equal(5000, _game.Hero().player!.gold);

        // A tenth of a second past the limit. The ask has then run out, so the next press counts
        // as a first one again and the gold stays.
        _game.RunSeconds(NewHero.ConfirmSeconds + 0.1f);
        Assert.Equal(NewHero.Captions[1], Caption);
        _game.Input.ClickOn(Control.Owner);
        Assert.Equal(5000, _game.Hero().player!.gold);

        // Leaving the page and coming back forgets the ask.
        var menu = _game.Scene.FindComponents<Game.Menu.Menu>(includeInactive: true).Single();
        menu.StateButtons(0);
        menu.StateButtons(HeroMenuBuilder.SettingsPage);
        Assert.False(Control.Asked);
        Assert.Equal(NewHero.Captions[1], Caption);
    }

    [Fact]
    public void A_second_press_in_time_closes_the_menu_and_starts_a_fresh_hero_at_the_entrance()
    {
        _game.Input.ClickOn(Control.Owner);
        _game.Input.ClickOn(Control.Owner);

        Assert.Equal(0, _game.Hero().player!.gold);
        Assert.True(_game.Hero().player!.settings.firstStart);
        // A menu that is not found counts as closed, just like one that is found but inactive.
        Assert.False(_game.Scene.Find("MenuUi")?.ActiveInHierarchy ?? false);
        Assert.Equal(["asked", "confirmed"], _journal.Entries("new hero").Select(e => e.GetProperty("step").GetString()));
        Assert.Single(_journal.Entries("fresh run"));
    }

    [Fact]
    public void A_practice_hero_starting_over_leaves_the_players_save_where_it_is()
    {
        // The hold must come before the presses. The running hero then starts over, while the
        // stored one keeps his gold.
        _game.Save().HoldSavesForPractice(_game.Scene.State<Game.Services.ScoreReports>());
        _game.Input.ClickOn(Control.Owner);
        _game.Input.ClickOn(Control.Owner);

        Assert.Equal(0, _game.Hero().player!.gold);
        // Read from the store itself, since the running hero already has none.
        Assert.Equal(5000, ObjectSerialization.Load(_game.Host.Store, HeroSave.SaveKey).gold);
    }
}
