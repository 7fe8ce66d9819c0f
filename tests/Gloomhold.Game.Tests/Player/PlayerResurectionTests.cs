/*
 * Covers the two ways on from the hero's death: Resurection revives him where he fell with full
 * health and a short protection, and NoResurection starts a fresh run from the entrance. Kill
 * brings him to the dead state by a real PlayerDamage call, and the tests then call one outcome
 * and read the hero, the run state, the sounds and the journal. Protection works through
 * isResurection, which makes PlayerDamage ignore blows, so a second Kill has to wait until it has
 * run out.
 */
using System.Numerics;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Player;

public sealed class PlayerResurectionTests : IDisposable
{
    private RunState Run => _s.Game.Scene.State<RunState>();

    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    private static Damage Blow => new(10, 0, 0, 0, false, false, 0);

    /// <summary>The hero killed where he stands, his bar run down to empty.</summary>
    private void Kill()
    {
        // With no luck and no armour, Blow costs exactly 10. Both values stay at 0 after Kill, and
        // later checks for full health minus 10 rely on that.
        _s.Hero.lucky.value = 0;
        _s.Hero.armor.value = 0;
        _s.Health.currentHelth = 1;
        _s.Health.PlayerDamage(Blow, 0);
        Assert.False(_s.Game.Hero().alive);
        // The bar glides to its value, so it needs this time to reach 0 before a test can see it
        // fill again.
        _s.Game.RunSeconds(0.5f);
        Assert.Equal(0f, _s.HealthBar.Value);
        // Drops the sounds of the blow and the death, so that Heard afterwards returns only what
        // the outcome under test plays.
        _s.Device.ClearCues();
    }

    [Fact]
    public void A_resurrection_revives_the_hero_where_he_fell_with_full_health()
    {
        _s.Player.Position = new Vector3(3, 0, 12);
        _s.Game.RunFrames(1);
        // The position is read back after a frame instead of reusing the vector set above, since
        // running the scene may shift the hero slightly and the checks below compare exactly.
        var fell = _s.Player.Position;
        Kill();

        _s.Resurrection.Resurection();

        Assert.True(_s.Game.Hero().alive);
        Assert.True(_s.Health.isResurection);
        Assert.Equal(_s.Hero.helth.value, _s.Health.currentHelth);
        Assert.Equal(1, _s.Game.Hero().resurectionK);
        Assert.Equal("up", _s.Animation);
        Assert.Equal(["resurrect"], _s.Heard());
        var glow = _s.Effects.common[0];
        Assert.True(glow.IsPlaying);
        Assert.Equal(fell, glow.Owner.Position);
        Assert.Equal(fell, _s.Player.Position);
        _s.Game.RunSeconds(0.5f);
        Assert.Equal(1f, _s.HealthBar.Value);
        Assert.Single(_s.Events("resurrection"));
    }

    [Fact]
    public void Two_resurrections_count_two()
    {
        Kill();
        _s.Resurrection.Resurection();
        // Outlasts the two seconds of protection; sooner, the blow in Kill would be ignored and
        // its check that the hero is dead would fail.
        _s.Game.RunSeconds(2.5f);
        Kill();
        _s.Resurrection.Resurection();

        Assert.Equal(2, _s.Game.Hero().resurectionK);
    }

    /// <summary>
    /// The two times lie just either side of the limit: at 1.9 s the blow costs nothing and the
    /// flag is still set, at 2.1 s the flag is gone and 10 health is lost.
    /// </summary>
    [Theory]
    [InlineData(1.9f, false)]
    [InlineData(2.1f, true)]
    public void The_protection_lasts_two_seconds(float after, bool lands)
    {
        Kill();
        _s.Resurrection.Resurection();
        var full = _s.Health.currentHelth;

        _s.Game.RunSeconds(after);
        _s.Health.PlayerDamage(Blow, 0);

        Assert.Equal(!lands, _s.Health.isResurection);
        Assert.Equal(lands ? full - 10 : full, _s.Health.currentHelth);
    }

    [Fact]
    public void A_fresh_run_starts_at_the_entrance_with_no_score_full_health_and_the_run_reset()
    {
        var heard = new List<string>();
        // Position, camera, score and run state are all moved off their starting values first, so
        // that each check below proves a reset and not a value that was never changed.
        _s.Player.Position = new Vector3(40, 0, -20);
        _s.Player.Rotation = Quaternion.CreateFromYawPitchRoll(1.2f, 0, 0);
        _s.Manager.cameraSystem!.Position = new Vector3(40, 0, -20);
        _s.Hero.score = 870;
        Run.level.currentLevel = 8;
        Run.level.levelType = LevelType.bossLevel;
        Run.leftEnemiesForDoor = 3;
        Run.canResurection = false;
        Kill();
        // Only what starting over raises: the room the hero fell in has closed the doors already.
        _s.Game.Hub().DisableEvent += () => heard.Add("disable");
        _s.Game.Hub().CloseDoor += () => heard.Add("doors");
        _s.Game.Hub().CloseChestes += b => heard.Add($"chests {b}");

        _s.Resurrection.NoResurection();

        // The order is part of the check: the disable event comes first, then the doors close,
        // then the chests close with true.
        Assert.Equal(["disable", "doors", "chests True"], heard);
        Assert.Equal(0, _s.Hero.score);
        // Pins the entrance itself, so that moving HeroStart in the plan fails here while the
        // checks that use the constant would still pass.
        Assert.Equal(DungeonPlan.HeroStart, new Vector3(2, 0, 10));
        Assert.Equal(DungeonPlan.HeroStart, _s.Player.Position);
        Assert.Equal(Quaternion.Identity, _s.Player.Rotation);
        Assert.Equal(DungeonPlan.HeroStart, _s.Manager.cameraSystem.Position);
        Assert.Equal(_s.Hero.helth.value, _s.Health.currentHelth);
        Assert.True(_s.Game.Hero().alive);
        Assert.Equal("in", _s.Animation);
        Assert.Equal("0", _s.Game.Hero().score!.Value);
        Assert.Equal(0, Run.level.currentLevel);
        Assert.Equal(LevelType.commonLevel, Run.level.levelType);
        Assert.Equal(10, Run.leftEnemiesForDoor);
        Assert.True(Run.canResurection);
        Assert.Single(_s.Events("fresh run"));
        _s.Game.RunSeconds(0.5f);
        Assert.Equal(1f, _s.HealthBar.Value);

        // No protection: the first blow lands.
        _s.Health.PlayerDamage(Blow, 0);
        Assert.Equal(_s.Hero.helth.value - 10, _s.Health.currentHelth);
        Assert.Equal(0, _s.Game.Hero().resurectionK);
    }

    /// <summary>
    /// Both outcomes are called in turn on a living hero with isShield set. The flag has to outlast
    /// them, since it is lowered by the shield's effect ending and not by a revival or a new run.
    /// </summary>
    [Fact]
    public void Neither_outcome_touches_the_shield()
    {
        _s.Game.Hero().isShield = true;
        _s.Resurrection.Resurection();
        _s.Resurrection.NoResurection();

        Assert.True(_s.Game.Hero().isShield);
    }
}
