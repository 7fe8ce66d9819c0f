/*
 * Checks how long state objects live when asked for by type: a scene's last as long as that scene,
 * and a host's outlast scene changes but belong to that host alone.
 */
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

public sealed class SceneStateTests
{
    private sealed class Tally
    {
        public int Count;
    }

    [Fact]
    public void A_scene_keeps_one_state_object_of_each_kind_and_the_next_scene_starts_with_its_own()
    {
        using var game = new TestGame(_ => { });
        var first = game.Scene.State<Tally>();
        first.Count = 3;
        Assert.Same(first, game.Scene.State<Tally>());

        game.Load(_ => { });

        // A count of 0 shows that the earlier 3 was not carried over.
        Assert.Equal(0, game.Scene.State<Tally>().Count);
        Assert.NotSame(first, game.Scene.State<Tally>());
    }

    [Fact]
    public void A_host_keeps_its_state_across_its_scenes_and_two_hosts_never_share_it()
    {
        using var game = new TestGame(_ => { });
        // Both games are alive at once, so state shared between hosts would show up as a count of
        // 2 here.
        using var other = new TestGame(_ => { });
        game.Host.State<Tally>().Count = 2;

        game.Load(_ => { });

        Assert.Equal(2, game.Host.State<Tally>().Count);
        Assert.Equal(0, other.Host.State<Tally>().Count);
    }
}
