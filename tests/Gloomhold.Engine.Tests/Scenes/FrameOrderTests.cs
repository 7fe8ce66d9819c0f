using System.Collections;
using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

/// <summary>Where in a frame a component starts, relative to the physics that can reach it, and where
/// timed sequences run relative to the animation that reads what they set.</summary>
public sealed class FrameOrderTests
{
    /// <summary>Logs its first frame, its physics ticks and its trigger enters.</summary>
    private sealed class Chest : Component
    {
        public List<string> Log { get; } = [];

        protected override void FirstFrame() => Log.Add("first");
        protected override void PhysicsTick() => Log.Add("physics");
        protected override void TriggerEnter(Collider other) => Log.Add("enter");
    }

    /// <summary>Shows the hidden chest from one moment of the frame, once.</summary>
    private sealed class Shower : Component
    {
        public string How { get; set; } = "";
        public SceneObject Chest { get; set; } = null!;
        public bool Armed { get; set; }
        private Sequence? _later;

        private void Show(string moment)
        {
            if (!Armed || How != moment)
                return;
            Armed = false;
            if (How == "enable")
                Chest.GetComponent<Chest>()!.Enabled = true;
            else
                Chest.SetActive(true);
        }

        protected override void FrameTick()
        {
            Show("frame tick");
            if (Armed && How == "sequence" && _later == null)
                _later = StartSequence(Later());
        }

        private IEnumerator Later()
        {
            yield return null;
            Show("sequence");
        }

        protected override void PhysicsTick() => Show("physics tick");

        protected override void TriggerEnter(Collider other)
        {
            Show("trigger");
            Show("enable");
        }
    }

    private static Component Volume(Vector3 size) =>
        new BoxCollider { Size = size, Center = new Vector3(0, 1, 0), IsTrigger = true };

    [Theory]
    [InlineData("frame tick")]
    [InlineData("sequence")]
    [InlineData("physics tick")]
    [InlineData("trigger")]
    [InlineData("enable")]
    public void A_component_shown_mid_frame_has_its_first_frame_before_any_physics_tick_or_trigger(string how)
    {
        SceneObject chest = null!, switcher = null!;
        using var game = new TestGame(scene =>
        {
            var hero = scene.Create("player");
            hero.AddComponent(new Body());
            hero.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            chest = scene.Create("chest");
            chest.AddComponent(Volume(new Vector3(2, 2, 2)));
            // "enable": a switch on the chest itself turns the chest on when the hero enters, and the
            // same enter then reaches the chest in the same pass.
            switcher = how == "enable" ? chest : scene.Create("switch");
            switcher.AddComponent(new Shower { How = how, Chest = chest });
            chest.AddComponent(new Chest { Enabled = how != "enable" });
            if (how == "trigger")
                switcher.AddComponent(Volume(new Vector3(3, 2, 3)));
            if (how != "enable")
                chest.SetActive(false);
        });
        game.RunFrames(3);
        Assert.Empty(chest.GetComponent<Chest>()!.Log);
        if (how is "trigger" or "enable")
        {
            // The hero walks out and back in, so that the switch hears an enter again.
            var hero = game.Scene.Find("player")!;
            hero.LocalPosition = new Vector3(10, 0, 0);
            game.RunFrames(3);
            hero.LocalPosition = Vector3.Zero;
        }
        switcher.GetComponent<Shower>()!.Armed = true;
        // Frames of 0.1 s take five physics steps each, so a step can follow the one that showed the chest.
        for (var i = 0; i < 4; i++)
            game.Host.Frame(0.1f);

        var log = chest.GetComponent<Chest>()!.Log;
        Assert.Equal("first", log[0]);
        Assert.Contains("enter", log);
        Assert.Contains("physics", log);
        Assert.Single(log, "first");
    }

    /// <summary>Sets a parameter from a timed sequence, as a chest's opening or an enemy's step does.</summary>
    private sealed class Opener : Component
    {
        public bool Set { get; private set; }

        protected override void FirstFrame() => StartSequence(Open());

        private IEnumerator Open()
        {
            yield return Wait.Seconds(0.1f);
            GetComponent<Animator>()!.SetBool("open", true);
            Set = true;
        }
    }

    [Fact]
    public void A_parameter_set_by_a_timed_sequence_reaches_the_animator_in_the_same_frame()
    {
        var controller = new AnimatorController
        {
            Name = "chest",
            States = [new() { Name = "closed", Loop = true }, new() { Name = "opening", Length = 1f }],
            Transitions = [new() { From = "closed", To = "opening", Conditions = [new() { Parameter = "open", Mode = ConditionMode.True }] }],
        };
        using var game = new TestGame(scene =>
        {
            var chest = scene.Create("chest");
            chest.AddComponent(new Animator { Controller = controller });
            chest.AddComponent<Opener>();
        });
        var opener = game.Scene.Find("chest")!.GetComponent<Opener>()!;
        game.RunUntil(() => opener.Set);
        Assert.Equal("Base Layer.opening", game.Scene.Find("chest")!.GetComponent<Animator>()!.CurrentStatePath);
    }
}
