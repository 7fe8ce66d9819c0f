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

        Assert.Equal(0, game.Scene.State<Tally>().Count);
        Assert.NotSame(first, game.Scene.State<Tally>());
    }
}
