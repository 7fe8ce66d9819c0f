/*
 * Puts the autoplay bot into a dungeon stage and lets it play, stepping the game until a condition
 * on the run, the hero or the screens is met. The outcome is then read from the tally, the journal
 * and the bot's own counters. Tests set the scene up directly, with points, bindings, a chest or a
 * reward offer, and leave the moves and clicks that follow to the bot.
 */
using System.Numerics;
using Gloomhold.Game.Autoplay;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Rooms;

namespace Gloomhold.Game.Tests.Autoplay;

/// <summary>The player bot in the game scene, on the input alone.</summary>
public sealed class AutoplayBotTests : IDisposable
{
    private RunState Run => _s.Scene.State<RunState>();

    private readonly DungeonStage _s;
    private readonly AutoplayBot _bot;

    public AutoplayBotTests()
    {
        // A hero whose blows fell anything at once, so the road is what is played.
        _s = new DungeonStage(h => h.attack.value = 100000);
        // The hero is set in the initialiser, so the bot already has it when it joins the scene.
        _bot = _s.Scene.Create("autoplay").AddComponent(new AutoplayBot { hero = _s.Player });
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_bot_clears_the_hall_and_walks_through_its_door_into_room_1()
    {
        _s.Game.RunUntil(() => Run.level.index == 1, 60f);

        Assert.Equal(1, _s.Game.Tally().roomsSwept);
        // Passes if the door stands open now or the journal holds exactly one opening, so a door
        // that has shut again does not fail the test.
        Assert.True(_s.Door(0, 1).IsOpen || _s.Journal.Entries("door opened").Count == 1);
        Assert.Equal(0, _bot.deaths);
    }

    [Fact]
    public void After_the_boss_falls_the_bot_walks_into_the_teleporter_to_the_next_dungeon_level()
    {
        _s.Enter(8);

        // Waits for isLevel as well as the new number, so the checks below read a level that is in
        // play.
        _s.Game.RunUntil(() => _s.Hero.dungeonLevel == 1 && Run.isLevel, 90f);

        Assert.Single(_s.Journal.Entries("teleport"));
        Assert.Equal(0, Run.level.index);
        Assert.True(Run.isLevel);
        Assert.Equal(1, _s.Game.Hero().player!.gameLevel);
    }

    [Fact]
    public void The_bot_never_presses_a_locked_skill_and_spends_its_points_through_the_menu_in_turn()
    {
        _s.Game.RunUntil(() => _s.Game.Tally().roomsSwept == 1, 60f);
        _s.Hero.experiencePoint = 4;
        // Spending the last point is not the end: the menu must be closed too. A MenuUi that is
        // not found counts as closed.
        _s.Game.RunUntil(() => _s.Hero.experiencePoint == 0 && !(_s.Scene.Find("MenuUi")?.ActiveInHierarchy ?? false), 20f);

        Assert.DoesNotContain(_s.Journal.Entries("skill button"), e => e.GetProperty("outcome").GetString() == "locked");
        // Health, attack and armour in turn, each by a click on its plus (one that cannot rise is passed).
        var bought = _s.Journal.Entries("upgrade bought").Select(e => (Bonus)e.GetProperty("characteristic").GetInt32()).ToList();
        Assert.True(bought.Count >= 4, string.Join(" ", bought));
        // Each of the bot's upgrades was bought at least once, and nothing outside them.
        Assert.Equal(AutoplayBot.Upgrades.Order(), bought.Distinct().Order());
        // No upgrade comes twice running: four points spent over three go a, b, c, a.
        Assert.All(bought.Zip(bought.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.False(_s.Game.Paused().pause);
    }

    [Fact]
    public void The_bot_works_the_controls_by_what_the_player_bound()
    {
        var host = _s.Game.Host;
        KeyBindings.AssignPad(host, Engine.Input.VirtualBindings.Attack, Engine.Input.PadButton.RightShoulder);
        // Both key slots are replaced, i and tab by default, so a bot pressing the default keys
        // would not open the menu.
        KeyBindings.Assign(host, GameActions.HeroMenu, 0, "m");
        KeyBindings.Assign(host, GameActions.HeroMenu, 1, "n");

        _s.Game.RunUntil(() => _s.Game.Tally().roomsSwept == 1, 60f);
        _s.Hero.experiencePoint = 2;
        _s.Game.RunUntil(() => _s.Hero.experiencePoint == 0 && !(_s.Scene.Find("MenuUi")?.ActiveInHierarchy ?? false), 20f);

        Assert.Equal(2, _s.Journal.Entries("upgrade bought").Count);
        Assert.False(_s.Game.Paused().pause);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.6f)]
    public void A_closed_chest_in_the_doorway_holds_the_bot_up_only_for_a_moment(float offCentre)
    {
        // A drop chest left where the walk to the door passes: the walkable grid does not know it.
        var chest = _s.Scene.FindComponents<EnemyManager>(includeInactive: true)[0].chestBoss[0].GetComponent<Chest>()!;
        chest.Owner.SetActive(true);
        // Places the chest 1.6 short of the room's edge on the z axis, on the centre line or 0.6
        // to the side of it.
        chest.Owner.Position = new Vector3(offCentre, 0, DungeonPlan.Rooms[0].Centre.Z + DungeonPlan.RoomSize / 2 - 1.6f);

        _s.Game.RunUntil(() => Run.level.index == 1, 60f);

        Assert.Equal(0, _bot.stalls);
    }
    [Theory]
    [InlineData(Earned.gold, false)]
    [InlineData(Earned.artifacte, true)]
    [InlineData(Earned.key, true)]
    public void The_bot_takes_a_reward_offer_and_play_goes_on(Earned reward, bool video)
    {
        var ads = _s.Scene.Find("GameManager")!.GetComponent<AdsManager>()!;
        // No video is ready when the scene starts, and without one the bot closes an offer that
        // needs it, so the test waits for CheckAds first.
        _s.Game.RunUntil(ads.CheckAds);

        ads.AdInfo(reward, 40);
        _s.Game.RunUntil(() => ads.PanelState == "hidden" && !_s.Game.Paused().pause, 15f);

        // Single fails on a second grant as well as on none.
        var granted = Assert.Single(_s.Journal.Entries("reward granted"));
        Assert.Equal(reward.ToString(), granted.GetProperty("reward").GetString());
        Assert.Equal(video, granted.GetProperty("video").GetBoolean());
    }

    [Fact]
    public void Without_a_video_the_bot_closes_an_offer_that_needs_one()
    {
        var ads = _s.Scene.Find("GameManager")!.GetComponent<AdsManager>()!;
        // Confirms the premise: no frame has been run to let a video become ready.
        Assert.False(ads.CheckAds());

        ads.AdInfo(Earned.artifacte, 0);
        _s.Game.RunUntil(() => ads.PanelState == "hidden" && !_s.Game.Paused().pause, 5f);

        Assert.Empty(_s.Journal.Entries("reward granted"));
    }

    [Fact]
    public void The_bot_goes_on_from_the_pause_screen()
    {
        _s.Game.Input.Tap("p");
        // Without this check the wait below would pass at once if the tap had not paused the game.
        Assert.True(_s.Game.Paused().pause);

        _s.Game.RunUntil(() => !_s.Game.Paused().pause, 5f);
    }
}
