/*
 * Checks that a run beginning at the entrance lowers a dungeonLevel that belongs to the demon
 * hall. One test loads such a level from a save into a new game, the other starts over from the
 * end screen. Both compare the number with the lit stars, so the hero's level and its picture must
 * agree.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Run;

public sealed class DungeonDepthTests
{

    /// <summary>
    /// A star counts as lit when its picture is not starsSprite[0].
    /// </summary>
    private static int LitStars(TestGame game)
    {
        var stars = game.Run().Stars!;
        var row = stars.Owner;
        return Enumerable.Range(0, row.ChildCount).Count(i => row.GetChild(i).GetComponent<Image>()!.Picture != stars.starsSprite[0]);
    }

    /// <summary>
    /// Levels 4 and 9 both start at 3 and log one lowering; 3 and 0 stay as they are and log none.
    /// </summary>
    [Theory]
    [InlineData(4, 3)]
    [InlineData(9, 3)]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    public void A_hero_saved_in_the_demon_hall_starts_at_the_entrance_a_step_back_with_a_road_to_play(int saved, int started)
    {
        using var game = new TestGame();
        var journal = new JournalLog(game.Host);
        ObjectSerialization.Save(game.Host.Store, HeroSave.SaveKey, new PlayerClass("Player") { dungeonLevel = saved, settings = { firstStart = false } });
        game.Load(GameScene.Build, "game");
        game.RunUntil(() => journal.Entries("room entered").Count > 0);

        Assert.Equal(started, game.Hero().player!.dungeonLevel);
        Assert.Equal(started, LitStars(game));
        // The entrance hall is set up for the step the run plays: never a demon there.
        Assert.Equal(SetEnemyRoom.Quotas(started, 0, (a, _) => a), game.Run().level.enemyType);
        Assert.Equal(saved == started ? 0 : 1, journal.Entries("dungeon level lowered").Count);
    }

    [Theory]
    [InlineData("repeat")]
    [InlineData("resurection")]
    public void Starting_over_in_the_demon_hall_goes_back_a_step_to_the_entrance(string button)
    {
        using var s = new RunEndStage(interludes: false);
        s.Game.Run().level.levelType = LevelType.demonLevel;
        s.Hero.dungeonLevel = DungeonDepth.DemonHall;
        // With no chance left the roll must fail, so "resurection" ends in a fresh run just as
        // "repeat" does.
        s.Hero.jesus.value = 0;
        s.Hero.lucky.value = 0;
        s.Kill();
        s.Game.RunFrames(2);

        s.Click(s.EndButton(button));

        Assert.Equal(DungeonDepth.DeepestAtEntrance, s.Hero.dungeonLevel);
        Assert.Equal(DungeonDepth.DeepestAtEntrance, LitStars(s.Game));
        Assert.Equal(DungeonPlan.HeroStart, s.Player.Position);
    }
}
