/*
 * Checks how a kill's reward becomes experience, levels and the gliding experience bar. The scene
 * is built on first use, so a test that needs other stored values from the start assigns its own
 * before touching anything else. Rewards go straight into the bar's CheckExperience; the numbers
 * change within the call, while the sliders glide and are read after half a second of play.
 */
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Player;

public sealed class PlayerBarTests : IDisposable
{
    private RunState Run => S.Game.Scene.State<RunState>();

    private HeroScene? _scene;

    /// <summary>
    /// Built once per test case and then kept; a case that has already set the field gets that
    /// scene.
    /// </summary>
    private HeroScene S => _scene ??= new HeroScene();

    public void Dispose() => _scene?.Dispose();

    [Fact]
    public void The_experience_bar_shows_the_stored_progress_from_the_first_frame()
    {
        // Stored before the first frame, as a loaded save would be: 575 of the 1150 needed gives a
        // bar at 0.5.
        _scene = new HeroScene(g => g.Hero().player!.currentExperience = 575);

        S.Game.RunSeconds(0.5f);

        Assert.Equal(0.5f, S.ExperienceBar.Value);
    }

    [Fact]
    public void Ten_kills_of_100_raise_a_fresh_hero_to_level_2_on_the_tenth()
    {
        var p = S.Hero;
        // Below full, so that the refill at the level-up can be seen.
        S.Health.currentHelth = 40;
        for (var kill = 1; kill <= 9; kill++)
        {
            S.Bar.CheckExperience(100);
            // 100 plus 15 for the depth bonus. Nine kills make 1035, and the tenth makes exactly
            // 1150, so reaching the threshold is enough for the level.
            Assert.Equal(115 * kill, p.currentExperience);
        }
        S.Game.RunSeconds(0.5f);
        Assert.Equal(1035f / 1150f, S.ExperienceBar.Value, 5);
        Assert.Equal(1, p.playerLevel);
        Assert.Empty(S.Heard());

        S.Bar.CheckExperience(100);

        Assert.Equal(2, p.playerLevel);
        Assert.Equal(5, p.experiencePoint);
        Assert.Equal(1, p.cellArtifactes);
        Assert.Equal(3450, p.experience);
        Assert.Equal(0, p.currentExperience);
        Assert.Equal(p.helth.value, S.Health.currentHelth);
        Assert.Equal(["level_up"], S.Heard());
        Assert.Equal("2", S.Game.Hero().playerLevelText!.Value);
        Assert.Equal("5", S.Game.Hero().experiencePoint!.Value);
        S.Game.RunSeconds(0.5f);
        Assert.Equal(0f, S.ExperienceBar.Value);
        Assert.Equal(1f, S.HealthBar.Value);
        Assert.Single(S.Events("level-up"));
    }

    [Fact]
    public void A_reward_beyond_two_thresholds_raises_one_level_and_the_rest_is_lost()
    {
        // 10,015 with the bonus, more than 1150 and 3450 together, yet only the first threshold is
        // taken and the progress restarts at 0.
        S.Bar.CheckExperience(10_000);

        Assert.Equal(2, S.Hero.playerLevel);
        Assert.Equal(0, S.Hero.currentExperience);
        Assert.Equal(3450, S.Hero.experience);
    }

    [Fact]
    public void At_a_level_up_the_glide_to_empty_writes_last_every_frame()
    {
        S.Bar.CheckExperience(1000);
        S.Game.RunSeconds(0.5f);
        var last = S.ExperienceBar.Value;
        Assert.Equal(1015f / 1150f, last, 5);

        // The first glide heads for a share above 1; the second, started after it, for 0.
        S.Bar.CheckExperience(1000);
        // The value may stay or fall from frame to frame. If the upward glide, heading for 2030 /
        // 1150, wrote after the other, the bar would rise in some frame.
        for (var frame = 0; frame < 40; frame++)
        {
            Assert.True(S.ExperienceBar.Value <= last, $"frame {frame}: the bar rose to {S.ExperienceBar.Value}");
            last = S.ExperienceBar.Value;
            S.Game.RunFrames(1);
        }

        Assert.Equal(0f, S.ExperienceBar.Value);
    }

    // A save may hold the highest numbers there are: a kill and the level-up after it leave them there.
    [Theory]
    //          level          threshold      gathered            points            level after    points after
    [InlineData(int.MaxValue, 1150, 0, int.MaxValue - 2, int.MaxValue, int.MaxValue)]
    [InlineData(7, int.MaxValue, int.MaxValue - 10, 0, 8, 5)]
    [InlineData(7, int.MaxValue, 0, 0, 8, 5)]
    public void A_kill_at_the_end_of_the_range_levels_up_once_and_leaves_the_numbers_at_their_most(
        int level, int threshold, int gathered, int points, int levelAfter, int pointsAfter)
    {
        var p = S.Hero;
        (p.playerLevel, p.experience, p.currentExperience, p.experiencePoint) = (level, threshold, gathered, points);
        // Makes the depth bonus alone exceed an int. In the third row the sum must stop at
        // int.MaxValue to meet that threshold from 0; a sum that wrapped round could miss it.
        p.dungeonLevel = int.MaxValue;

        S.Bar.CheckExperience(100);

        Assert.Equal(0, p.currentExperience);
        // In the first row 5 more points would pass the end of the range, so they stop there, as
        // the level does; the other rows gain their level and 5 points normally.
        Assert.Equal((levelAfter, int.MaxValue, pointsAfter), (p.playerLevel, p.experience, p.experiencePoint));
        Assert.Single(S.Events("level-up"));
    }

    // dungeon level, room level, game level, the experience a kill of 40 adds.
    [Theory]
    [InlineData(0, 0, 1, 55)]
    [InlineData(2, 5, 1, 160)]
    [InlineData(1, 0, 3, 100)]
    public void Each_call_adds_fifteen_for_each_level_of_depth(int dungeonLevel, int roomLevel, int gameLevel, int added)
    {
        var p = S.Hero;
        p.dungeonLevel = dungeonLevel;
        p.gameLevel = gameLevel;
        // The room's level belongs to the run, the other two to the hero. The bonus is 15 times
        // their sum: for 2, 5 and 1 that is 120, so a kill of 40 adds 160.
        Run.level.currentLevel = roomLevel;
        // Not full, so an unwanted refill would show; all the rewards here stay far below 1150 and
        // must not level him up.
        var health = S.Health.currentHelth = 30;

        S.Bar.CheckExperience(40);

        Assert.Equal(added, p.currentExperience);
        Assert.Equal(1, p.playerLevel);
        Assert.Equal(0, p.experiencePoint);
        Assert.Equal(1150, p.experience);
        Assert.Equal(health, S.Health.currentHelth);
        Assert.Empty(S.Heard());
        S.Game.RunSeconds(0.5f);
        Assert.Equal(added / 1150f, S.ExperienceBar.Value, 5);
    }
}
