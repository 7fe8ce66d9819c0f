/*
 * Drives the dungeon stage through the moments that raise banners and compares what the banner
 * queue shows with what the journal recorded. The stage starts in the entrance hall with that
 * room's banner already showing, so a test that needs an empty place first lets its time run out.
 * Banner texts are arrays with Russian at index 0 and English at index 1. Two tests cover the door
 * marks that go with a swept room.
 */
using Gloomhold.Game.Cues;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Cues;

/// <summary>The banners: each raised by its event (a room entered, a level gained, a room swept, the
/// first skill unlocked), one at a time in the order raised, told to the journal.</summary>
public sealed class BannerTests : IDisposable
{
    private readonly CueStage _c = new();

    public void Dispose() => _c.Dispose();

    [Fact]
    public void Entering_a_room_raises_its_banner_and_coming_back_into_it_does_not()
    {
        // The hero stands in the entrance hall from the start.
        Assert.Equal([("room entered", "shown", "Entrance hall", "")], _c.Journal());

        // Going back into a room already visited raises its banner again. The three moves add
        // three banners behind the hall's, which is still showing, hence four journal texts and
        // three queued.
        _c.S.Enter(1);
        _c.S.Enter(0);
        _c.S.Enter(1);

        Assert.Equal(["Entrance hall", "Room 1", "Entrance hall", "Room 1"],
            _c.Journal().Where(j => j.Key == CueTexts.RoomEnteredKey).Select(j => j.Text));
        Assert.Equal(3, _c.Banners.Queued.Count);
    }

    /// <summary>
    /// Common and boss rooms take their title from the number, while the arena and the demon hall
    /// take it from the type. The second line follows the boss type under any number tried here,
    /// but between the common rooms 3 and 9 only the number differs.
    /// </summary>
    public static TheoryData<LevelType, int, string, string> Rooms => new()
    {
        { LevelType.commonLevel, 0, "Entrance hall", "" },
        { LevelType.commonLevel, 3, "Room 3", "" },
        { LevelType.bossLevel, 8, "Room 8", "Boss room" },
        { LevelType.commonLevel, 9, "Room 9", "Treasure room" },
        { LevelType.arena, 10, "Arena", "" },
        { LevelType.demonLevel, 11, "Demon hall", "" },
        // A practice room of a kind with a name, under a number of its own.
        { LevelType.bossLevel, 3, "Room 3", "Boss room" },
    };

    [Theory]
    [MemberData(nameof(Rooms))]
    public void A_room_is_told_by_its_number_and_its_name_where_it_has_one(LevelType type, int index, string title, string line)
    {
        var banner = RoomBannerCue.Banner(new Level { levelType = type, index = index });
        Assert.Equal((title, line), (banner.Title[1], banner.Line[1]));
        // Checks both languages for a format placeholder left unfilled, which the comparison of
        // the English texts alone would miss in the Russian ones.
        Assert.All(banner.Title.Concat(banner.Line), t => Assert.DoesNotContain("{", t));
    }

    [Fact]
    public void A_level_gained_raises_its_banner_with_the_points_it_granted_and_plays_the_rings_at_the_hero()
    {
        // The hall's banner must be gone first, or the level's banner would wait behind it and the
        // panel would still show the room.
        _c.S.Game.RunSeconds(RoomBannerCue.BannerSeconds + 0.1f);
        var rings = _c.S.Scene.Find("Cues")!.FindChild("level up")!.GetComponent<Engine.Particles.ParticleEffect>()!;
        Assert.False(rings.IsPlaying);

        _c.S.Player.GetComponent<PlayerBar>()!.CheckExperience(_c.S.Hero.experience);
        _c.S.Game.RunFrames(1);

        Assert.Equal(2, _c.S.Hero.playerLevel);
        Assert.Equal(("Level 2", "Upgrade points +5"), (_c.Banners.title!.Value, _c.Banners.line!.Value));
        Assert.True(_c.Banners.panel!.ActiveInHierarchy);
        Assert.True(rings.IsPlaying);
        Assert.Equal(_c.S.Player.Position, rings.Owner.Position);
        Assert.Contains(("level up", "shown", "Level 2", "Upgrade points +5"), _c.Journal());
    }

    [Fact]
    public void A_level_gained_reads_in_Russian_with_the_menu_labels_names()
    {
        var names = CounterNames.Load(_c.S.Game.Host.Content);
        var banner = LevelUpCue.Banner(new LevelUp(7, 5), names);
        Assert.Equal(("Уровень 7", "Очки улучшения +5"), (banner.Title[0], banner.Line[0]));
        Assert.Equal(("Level 7", "Upgrade points +5"), (banner.Title[1], banner.Line[1]));
        // A level that grants no points gets the empty line, not a "+0".
        Assert.Equal(Banner.NoLine, LevelUpCue.Banner(new LevelUp(7, 0), names).Line);
    }

    [Fact]
    public void Sweeping_a_room_says_so_and_marks_its_doorways_until_the_hero_walks_out()
    {
        _c.SweepTheRoom();
        _c.S.Game.RunFrames(1);

        Assert.Contains(_c.Journal(), j => j.Key == CueTexts.RoomClearedKey && j.Text == "Room cleared" && j.Line == "The doors are open");
        // The hall's doorway to room 1 is marked; the arena's door, never barred, has no mark.
        var marks = _c.S.Scene.Find("DoorMarks")!;
        Assert.Equal(["door mark 0-1"], marks.Children.Where(m => m.ActiveSelf).Select(m => m.Name));
        Assert.Equal(0, _c.Cleared.MarkedRoom);

        // Standing in the marked doorway counts as leaving, so one frame later the marks and the
        // remembered room are both cleared.
        _c.S.Put(_c.S.InDoorway(0, 1));
        _c.S.Game.RunFrames(1);

        Assert.DoesNotContain(marks.Children, m => m.ActiveSelf);
        Assert.Null(_c.Cleared.MarkedRoom);
    }

    [Fact]
    public void The_doorways_marks_go_after_their_time_in_the_room()
    {
        _c.SweepTheRoom();
        // Stops half a second before the marks' limit and then runs a full second, passing the
        // limit by about half a second. The margin keeps the test free of frame rounding.
        _c.S.Game.RunSeconds(RoomClearedCue.MarkSeconds - 0.5f);
        Assert.Equal(0, _c.Cleared.MarkedRoom);

        _c.S.Game.RunSeconds(1f);

        Assert.Null(_c.Cleared.MarkedRoom);
        Assert.DoesNotContain(_c.S.Scene.Find("DoorMarks")!.Children, m => m.ActiveSelf);
    }

    [Fact]
    public void Banners_wait_their_turn_each_its_own_length_and_the_oldest_makes_way_when_too_many_wait()
    {
        var banners = _c.Banners;
        // One more than the queue holds. The showing banner is not part of the queue, so the one
        // dropped is the oldest still waiting.
        for (var i = 0; i < CueBanners.MaxQueued + 1; i++)
            banners.Raise(new Banner($"test {i}", ["", $"test {i}"], Banner.NoLine, 1f));

        // The hall's banner shows; "test 0" made way for the last.
        Assert.Equal(CueTexts.RoomEnteredKey, banners.Showing?.Key);
        Assert.Equal(CueBanners.MaxQueued, banners.Queued.Count);
        Assert.Equal("test 1", banners.Queued.First().Key);
        Assert.Contains(("test 0", "dropped", "test 0", ""), _c.Journal());

        // Each test banner lasts 1 second. This step leaves about 0.05 s spent on "test 1"; 0.9
        // more makes 0.95, still showing; 0.2 more makes 1.15, so "test 2" has taken over.
        _c.S.Game.RunSeconds(banners.SecondsLeft + 0.05f);
        Assert.Equal("test 1", banners.Showing?.Key);
        _c.S.Game.RunSeconds(0.9f);
        Assert.Equal("test 1", banners.Showing?.Key);
        _c.S.Game.RunSeconds(0.2f);
        Assert.Equal("test 2", banners.Showing?.Key);
    }

    [Fact]
    public void A_banners_time_stands_still_while_the_game_is_paused_and_while_the_sign_in_prompt_stands_over_it()
    {
        var left = _c.Banners.SecondsLeft;
        _c.S.Game.Paused().pause = true;
        _c.S.Game.RunSeconds(5f);
        // Compared without a tolerance: not even one frame may be taken off the time during the
        // pause.
        Assert.Equal(left, _c.Banners.SecondsLeft);
        _c.S.Game.Paused().pause = false;
        // The game is running again here, so the prompt alone must hold the banner's time.
        _c.Prompt.Owner.SetActive(true);
        _c.S.Game.RunSeconds(5f);
        Assert.Equal(left, _c.Banners.SecondsLeft);
        Assert.Equal(CueTexts.RoomEnteredKey, _c.Banners.Showing?.Key);

        _c.Prompt.Hide();
        _c.S.Game.RunSeconds(left + 0.05f);
        Assert.Null(_c.Banners.Showing);
        Assert.False(_c.Banners.panel!.ActiveSelf);
    }

    [Fact]
    public void The_first_skill_unlocked_is_announced_with_its_key_and_the_next_one_is_not()
    {
        _c.S.Game.RunSeconds(RoomBannerCue.BannerSeconds + 0.1f);
        // The skill held in the field death is the one the banner calls Shield. The value is set
        // directly, so ButtonSet has to be called for the change to be noticed.
        _c.S.Hero.death.value = 1;
        _c.S.Game.Hero().ButtonSet(true);
        _c.S.Game.RunFrames(2);

        Assert.Equal("Shield unlocked: press 1", _c.Banners.Showing?.Title[1]);
        Assert.Equal("Навык «Щит» открыт: нажмите 1", _c.Banners.Showing?.Title[0]);

        _c.S.Hero.fire.value = 1;
        _c.S.Game.Hero().ButtonSet(true);
        _c.S.Game.RunFrames(2);

        // Single over the whole journal proves that the second skill raised nothing, neither shown
        // nor queued.
        Assert.Single(_c.Journal(), j => j.Key == CueTexts.SkillUnlockedKey);
        Assert.Equal(HintState.Done, _c.S.Scene.State<HintStore>().Get(HintStore.FirstSkillKey));
    }
}
