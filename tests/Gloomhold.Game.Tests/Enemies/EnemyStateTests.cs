/*
 * Follows the loop by which an enemy decides to run, strike or stand, on an `EnemyStage` built
 * anew for each test. `Show` leaves an enemy inside its spawn delay, while `Spawned` runs past it;
 * tests then move the hero, strike, or send commands through the hub and run frames. Turning
 * towards the hero happens each frame, but decisions come one `StepSeconds` apart, so most checks
 * allow a step and a frame or two for a change to show. Forced draws go in after the spawn, which
 * takes draws of its own.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Physics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>The decision loop: its pace, the spawn delay, the freeze, the hero's death, hit reactions.</summary>
public sealed class EnemyStateTests : IDisposable
{
    private const int Skeleton = 0;
    private const int Archer = 1;
    private const int Monster = 2;
    private const int Ogre = 6;

    private readonly EnemyStage _stage;

    public EnemyStateTests() => _stage = new EnemyStage();

    public void Dispose() => _stage.Dispose();

    private static Animator AnimatorOf(EnemyScript e) => e.animator!;

    private static NavAgent AgentOf(EnemyScript e) => e.navMeshAgent!;

    /// <summary>
    /// The hero is in reach from the first frame, so the delay alone holds the attack back.
    /// </summary>
    [Fact]
    public void An_enemy_in_reach_during_its_spawn_delay_attacks_only_once_the_delay_is_over()
    {
        var e = _stage.Show(Skeleton, new Vector3(0, 0, 1f));
        _stage.Game.RunSeconds(0.45f);
        Assert.True(e.delay);
        Assert.False(e.attack);
        Assert.Equal("Base Layer.idle", AnimatorOf(e).CurrentStatePath);

        var waited = 0.45f + _stage.Game.RunUntil(() => e.attack, 1f);
        // The earliest moment is the end of the delay; the latest adds one full step, in case a
        // wait had just begun, and two frames.
        Assert.InRange(waited, EnemyScript.DelaySeconds, EnemyScript.DelaySeconds + EnemyState.StepSeconds + 2 / 60f);
        _stage.Game.RunFrames(1);
        Assert.Equal("Base Layer.attack", AnimatorOf(e).CurrentStatePath);
    }

    /// <summary>
    /// The rows fit a wait of 0.1 seconds and then one more frame: 6 + 1 at 60 frames a second, 3 +
    /// 1 at 30, 2 + 1 at 20.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 7)]
    [InlineData(1 / 30f, 4)]
    [InlineData(1 / 20f, 3)]
    public void A_step_follows_the_last_after_its_wait_on_the_next_frame(float frame, int framesApart)
    {
        var e = _stage.Spawned(Skeleton, new Vector3(0, 0, 12f));
        var steps = new List<int>();
        for (var i = 0; i < 60; i++)
        {
            var before = e.cont;
            _stage.Game.Host.Frame(frame);
            // `cont` falling from true to false within a frame marks a step taken in that frame.
            if (before && !e.cont)
                steps.Add(i);
        }
        // Needed because the check of the gaps passes on an empty list, and would prove nothing if
        // the loop never ran.
        Assert.True(steps.Count > 5);
        Assert.All(steps.Zip(steps.Skip(1), (a, b) => b - a), gap => Assert.Equal(framesApart, gap));
    }

    [Fact]
    public void A_far_enemy_runs_at_the_hero_on_the_walkable_grid_and_stops_to_strike_in_reach()
    {
        var e = _stage.Spawned(Skeleton, new Vector3(0, 0, 8f));
        _stage.Game.RunSeconds(0.3f);
        Assert.True(AnimatorOf(e).GetBool("run"));
        Assert.Equal("Base Layer.run", AnimatorOf(e).CurrentStatePath);
        Assert.True(AgentOf(e).HasPath);

        _stage.Game.RunUntil(() => e.attack, 6f);
        Assert.True(AgentOf(e).IsStopped);
        Assert.False(AnimatorOf(e).GetBool("run"));
        // The upper bound allows a little over the attack distance; the lower one fails an enemy
        // that runs on into the hero.
        Assert.InRange(Vector3.Distance(e.Owner.Position, _stage.Player.Position), 0.5f, e.attackDistance + 0.1f);
    }

    [Fact]
    public void An_enemy_faces_the_hero_every_frame()
    {
        var e = _stage.Spawned(Archer, new Vector3(3, 0, 3));
        _stage.Player.Position = new Vector3(-4, 0, 3);
        _stage.Game.RunFrames(1);
        var facing = Vector3.Normalize(_stage.Player.Position - e.Owner.Position);
        // A dot product above 0.999 means within about 2.6 degrees of the hero.
        Assert.True(Vector3.Dot(e.Owner.Forward, facing) > 0.999f);
    }

    [Fact]
    public void While_paused_enemies_neither_turn_nor_decide_and_the_wait_has_stopped_their_agents()
    {
        var e = _stage.Spawned(Skeleton, new Vector3(0, 0, 8f));
        _stage.Game.RunSeconds(0.5f);
        // The two do different work: the pause flag holds back turning and deciding, and the
        // command stops the agent, which would otherwise walk on along its path.
        _stage.Game.Paused().pause = true;
        _stage.Game.Hub().EnemyEventSystem(EnemyCommand.Wait);
        var rotation = e.Owner.Rotation;
        // A decision step would measure this again, so an unchanged value after the hero has moved
        // shows that no step ran.
        var distance = e.enemyState!.distance;
        _stage.Player.Position = new Vector3(6, 0, 0);
        _stage.Game.RunSeconds(1f);

        Assert.True(e.wait);
        Assert.True(AgentOf(e).IsStopped);
        Assert.False(AnimatorOf(e).GetBool("run"));
        Assert.Equal(rotation, e.Owner.Rotation);
        Assert.Equal(distance, e.enemyState.distance);
    }

    /// <summary>
    /// Covers three states at once: one enemy running, one frozen by `Wait` and one still in its
    /// spawn delay. The order of the spawns matters, as the delayed one must come last to be still
    /// in its delay when the hero dies.
    /// </summary>
    [Fact]
    public void When_the_hero_dies_every_enemy_stops_within_one_step_whatever_it_was_doing_and_still_faces_him()
    {
        var runner = _stage.Spawned(Skeleton, new Vector3(0, 0, 8f), spawner: 0);
        _stage.Game.RunSeconds(0.4f);
        var frozen = _stage.Show(Archer, new Vector3(-6, 0, 6));
        _stage.Game.RunSeconds(0.6f);
        frozen.Wait();
        var delayed = _stage.Show(Monster, new Vector3(6, 0, 6));
        // Raised by hand so that the hero's death has reactions to clear; no blow has landed on
        // these two.
        AnimatorOf(delayed).SetBool("knock", true);
        AnimatorOf(frozen).SetBool("hit", true);
        Assert.True(delayed.delay);

        _stage.Game.Hero().alive = false;
        _stage.Game.RunSeconds(EnemyState.StepSeconds + 1 / 60f);
        foreach (var e in new[] { runner, frozen, delayed })
        {
            Assert.True(AgentOf(e).IsStopped, e.FullName);
            Assert.False(AnimatorOf(e).GetBool("run") || AnimatorOf(e).GetBool("hit") || AnimatorOf(e).GetBool("knock"), e.FullName);
        }
        _stage.Player.Position = new Vector3(0, 0, -5);
        _stage.Game.RunFrames(1);
        Assert.True(Vector3.Dot(runner.Owner.Forward, Vector3.Normalize(_stage.Player.Position - runner.Owner.Position)) > 0.999f);
    }

    /// <summary>
    /// The blow lands during the spawn delay, so the hit must outlast the delay and still hold the
    /// enemy back.
    /// </summary>
    [Fact]
    public void A_hit_enemy_neither_runs_nor_strikes_until_its_controller_is_back_in_idle()
    {
        var far = _stage.Show(Skeleton, new Vector3(0, 0, 8f));
        EnemyStage.Strike(far, new Damage(1, 0, 0, 0, false, false, 0));
        Assert.True(far.hit);
        _stage.Game.RunUntil(() => !far.delay, 1f);
        // Eight frames are more than the seven between steps at 60 frames a second, so a decision
        // has had its chance to start the run.
        _stage.Game.RunFrames(8);
        Assert.True(AgentOf(far).IsStopped);
        Assert.False(AnimatorOf(far).GetBool("run"));

        _stage.Game.RunUntil(() => AnimatorOf(far).CurrentStatePath == "Base Layer.idle" && !far.hit, 2f);
        _stage.Game.RunSeconds(EnemyState.StepSeconds + 2 / 60f);
        Assert.True(AnimatorOf(far).GetBool("run"));
    }

    [Fact]
    public void A_hit_enemy_in_reach_starts_no_attack_until_its_reaction_is_over()
    {
        var near = _stage.Spawned(Skeleton, new Vector3(0, 0, 1.2f));
        // Strikes in a pause between attacks; with an attack already under way, `attack` would be
        // true before the blow and the check below would fail.
        _stage.Game.RunUntil(() => AnimatorOf(near).CurrentStatePath == "Base Layer.idle" && !near.attack, 4f);
        EnemyStage.Strike(near, new Damage(1, 0, 0, 0, false, false, 0));
        _stage.Game.RunFrames(1);
        Assert.Equal("Base Layer.hit", AnimatorOf(near).CurrentStatePath);
        // Several steps fit into this time, and each of them must decline to attack.
        _stage.Game.RunSeconds(0.35f);
        Assert.False(near.attack);

        _stage.Game.RunUntil(() => AnimatorOf(near).CurrentStatePath == "Base Layer.idle", 1f);
        _stage.Game.RunSeconds(2 * EnemyState.StepSeconds + 2 / 60f);
        Assert.True(near.attack);
    }

    /// <summary>
    /// The command starts a run without looking at the distance. The next step measures it, finds
    /// the hero in reach and stops the agent again.
    /// </summary>
    [Fact]
    public void A_chase_call_in_reach_makes_the_enemy_run_for_at_most_one_step()
    {
        var e = _stage.Spawned(Skeleton, new Vector3(0, 0, 1f));
        _stage.Game.RunSeconds(0.3f);
        _stage.Game.Hub().EnemyEventSystem(EnemyCommand.Attack);
        Assert.True(AnimatorOf(e).GetBool("run"));
        Assert.False(AgentOf(e).IsStopped);
        _stage.Game.RunSeconds(EnemyState.StepSeconds + 1 / 60f);
        Assert.False(AnimatorOf(e).GetBool("run"));
        Assert.True(AgentOf(e).IsStopped);
    }

    /// <summary>
    /// A roll equal to the bar is still a skill. With a bar of -1 even a roll of 0 lies above it,
    /// so such an enemy can only attack.
    /// </summary>
    [Theory]
    [InlineData(3, 3, "skill")]
    [InlineData(3, 4, "attack")]
    [InlineData(5, 5, "skill")]
    [InlineData(5, 6, "attack")]
    [InlineData(9, 9, "skill")]
    [InlineData(-1, 0, "attack")]
    public void An_action_is_an_attack_only_when_the_roll_is_above_the_bar(int maxValue, int roll, string action)
    {
        // At 12 units the hero is out of reach, so the loop does not choose an action itself and
        // use up the forced roll.
        var e = _stage.Spawned(Skeleton, new Vector3(0, 0, 12f));
        _stage.Game.Host.Random.Use(new ForcedDraws(roll));
        Assert.Equal(action, e.enemyState!.SelectAction(maxValue));
        Assert.Equal(action, e.enemyState.LastAction);
    }

    /// <summary>
    /// The rolls on either side show a bar of 3 for the monster and 5 for the ogre. The skeleton
    /// strikes even on a 0, the roll most in favour of a skill.
    /// </summary>
    [Theory]
    [InlineData(Monster, 3, "skill")]
    [InlineData(Monster, 4, "attack")]
    [InlineData(Ogre, 5, "skill")]
    [InlineData(Ogre, 6, "attack")]
    [InlineData(Skeleton, 0, "attack")]
    public void Monsters_bosses_and_the_demon_choose_between_strike_and_skill(int member, int roll, string state)
    {
        var e = _stage.Spawned(member, new Vector3(0, 0, 12f));
        _stage.Game.RunUntil(() => AnimatorOf(e).CurrentStatePath == "Base Layer.idle" && !e.attack && !e.hit, 2f);
        _stage.Game.Host.Random.Use(new ForcedDraws(roll));
        // Called directly, so the enemy acts although the hero is out of reach; flag and animator
        // state must both change within the call.
        e.enemyState!.SelectEnemyType();
        Assert.True(e.attack);
        Assert.Equal("Base Layer." + state, AnimatorOf(e).CurrentStatePath);
    }

    [Fact]
    public void Entering_and_leaving_a_stop_zone_tells_its_channels_and_changes_nothing()
    {
        var zone = _stage.Scene.Create("stop zone");
        zone.LocalPosition = new Vector3(10, 0, -10);
        zone.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(3, 3, 3), Center = new Vector3(0, 1.5f, 0) });
        var stop = zone.AddComponent<StopEnemy>();
        var told = new List<string>();
        stop.StopEnemyEvent += () => told.Add("stop");
        stop.GoEnemyEvents += () => told.Add("go");
        var e = _stage.Spawned(Skeleton, new Vector3(0, 0, 6f));
        _stage.Game.RunSeconds(0.3f);
        var flags = (e.attack, e.hit, e.wait, e.alive);

        _stage.Player.Position = zone.Position;
        // The hero is moved by setting his position, so a few frames must run for the physics to
        // notice that he entered, and again that he left.
        _stage.Game.RunFrames(3);
        _stage.Player.Position = EnemyStage.HeroAt;
        _stage.Game.RunFrames(3);
        Assert.Equal(["stop", "go"], told);
        Assert.Equal(flags, (e.attack, e.hit, e.wait, e.alive));
    }
}
