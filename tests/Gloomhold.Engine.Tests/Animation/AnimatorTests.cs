/*
 * Checks the animator's state machine inside a running TestGame. Start builds a scene with one
 * object carrying an Animator and a Listener, which notes the operations that animation events
 * call; most tests then play a state or set a parameter, run some frames and read the state or the
 * notes. Parameters take effect when a frame runs, while Play switches at once. Further tests
 * cover the motion a state gives its object, copies of a live object, and reading controllers from
 * JSON.
 */
using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Animation;

public sealed class AnimatorTests
{
    private static AnimatorState Looping(string name, float length = 1f) => new() { Name = name, Length = length, Loop = true };

    /// <summary>
    /// The threshold matters for Greater and Less; the True and False conditions here leave it at
    /// 0.
    /// </summary>
    private static AnimatorCondition Is(string parameter, ConditionMode mode, float threshold = 0f) =>
        new() { Parameter = parameter, Mode = mode, Threshold = threshold };

    /// <summary>An enemy-like controller: idle, walk and run on parameters, a hit from any state, an
    /// attack that returns to idle, a death that holds its pose.</summary>
    private static AnimatorController Enemy() => new()
    {
        Name = "enemy",
        States =
        [
            Looping("idle"), Looping("walk"), Looping("run"),
            new() { Name = "hit", Length = 0.4f, Next = "idle" },
            new()
            {
                Name = "attack", Length = 1f, Next = "idle",
                Events =
                [
                    new() { Time = 0.75f, Operation = "StartAction", String = "skill" },
                    new() { Time = 0.25f, Operation = "Begin" },
                    new() { Time = 0.5f, Operation = "Damage", Int = 2 },
                ],
            },
            new() { Name = "dead", Length = 0.5f },
            new() { Name = "steps", Length = 0.1f, Loop = true, Events = [new() { Time = 0.5f, Operation = "Steps" }] },
            new() { Name = "foot", Length = 0.6f, Next = "idle", Events = [new() { Time = 0.5f, Operation = "Begin" }] },
        ],
        Transitions =
        [
            new() { From = "idle", To = "run", Conditions = [Is("run", ConditionMode.True)] },
            new() { From = "run", To = "idle", Conditions = [Is("run", ConditionMode.False)] },
            new() { From = "idle", To = "walk", Conditions = [Is("speed", ConditionMode.Greater, 0.5f)] },
            new() { From = "walk", To = "idle", Conditions = [Is("speed", ConditionMode.Less, 0.1f)] },
            new() { To = "hit", Conditions = [Is("hit", ConditionMode.True)] },
        ],
    };

    /// <summary>
    /// The caller owns the returned game and disposes it, hence the using line after each call. The
    /// objects are looked up in the scene once the game has built it.
    /// </summary>
    private static (TestGame Game, Animator Animator, Listener Listener) Start(AnimatorController? controller = null)
    {
        var game = new TestGame(scene =>
        {
            var enemy = scene.Create("enemy");
            enemy.AddComponent(new Animator { Controller = controller ?? Enemy() });
            enemy.AddComponent<Listener>();
        });
        var obj = game.Scene.Find("enemy")!;
        return (game, obj.GetComponent<Animator>()!, obj.GetComponent<Listener>()!);
    }

    /// <summary>
    /// Both comparisons are strict: a speed of exactly 0.5 does not start the walk and exactly 0.1
    /// does not end it. The hit transition names no From, so it also applies in run. No transition
    /// uses knock, so setting it changes nothing.
    /// </summary>
    [Theory]
    [InlineData("idle", "run", 1f, "Base Layer.run")]
    [InlineData("run", "run", 0f, "Base Layer.idle")]
    [InlineData("idle", "speed", 0.6f, "Base Layer.walk")]
    [InlineData("idle", "speed", 0.5f, "Base Layer.idle")]
    [InlineData("walk", "speed", 0.05f, "Base Layer.idle")]
    [InlineData("walk", "speed", 0.1f, "Base Layer.walk")]
    [InlineData("run", "hit", 1f, "Base Layer.hit")]
    [InlineData("idle", "knock", 1f, "Base Layer.idle")]
    public void Parameters_lead_from_state_to_state_on_the_next_animation_phase(string from, string parameter, float value, string expected)
    {
        var (game, animator, _) = Start();
        using var _ = game;
        animator.Play(from);
        // These values keep the starting state steady for the first frame: run needs its flag set,
        // and 0.3 is neither below the 0.1 that ends the walk nor above the 0.5 that starts it.
        animator.SetFloat("run", from == "run" ? 1f : 0f);
        animator.SetFloat("speed", from == "walk" ? 0.3f : 0f);
        game.RunFrames(1);
        Assert.True(animator.IsName(from));
        animator.SetFloat(parameter, value);
        // Setting a parameter alone does not switch the state; the transition waits for the next
        // frame.
        Assert.True(animator.IsName(from));
        game.RunFrames(1);
        Assert.Equal(expected, animator.CurrentStatePath);
        // A number reads as a bool by being non-zero, so 0.05 is true and 0 is false, even for a
        // parameter the controller never mentions.
        Assert.Equal(value != 0f, animator.GetBool(parameter));
    }

    [Fact]
    public void A_non_looping_state_hands_over_to_its_next_state_and_one_without_holds_its_last_pose()
    {
        var (game, animator, _) = Start();
        using var _ = game;
        animator.Play("hit");
        // The hit lasts 0.4 s: still playing at 0.3 s, replaced by idle at 0.5 s.
        game.RunSeconds(0.3f);
        Assert.Equal("Base Layer.hit", animator.CurrentStatePath);
        game.RunSeconds(0.2f);
        Assert.Equal("Base Layer.idle", animator.CurrentStatePath);

        animator.Play("dead");
        game.RunSeconds(2f);
        Assert.True(animator.IsName("dead"));
        // The dead state is 0.5 s long and has no Next; after 2 s its time stands at 1 rather than
        // running on to 4.
        Assert.Equal(1f, animator.NormalizedTime);
    }

    [Fact]
    public void Events_call_operations_by_name_with_their_argument_once_per_pass_in_time_order()
    {
        var (game, animator, listener) = Start();
        using var _ = game;
        animator.Play("attack");
        game.RunSeconds(0.6f);
        // The controller lists the event at 0.75 first, so this order shows they are sorted by
        // time. After 0.6 s of the 1 s attack, those at 0.25 and 0.5 have passed.
        Assert.Equal(["Begin", "Damage 2"], listener.Heard);
        game.RunSeconds(1f);
        Assert.Equal(["Begin", "Damage 2", "StartAction skill"], listener.Heard);
        Assert.True(animator.IsName("Base Layer.idle"));
    }

    [Fact]
    public void A_long_frame_that_jumps_over_an_event_still_fires_it_once_and_once_per_loop()
    {
        var (game, animator, listener) = Start();
        using var _ = game;
        animator.Play("foot");
        // Event times are fractions of the state's length, so the event of the 0.6 s foot state
        // lies at 0.3 s. The first frame jumps over it to 0.33 s; the second ends the state and
        // must not call it again.
        game.Host.Frame(0.33f);
        game.Host.Frame(0.33f);
        Assert.Equal(["Begin"], listener.Heard);

        listener.Heard.Clear();
        animator.Play("steps");
        // One frame covers three passes of the 0.1 s loop, with events at 0.05, 0.15 and 0.25 s.
        game.Host.Frame(0.3f);
        Assert.Equal(["Steps", "Steps", "Steps"], listener.Heard);
    }

    /// <summary>Plays "foot" every frame tick, as the hero does while kicking at a chest.</summary>
    private sealed class Kicker : Component
    {
        public bool Kicking { get; set; } = true;

        protected override void FrameTick()
        {
            if (Kicking)
                GetComponent<Animator>()!.Play("foot");
        }
    }

    [Fact]
    public void A_state_played_while_it_is_current_starts_over()
    {
        var (game, animator, listener) = Start();
        using var _ = game;
        var kicker = animator.Owner.AddComponent<Kicker>();
        game.RunSeconds(2f);
        Assert.True(animator.IsName("foot"));
        // Each frame the tick restarts the state and the animation phase then moves it on, so it
        // stands one frame in. The event at 0.3 s is never reached.
        Assert.Equal(TestGame.FrameTime / 0.6f, animator.NormalizedTime, 4);
        Assert.Empty(listener.Heard);

        kicker.Kicking = false;
        // Left alone, the state runs its 0.6 s through, calls its event once and hands over to
        // idle.
        game.RunSeconds(0.7f);
        Assert.Equal(["Begin"], listener.Heard);
        Assert.True(animator.IsName("idle"));
    }

    [Fact]
    public void The_current_state_reads_as_a_full_path_of_layer_zero()
    {
        var (game, animator, _) = Start();
        using var _ = game;
        var info = animator.GetCurrentStateInfo();
        // Names are accepted bare or with the layer in front, by IsName and by Play; Name and
        // CurrentState give the bare form, FullPath the long one.
        Assert.Equal(("idle", "Base Layer.idle"), (info.Name, info.FullPath));
        Assert.True(info.IsName("Base Layer.idle"));
        Assert.True(animator.IsName("idle"));
        Assert.False(animator.IsName("Base Layer.run"));
        animator.Play("Base Layer.run");
        Assert.Equal("run", animator.CurrentState);
    }

    [Fact]
    public void A_run_state_carries_its_object_forward_unless_a_body_takes_the_motion()
    {
        var controller = new AnimatorController { States = [Looping("idle"), Looping("run") with { RootMotion = 3f }] };
        var (game, animator, _) = Start(controller);
        using var _ = game;
        // A quarter turn makes forward point along X, so 3 units a second for 1 s end at X = 3
        // with Z unchanged.
        animator.Owner.Rotation = MathUtil.Yaw(90f);
        animator.Play("run");
        game.RunSeconds(1f);
        Assert.Equal(3f, animator.Owner.Position.X, 2);
        Assert.Equal(0f, animator.Owner.Position.Z, 2);

        // With root motion off the object stays put, but RootVelocity still tells the speed for
        // something else to apply. It drops to zero as soon as idle is played, without a frame
        // between.
        animator.ApplyRootMotion = false;
        game.RunSeconds(1f);
        Assert.Equal(3f, animator.Owner.Position.X, 2);
        Assert.Equal(3f, animator.RootVelocity.X, 3);
        animator.Play("idle");
        Assert.Equal(Vector3.Zero, animator.RootVelocity);
    }

    [Fact]
    public void A_run_state_carries_a_character_through_its_motor_so_a_wall_stops_it()
    {
        var controller = new AnimatorController { States = [Looping("idle"), Looping("run") with { RootMotion = 4f }] };
        using var game = new TestGame(scene =>
        {
            var hero = scene.Create("player");
            hero.AddComponent<Body>();
            hero.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0f, 0.5f, 0f) });
            hero.AddComponent<CharacterMotor>();
            hero.AddComponent(new Animator { Controller = controller });
            var wall = scene.Create("wall");
            wall.Position = new Vector3(0f, 1f, 5f);
            wall.AddComponent(new BoxCollider { Size = new Vector3(10f, 2f, 1f) });
        });
        var hero = game.Scene.Find("player")!;
        var animator = hero.GetComponent<Animator>()!;
        animator.Play("run");
        game.RunSeconds(0.5f);
        // At 4 units a second, half a second makes about 2 units, still clear of the wall.
        Assert.InRange(hero.Position.Z, 1.5f, 2.1f);
        game.RunSeconds(2f);
        // The wall is 1 deep around Z = 5, so its near face is at 4.5; less the radius of 0.5 the
        // hero stops at about 4, where free running would have reached 10.
        Assert.InRange(hero.Position.Z, 3.9f, 4.01f);
        animator.Play("idle");
        game.RunFrames(1);
        // One frame is run first, as the motor takes the new velocity from the animator during a
        // frame.
        Assert.Equal(Vector3.Zero, hero.GetComponent<CharacterMotor>()!.Velocity);
    }

    [Fact]
    public void Copies_of_a_live_enemy_animate_on_their_own()
    {
        var (game, animator, _) = Start();
        using var _ = game;
        animator.SetBool("run", true);
        game.RunFrames(1);
        var copy = game.Scene.Instantiate(animator.Owner).GetComponent<Animator>()!;
        // The original keeps its run flag. The copy's has to be off, or after the attack it would
        // go on from idle to run and not end in idle.
        copy.SetBool("run", false);
        copy.Play("attack");
        game.RunSeconds(1.5f);
        Assert.Equal(("Base Layer.run", "Base Layer.idle"), (animator.CurrentStatePath, copy.CurrentStatePath));
        Assert.True(animator.GetBool("run"));
        // The copy has a listener of its own, which heard the events of its attack.
        Assert.Equal(["Begin", "Damage 2", "StartAction skill"], copy.Owner.GetComponent<Listener>()!.Heard);
    }

    [Fact]
    public void Hiding_the_object_returns_it_to_the_default_state_with_cleared_parameters()
    {
        var (game, animator, _) = Start();
        using var _ = game;
        animator.SetBool("run", true);
        game.RunFrames(1);
        Assert.True(animator.IsName("run"));
        // Hiding and showing happen with no frame between, so the reset comes from the switch
        // itself. A run flag left set would lead back to run on the next frame.
        animator.Owner.SetActive(false);
        animator.Owner.SetActive(true);
        Assert.True(animator.IsName("idle"));
        Assert.False(animator.GetBool("run"));
    }

    [Fact]
    public void A_controller_reads_from_json_and_an_inconsistent_one_is_refused_with_its_problems()
    {
        // The text has a comma after the last state, which the reader accepts, and gives the
        // condition's mode by name.
        var controller = AnimatorController.FromJson("""
            {
              "Name": "door",
              "DefaultState": "close",
              "States": [
                { "Name": "open", "Length": 0.5 },
                { "Name": "close", "Length": 0.5,
                  "Events": [ { "Time": 1, "Operation": "Damage", "Int": 4 } ] },
              ],
              "Transitions": [ { "From": "close", "To": "open", "Conditions": [ { "Parameter": "open", "Mode": "True" } ] } ]
            }
            """);
        Assert.Equal(["open", "close"], controller.States.Select(s => s.Name));
        Assert.Equal(4, controller.States[1].Events[0].Int);
        Assert.Equal(ConditionMode.True, controller.Transitions[0].Conditions[0].Mode);

        // The length of 0, the unknown next state and the unknown transition target must be named
        // together in one message, so that a faulty controller can be mended in one go.
        var e = Assert.Throws<ContentException>(() => AnimatorController.FromJson("""
            { "States": [ { "Name": "open", "Length": 0, "Next": "shut" } ],
              "Transitions": [ { "To": "ajar" } ] }
            """, "animation/door"));
        Assert.Contains("length 0", e.Message);
        Assert.Contains("'shut'", e.Message);
        Assert.Contains("'ajar'", e.Message);

        // The temp folder holds no such controller; a missing one raises the same exception type
        // as a faulty one.
        var missing = Assert.Throws<ContentException>(() => AnimatorController.Load(new ContentFolder(Path.GetTempPath()), "no-such-controller"));
        Assert.Contains("missing", missing.Message);
    }
}
