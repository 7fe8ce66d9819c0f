/*
 * Checks what chests do when opened: the wooden ones of the room, which pay gold, let a bat out or
 * offer a reward, and the drop chests left by enemies, which only pay gold. Stage builds the game
 * scene with a hero of given luck, level and miner value; a test then forces the random draws,
 * opens a chest by message or by a real kick, and reads gold, sounds, the offer panel and the
 * journal. Draws are used up in order, so they must be forced after the stage is ready and right
 * before the action that takes them.
 */
using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using static Gloomhold.Game.Tests.Loot.LootStage;

namespace Gloomhold.Game.Tests.Loot;

public sealed class ChestTests : IDisposable
{
    private RunState Run => _stage!.Scene.State<RunState>();

    /// <summary>
    /// Kept so that Dispose can end the game. Stage overwrites it, so a test should call Stage only
    /// once.
    /// </summary>
    private LootStage? _stage;

    public void Dispose() => _stage?.Dispose();

    /// <summary>
    /// The hero is changed inside the stage's constructor, before his abilities are recalculated;
    /// values set later would not pass through that step.
    /// </summary>
    private LootStage Stage(bool video = false, int lucky = 1, int level = 1, int miner = 0) =>
        _stage = new LootStage(video, hero =>
        {
            Set(hero.lucky, lucky);
            Set(hero.miner, miner);
            hero.playerLevel = level;
        });

    /// <summary>
    /// Single makes this fail when no chest or more than one chest was opened in the test.
    /// </summary>
    private string Outcome => _stage!.Journal.Entries("chest opened").Single().GetProperty("outcome").GetString()!;

    /// <summary>
    /// The draws are, in order, the offer roll, then either the bat roll or the artifact roll, then
    /// the gold. With luck 25 and level 20 the offer's limit would be 25 + 20 + 5 = 50 but stops at
    /// 20, so 19 opens an offer and 20 does not; the bat then needs more than 25 + 60 = 85, which
    /// 86 is. The gold rows pay one more than their last draw: 10 pays 11.
    /// </summary>
    [Theory]
    // A fresh hero without a video: the offer roll does not matter, the bat roll above lucky + 60 lets the bat out.
    [InlineData(false, 1, 1, 0, new[] { 1, 62 }, "bat", 0)]
    [InlineData(false, 1, 1, 0, new[] { 1, 61, 10 }, "gold", 11)]
    // With a video: r below lucky + level + 5 opens the offer, else gold or the bat.
    [InlineData(true, 1, 1, 0, new[] { 6, 8, 3 }, "gold offer", 153)]
    [InlineData(true, 1, 1, 0, new[] { 7, 61, 15 }, "gold", 16)]
    // The offer's chance stops at r below 20, the artifact's share at r below 25, whatever the luck.
    [InlineData(true, 25, 20, 5, new[] { 19, 24 }, "artifact offer", 1)]
    [InlineData(true, 25, 20, 5, new[] { 19, 25, 14 }, "gold offer", 664)]
    [InlineData(true, 25, 20, 5, new[] { 20, 86 }, "bat", 0)]
    // With a luck of 40 the bat roll never passes 100.
    [InlineData(false, 40, 1, 0, new[] { 1, 100, 12 }, "gold", 13)]
    public void A_wooden_chest_pays_gold_lets_the_bat_out_or_offers_a_reward_by_its_rolls(bool video, int lucky, int level, int miner,
        int[] draws, string outcome, int payout)
    {
        var s = Stage(video, lucky, level, miner);
        var chest = s.WoodenChests[0];
        var gold = s.Hero.gold;
        var forced = s.Force(draws);

        s.Open(chest);

        // Nothing left over proves that the chest made as many rolls as listed: an artifact offer
        // takes two draws, since its amount is not rolled.
        Assert.Equal(0, forced.Left);
        Assert.Equal(outcome, Outcome);
        Assert.True(chest.open);
        Assert.Equal(outcome == "bat", chest.bat!.ActiveSelf);
        switch (outcome)
        {
            case "gold" or "bat":
                // For the bat the payout is 0, so the same line checks that the hero's gold did
                // not change.
                Assert.Equal(gold + payout, s.Hero.gold);
                Assert.Equal("hidden", s.Ads.PanelState);
                break;
            default:
                // An offer adds nothing to the gold by itself; the kind and amount of the reward
                // wait in the ads manager.
                Assert.Equal(gold, s.Hero.gold);
                Assert.Equal("offer", s.Ads.PanelState);
                Assert.Equal(outcome == "gold offer" ? Game.Services.Earned.gold : Game.Services.Earned.artifacte, s.Ads.idEarned);
                Assert.Equal(payout, s.Ads.amountEarned);
                break;
        }
        Assert.Equal(outcome switch { "bat" => ["chest_open", "bat"], "gold" => ["chest_open", "chest_gold"], _ => new[] { "chest_open", "boss_death" } },
            s.Heard().Where(c => c is "chest_open" or "bat" or "chest_gold" or "boss_death"));
    }

    [Theory]
    [InlineData(0, 0, 55)]
    [InlineData(1, 0, 110)]
    // The treasure room pays five times more: a skull chest there 50 times the base of 11.
    [InlineData(1, 9, 550)]
    public void A_drop_chest_never_offers_nor_lets_the_bat_out_and_pays_five_or_ten_times(int entry, int room, int payout)
    {
        // Video and high luck would favour an offer from a wooden chest, which makes its absence
        // here meaningful.
        var s = Stage(video: true, lucky: 25, level: 1);
        var chest = s.ShowDropChest(entry, new Vector3(0, 0, 14));
        // The room is read when the chest pays, so it is set before opening. The draw of 10 gives
        // a base of 11: times 5 is 55, times 10 is 110, and room 9 makes that 550.
        Run.level.index = room;
        var gold = s.Hero.gold;
        // A roll before the gold's would take the 10 and leave the 1, outside the gold's 10 to 15.
        var forced = s.Force(10, 1);

        s.Open(chest);

        Assert.Equal(1, forced.Left);
        Assert.Equal("gold", Outcome);
        Assert.Equal(gold + payout, s.Hero.gold);
        Assert.False(chest.bat!.ActiveSelf);
        Assert.Equal("hidden", s.Ads.PanelState);
    }

    [Fact]
    public void A_drop_chest_closes_shakes_and_vanishes_after_five_seconds_and_the_rooms_next_clearing_hides_one_at_once()
    {
        var s = Stage();
        var chest = s.ShowDropChest(0, new Vector3(0, 0, 14));
        Assert.True(chest.spark!.IsPlaying);
        // Sent directly and not through the stage's Open, which would run the clock for 1.2
        // seconds and upset the times below.
        chest.Owner.SendMessage("Open");
        // Checked at 5.65 seconds, when the chest is closed and shaking but still there, and again
        // at 6.05, when it must be gone.
        s.Game.RunSeconds(0.55f + 5f + 0.1f);
        Assert.True(chest.Owner.ActiveSelf);
        Assert.False(chest.open);
        Assert.Equal(Chest.ShakeState, chest.chest!.GetComponent<Animator>()!.CurrentState);
        s.Game.RunSeconds(0.4f);
        Assert.False(chest.Owner.ActiveSelf);

        var other = s.ShowDropChest(1, new Vector3(2, 0, 14));
        _stage!.Game.Hub().EnemyEventSystem(EnemyCommand.Disable);
        Assert.False(other.Owner.ActiveSelf);
    }

    [Fact]
    public void Drop_chests_wait_hidden_and_wooden_chests_stand_closed_in_the_first_room()
    {
        var s = Stage();
        Assert.False(s.DropChest(0).Owner.ActiveSelf);
        Assert.False(s.DropChest(1).Owner.ActiveSelf);
        foreach (var chest in s.WoodenChests)
        {
            Assert.True(chest.Owner.ActiveInHierarchy);
            Assert.False(chest.open);
            Assert.False(chest.goldPlane!.ActiveSelf);
            // Of the first three children only the first is shown while the chest is closed.
            Assert.Equal([true, false, false], chest.Owner.Children.Take(3).Select(c => c.ActiveSelf));
        }
    }

    [Fact]
    public void The_hero_walking_into_a_closed_chest_is_told_of_it_and_an_open_chest_tells_nobody()
    {
        var s = Stage();
        var input = s.Player.GetComponent<MainInput>()!;
        var chest = s.WoodenChests[0];
        var away = chest.Owner.Position + new Vector3(0, 0, -5);
        // Starting from five units away makes the next step a fresh arrival at the chest.
        s.Put(away);
        s.Put(chest.Owner.Position + new Vector3(0, 0, -1));
        Assert.True(input.isChest);
        s.Put(away);
        Assert.False(input.isChest);

        // Set by hand, so that no roll, payout or closing takes part in this check.
        chest.open = true;
        s.Put(chest.Owner.Position + new Vector3(0, 0, -1));
        Assert.False(input.isChest);
    }

    [Fact]
    public void The_kick_opens_the_chest_in_reach_and_its_gold_counts_up_in_the_status_bar()
    {
        var s = Stage();
        var chest = s.WoodenChests[0];
        s.Put(chest.Owner.Position + new Vector3(0, 0, -1));
        // 50 is the offer roll, 1 keeps the bat in and 12 pays 13.
        s.Force(50, 1, 12);
        var gold = s.Hero.gold;

        s.Game.Input.Hold("j");
        s.Game.RunFrames(3);
        s.Game.Input.Release("j");
        s.Game.RunSeconds(0.55f + 0.1f);
        Assert.True(chest.open);
        Assert.True(chest.goldPlane!.ActiveSelf);
        // The gold is still counting here: some of the 13 has arrived but not all of it. Half a
        // second later the full sum must be there.
        Assert.InRange(s.Hero.gold, gold + 1, gold + 12);
        s.Game.RunSeconds(0.5f);

        Assert.Equal(gold + 13, s.Hero.gold);
        Assert.Equal((gold + 13).ToString(), s.Game.Hero().gold!.Value);
        Assert.Equal(["chest_open", "chest_gold"], s.Heard().Where(c => c.StartsWith("chest")));
        s.Game.RunSeconds(1f);
        Assert.False(chest.goldPlane.ActiveSelf);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    public void Closing_with_false_closes_only_a_first_level_chest(bool b, bool firstLevel, bool closes)
    {
        var s = Stage();
        var chest = s.WoodenChests[0];
        chest.firstLevel = firstLevel;
        // These draws lead to plain gold, so the chest is open and no bat is about when the close
        // command comes.
        s.Force(50, 1, 12);
        s.Open(chest);

        _stage!.Game.Hub().ChestClose(b);

        Assert.Equal(!closes, chest.open);
    }
}
