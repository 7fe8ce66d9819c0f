/*
 * Plays the hero's clips through the real animator and reads back which calls they made, and in
 * what order. Running and attacking are started by held keys, while skills and the other moves are
 * played by state name. The calls come from the AnimationLog on the hero, whose entries join a
 * method's name and its argument, so the tests cover the timing of the clips and not the effects
 * of the blows.
 */
using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The hero's clips call the blows, steps and skills at their moments.</summary>
public sealed class HeroAnimationsTests : IDisposable
{
    private readonly TestGame _game;
    private SceneObject _hero = null!;

    public HeroAnimationsTests()
    {
        _game = new TestGame(scene =>
        {
            scene.State<HeroState>().alive = true;
            _hero = HeroRig.Build(scene, Vector3.Zero);
        });
        _game.RunFrames(1);
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private Animator Animator => _hero.GetComponent<Animator>()!;
    private List<string> Calls => _hero.GetComponent<AnimationLog>()!.Calls;

    [Fact]
    public void The_run_steps_twice_a_stride()
    {
        _game.Input.Hold("w");
        _game.RunUntil(() => Animator.CurrentState == "run");
        // Four steps in this time make two strides; a changed clip length or run speed would alter
        // the count.
        _game.RunSeconds(1.4f);

        Assert.Equal(["Steps", "Steps", "Steps", "Steps"], Calls);
    }

    [Fact]
    public void Holding_attack_chains_the_three_swings_each_beginning_before_its_blow_and_letting_go_ends_the_chain()
    {
        var visited = new List<string>();
        _game.Input.Hold("j");
        for (var i = 0; i < 130; i++)
        {
            _game.RunFrames(1);
            // A state is noted only when it differs from the last one, so the list holds
            // transitions and not frames. A fourth entry, the first swing again, shows that the
            // chain wraps round.
            if (visited.LastOrDefault() != Animator.CurrentState)
                visited.Add(Animator.CurrentState!);
        }

        Assert.Equal([.. HeroAnimations.Swings, HeroAnimations.Swings[0]], visited);
        // Only the first six calls are compared, because the fourth swing may already have added
        // its own.
        Assert.Equal(["Begin", "Damage 0", "Begin", "Damage 0", "Begin", "Damage 0"], Calls.Take(6));

        _game.Input.Release("j");
        _game.RunSeconds(1f);
        // The first second lets the swing under way finish; the count taken then must not grow
        // during the next.
        var calls = Calls.Count;
        _game.RunSeconds(1f);
        Assert.Equal("idle", Animator.CurrentState);
        Assert.Equal(calls, Calls.Count);
    }

    [Theory]
    [InlineData("shield", new[] { "Skill 3" })]
    [InlineData("bird", new[] { "Skill 2", "Damage 2" })]
    [InlineData("whirpool", new[] { "Skill 4" })]
    [InlineData("ground", new[] { "Skill 1", "Damage 1" })]
    [InlineData("shock", new[] { "Skill 0" })]
    public void A_skill_releases_its_effect_and_strikes_once_and_lasts_as_long_as_the_skill_holds_the_hero(string state, string[] calls)
    {
        Animator.Play(state);
        // Looks 0.05 seconds before the skill's end and then 0.05 after it, which pins the clip's
        // length to SkillLength from both sides. The calls are compared again to show that leaving
        // the state fires nothing more.
        _game.RunSeconds(HeroAnimations.SkillLength - 0.05f);
        Assert.Equal(state, Animator.CurrentState);
        Assert.Equal(calls, Calls);

        _game.RunSeconds(0.1f);
        Assert.Equal("idle", Animator.CurrentState);
        Assert.Equal(calls, Calls);
    }

    [Theory]
    [InlineData("dead", "dead")]
    [InlineData("up", "idle")]
    [InlineData("in", "idle")]
    [InlineData("foot", "idle")]
    public void Death_holds_its_last_pose_and_the_other_moves_hand_back_to_standing(string state, string after)
    {
        Animator.Play(state);
        _game.RunSeconds(3f);

        Assert.Equal(after, Animator.CurrentState);
        // Playing these clips must leave the hero's own position alone.
        Assert.Equal(Vector3.Zero, _hero.Position);
    }
}
