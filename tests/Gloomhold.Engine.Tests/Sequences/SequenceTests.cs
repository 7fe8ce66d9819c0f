/*
 * Checks when sequences, iterators started on a component, take their steps and when they are
 * stopped. Runner stamps its log entries with the frame number, so an expected list such as "s1@7"
 * fixes both the order and the exact frame. Game supplies two runners after one frame has passed,
 * which is why the first entries carry frame 1. The tests cover waits, nesting, starting order,
 * and hiding the owner before, during or after the start.
 */
using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Sequences;

public sealed class SequenceTests
{
    private sealed class Runner : Component
    {
        public List<string> Log { get; } = [];

        /// <summary>
        /// Waits after the last entry too, so "-end" comes one full wait after it. With a wait of 0
        /// that still means the next frame.
        /// </summary>
        public IEnumerator Steps(string name, float wait, int count)
        {
            for (var i = 0; i < count; i++)
            {
                Log.Add($"{name}{i}@{Host.Clock.FrameCount}");
                yield return Wait.Seconds(wait);
            }
            Log.Add($"{name}-end@{Host.Clock.FrameCount}");
        }

        /// <summary>
        /// Yields once for a frame and once for another routine, so the log shows in which frame
        /// the inner one starts and the outer one continues.
        /// </summary>
        public IEnumerator Frames(string name)
        {
            Log.Add($"{name}@{Host.Clock.FrameCount}");
            yield return null;
            Log.Add($"{name}@{Host.Clock.FrameCount}");
            yield return Steps(name + ".inner", 0, 1);
            Log.Add($"{name}-after-inner@{Host.Clock.FrameCount}");
        }
    }

    private static (TestGame, Runner, Runner) Game()
    {
        var game = new TestGame(scene =>
        {
            scene.Create("a").AddComponent<Runner>();
            scene.Create("b").AddComponent<Runner>();
        });
        game.RunFrames(1);
        return (game, game.Scene.Find("a")!.GetComponent<Runner>()!, game.Scene.Find("b")!.GetComponent<Runner>()!);
    }

    [Fact]
    public void A_sequence_runs_its_first_step_at_once_and_resumes_on_the_first_frame_at_or_after_its_wait()
    {
        var (game, a, _) = Game();
        using (game)
        {
            a.StartSequence(a.Steps("s", 0.1f, 2));
            game.RunFrames(11);
            // Started in frame 1; 0.1 s is six frames of 1/60 s, so it resumes in frames 7 and 13.
            Assert.Equal(["s0@1", "s1@7"], a.Log);
            // The eleven frames above lead to frame 12, so the end in frame 13 must still be
            // missing there and appear now.
            game.RunFrames(1);
            Assert.Equal(["s0@1", "s1@7", "s-end@13"], a.Log);
        }
    }

    [Fact]
    public void Sequences_advance_once_per_frame_in_the_order_they_were_started()
    {
        var (game, a, b) = Game();
        using (game)
        {
            var shared = new List<string>();
            // Started on b first although a was created first, so the result shows the order of
            // starting and not that of the objects.
            b.StartSequence(Tagged(shared, "b-first"));
            a.StartSequence(Tagged(shared, "a-second"));
            game.RunFrames(2);
            // Three rounds from two frames, because the first step of each runs at the start.
            Assert.Equal(["b-first", "a-second", "b-first", "a-second", "b-first", "a-second"], shared);
        }
    }

    /// <summary>
    /// Never ends by itself, so it keeps logging for as long as its component lets it run.
    /// </summary>
    private static IEnumerator Tagged(List<string> log, string tag)
    {
        while (true)
        {
            log.Add(tag);
            yield return null;
        }
    }

    [Fact]
    public void A_yielded_routine_runs_to_its_end_before_the_outer_one_goes_on()
    {
        var (game, a, _) = Game();
        using (game)
        {
            a.StartSequence(a.Frames("f"));
            game.RunFrames(3);
            // In frame 2 the inner routine begins at once. Its zero wait ends in frame 3, and the
            // outer one goes on in that same frame.
            Assert.Equal(["f@1", "f@2", "f.inner0@2", "f.inner-end@3", "f-after-inner@3"], a.Log);
        }
    }

    [Fact]
    public void Hiding_the_owner_stops_its_sequences_for_good_but_not_those_it_started_on_a_longer_lived_component()
    {
        var (game, a, b) = Game();
        using (game)
        {
            a.StartSequence(a.Steps("own", 0, 100));
            // The routine is a's and writes to a's log, but it runs on b, so hiding a does not
            // stop it.
            b.StartSequence(a.Steps("lent", 0, 100));
            a.Owner.SetActive(false);
            game.RunFrames(2);
            a.Owner.SetActive(true);
            game.RunFrames(1);
            // The owner is hidden in frame 1 and shown again before frame 4, yet "own" does not
            // return.
            Assert.Equal(["own0@1", "lent0@1", "lent1@2", "lent2@3", "lent3@4"], a.Log);
        }
    }

    [Fact]
    public void Starting_on_a_hidden_component_does_nothing()
    {
        var (game, a, _) = Game();
        using (game)
        {
            a.Owner.SetActive(false);
            // The caller still gets a handle, already finished, and not even the first step has
            // run.
            var s = a.StartSequence(a.Steps("x", 0, 1));
            Assert.True(s.IsFinished);
            Assert.Empty(a.Log);
        }
    }

    private sealed class StartsWhenCreated : Component
    {
        public int Steps;
        public bool HideAfterStarting;

        protected override void Created()
        {
            StartSequence(Count());
            if (HideAfterStarting)
                Owner.SetActive(false);
        }

        private IEnumerator Count()
        {
            while (true)
            {
                Steps++;
                yield return null;
            }
        }
    }

    /// <summary>
    /// Shown, the count is one step at the start plus three frames, making 4. Hidden at once, only
    /// the step taken inside StartSequence remains.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 1)]
    public void A_sequence_started_when_created_runs_unless_its_object_hides_at_once(bool hide, int steps)
    {
        using var game = new TestGame(scene => scene.Create("a").AddComponent(new StartsWhenCreated { HideAfterStarting = hide }));
        game.RunFrames(3);
        // Goes through Roots because one of the two cases leaves the object hidden, where Find
        // would return null.
        Assert.Equal(steps, game.Scene.Roots[0].GetComponent<StartsWhenCreated>()!.Steps);
    }
}
