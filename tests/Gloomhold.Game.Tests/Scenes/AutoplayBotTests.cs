/*
 * Lets AutoplayBot play the dungeon and judges it by the run state and the journal. The
 * constructor builds a DungeonStage with an overpowering hero and adds the bot to its scene. Each
 * test then runs the game until a condition holds or a time limit passes, and checks what the bot
 * left behind.
 */
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Scenes.Autoplay;
using Gloomhold.Game.Tests.Rooms;

namespace Gloomhold.Game.Tests.Scenes;

/// <summary>The player bot in the game scene, on the input alone.</summary>
[Collection(GameStateCollection.Name)]
public sealed class AutoplayBotTests : IDisposable
{
    private readonly DungeonStage _s;
    private readonly AutoplayBot _bot;

    public AutoplayBotTests()
    {
        // A hero whose blows fell anything at once, so the road is what is played.
        _s = new DungeonStage(h => h.attack.value = 100000);
        _bot = _s.Scene.Create("autoplay").AddComponent<AutoplayBot>();
    }

    public void Dispose() => _s.Dispose();

    [Fact]
    public void The_bot_clears_the_hall_and_walks_through_its_door_into_room_1()
    {
        _s.Game.RunUntil(() => GamePlayManager.level.index == 1, 60f);

        Assert.Equal(1, SetEnemyRoom.roomsSwept);
        // Entering a room closes the doors, so the door may be shut again by now. A single journal
        // entry for an opening is accepted instead.
        Assert.True(_s.Door(0, 1).IsOpen || _s.Journal.Entries("door opened").Count == 1);
        Assert.Equal(0, AutoplayBot.deaths);
    }

    [Fact]
    public void After_the_boss_falls_the_bot_walks_into_the_teleporter_to_the_next_dungeon_level()
    {
        // Room 8 is the boss room of the plan.
        _s.Enter(8);

        _s.Game.RunUntil(() => _s.Hero.dungeonLevel == 1 && GamePlayManager.isLevel, 90f);

        Assert.Single(_s.Journal.Entries("teleport"));
        Assert.Equal(0, GamePlayManager.level.index);
        Assert.True(GamePlayManager.isLevel);
        // The teleporter raises dungeonLevel to 1 and leaves gameLevel where it was.
        Assert.Equal(1, HeroInformation.player!.gameLevel);
    }

    [Fact]
    public void The_bot_never_presses_a_locked_skill_and_spends_its_points_through_the_menu_in_turn()
    {
        _s.Game.RunUntil(() => SetEnemyRoom.roomsSwept == 1, 60f);
        _s.Hero.experiencePoint = 4;
        // Waits for the menu to close as well as for the points to run out; a scene without a
        // "MenuUi" counts as closed. The final pause check relies on this.
        _s.Game.RunUntil(() => _s.Hero.experiencePoint == 0 && !(_s.Scene.Find("MenuUi")?.ActiveInHierarchy ?? false), 20f);

        Assert.DoesNotContain(_s.Journal.Entries("skill button"), e => e.GetProperty("outcome").GetString() == "locked");
        // Health, attack and armour in turn, each by a click on its plus (one that cannot rise is passed).
        var bought = _s.Journal.Entries("upgrade bought").Select(e => (Bonus)e.GetProperty("characteristic").GetInt32()).ToList();
        Assert.True(bought.Count >= 4, string.Join(" ", bought));
        Assert.Equal(AutoplayBot.Upgrades.Order(), bought.Distinct().Order());
        // Pairs each purchase with the next one: A, B, C, A gives (A, B), (B, C) and (C, A), and
        // no pair may hold the same characteristic twice.
        Assert.All(bought.Zip(bought.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.False(GameController.pause);
    }
}
