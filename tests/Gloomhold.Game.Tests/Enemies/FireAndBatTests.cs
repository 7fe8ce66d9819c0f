/*
 * Checks how a fire burns the hero who stands in it and how a bat climbs and hides again. Each
 * test builds its own stage without spawners. The fire tests set levels or the teleport flag, call
 * StandInFire, let game time run and read the burns back from the journal. The bat test uses only
 * the scene and drives the flight by hiding and showing the object.
 */
using System.Numerics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Enemies;

public sealed class FireAndBatTests : IDisposable
{
    private RunState Run => _stage.Scene.State<RunState>();

    private readonly EnemyStage _stage;

    public FireAndBatTests()
    {
        // A hero who outlasts every burn of a test.
        _stage = new EnemyStage(spawners: 0, hero: h => h.helth.value = h.helth.bonus = 5000);
    }

    public void Dispose() => _stage.Dispose();

    private List<(double Time, string Record)> Burns() =>
        [.. _stage.Journal.Entries("hero struck").Select(e => (e.GetProperty("time").GetDouble(), e.GetProperty("record").GetString()!))];

    /// <summary>
    /// Wires the fire to the player manager and the damage numbers by hand and moves the hero in
    /// last. No frame runs after the move, so the first burn falls within the time the caller runs.
    /// </summary>
    private void StandInFire()
    {
        var fire = DungeonBuilder.BuildFire(_stage.Scene, _stage.Scene.Find("floor")!, new Vector3(0, 0, 6), new Vector3(2.4f, 0.8f, 2.4f),
            _stage.Scene.Find("GameManager")!.GetComponent<Game.Audio.AudioManager>());
        fire.playerManager = _stage.Player.GetComponent<Game.Player.PlayerManager>();
        fire.numbers = _stage.Scene.Find(DamageNumbers.ObjectName)!.GetComponent<DamageNumbers>();
        _stage.Game.RunFrames(2);
        _stage.Player.Position = new Vector3(0, 0, 6);
    }

    [Fact]
    public void Standing_in_fire_burns_8_and_8_at_levels_1_1_0_again_right_after_each_lock()
    {
        Assert.Equal((1, 1, 0), (_stage.Hero.gameLevel, _stage.Hero.playerLevel, _stage.Hero.dungeonLevel));
        StandInFire();
        _stage.Game.RunSeconds(2f);

        var burns = Burns();
        Assert.InRange(burns.Count, 7, 8);
        Assert.All(burns, b => Assert.Equal(new Damage(8, 1, 8, 0, false, false, 0).ToString(), b.Record));
        // A new burn starts at the first physics tick after the lock's frame: a frame or two late.
        foreach (var gap in burns.Zip(burns.Skip(1), (a, b) => b.Time - a.Time))
            Assert.InRange(gap, Fire.LockSeconds + 1 / 60f - 1e-3, Fire.LockSeconds + 2 / 60f + 1e-3);
        Assert.Equal(burns.Count, _stage.Game.Sound.Cues.Count(c => c.Clip == "magic_fire"));
    }

    [Fact]
    public void Fire_grows_with_the_heros_levels()
    {
        _stage.Hero.gameLevel = 2;
        _stage.Hero.dungeonLevel = 3;
        StandInFire();
        _stage.Game.RunSeconds(0.2f);
        Assert.Equal(new Damage(24, 1, 24, 0, false, false, 0).ToString(), Burns()[0].Record);
    }

    [Fact]
    public void No_burn_starts_while_a_teleport_runs()
    {
        Run.inTeleport = true;
        StandInFire();
        _stage.Game.RunSeconds(1f);
        Assert.Empty(Burns());
        // The hero has not moved since he stepped in, so the burn that follows proves that the
        // fire does not wait for a new entry.
        Run.inTeleport = false;
        _stage.Game.RunSeconds(0.1f);
        Assert.Single(Burns());
    }

    [Fact]
    public void A_bat_flies_up_for_three_seconds_then_hides_where_it_was_shown_and_a_new_showing_starts_a_new_flight()
    {
        var bat = _stage.Scene.Create("bat");
        bat.SetActive(false);
        bat.AddComponent<Bat>();
        bat.Position = new Vector3(2, 0.5f, 2);
        bat.SetActive(true);
        _stage.Game.RunSeconds(1f);
        Assert.InRange(bat.Position.Y, 0.5f + Bat.Climb * 0.95f, 0.5f + Bat.Climb * 1.05f);

        bat.SetActive(false);
        bat.Position = new Vector3(-3, 1f, 0);
        bat.SetActive(true);
        // The first flight was cut off after 1 s. Had its time carried over, 1 + 2.5 = 3.5 s would
        // be past the three seconds and the bat already hidden.
        _stage.Game.RunSeconds(2.5f);
        Assert.True(bat.ActiveSelf);
        _stage.Game.RunSeconds(0.55f);
        Assert.False(bat.ActiveSelf);
        Assert.Equal(new Vector3(-3, 1f, 0), bat.Position);
    }
}
