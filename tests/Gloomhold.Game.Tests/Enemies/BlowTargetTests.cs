using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>How a blow is handed to what it strikes: to every blow target on the struck object, in
/// its component order; never to an object with none, nor to a hidden or destroyed one.</summary>
public sealed class BlowTargetTests
{
    private static readonly Damage Blow = new(7, 2, 3, 4, false, true, 1);

    private sealed class Taker : Component, IBlowTarget
    {
        public List<string> Log { get; set; } = [];
        public string Name { get; set; } = "";

        public void TakeBlow(Damage blow)
        {
            Log.Add($"{Name} {blow.damage}");
            // The receiver's own copy: a change stays with it.
            blow.damage = 0;
        }
    }

    /// <summary>Has an operation of the old message's name, but takes no blows.</summary>
    private sealed class Bystander : Component
    {
        public int Heard { get; private set; }

        public void Damage(Damage blow) => Heard += blow.damage;
    }

    private static (TestGame Game, SceneObject Target) Stage(Action<Scene, SceneObject> dress)
    {
        SceneObject target = null!;
        var game = new TestGame(scene =>
        {
            target = scene.Create("target");
            dress(scene, target);
        });
        return (game, target);
    }

    [Fact]
    public void Every_blow_target_on_the_struck_object_takes_the_blow_in_component_order()
    {
        var log = new List<string>();
        var (game, target) = Stage((_, o) =>
        {
            o.AddComponent(new Taker { Log = log, Name = "first" });
            o.AddComponent<Bystander>();
            o.AddComponent(new Taker { Log = log, Name = "second" });
        });
        using (game)
        {
            IBlowTarget.Strike(target, Blow);
            IBlowTarget.Strike(target, Blow);
            Assert.Equal(["first 7", "second 7", "first 7", "second 7"], log);
            Assert.Equal(0, target.GetComponent<Bystander>()!.Heard);
        }
    }

    [Fact]
    public void An_object_without_a_blow_target_ignores_the_blow()
    {
        var (game, target) = Stage((_, o) => o.AddComponent<Bystander>());
        using (game)
        {
            IBlowTarget.Strike(target, Blow);
            Assert.Equal(0, target.GetComponent<Bystander>()!.Heard);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hidden_object_or_one_under_a_hidden_parent_is_never_struck(bool parentHidden)
    {
        var log = new List<string>();
        SceneObject parent = null!;
        var (game, target) = Stage((scene, o) =>
        {
            parent = scene.Create("parent");
            o.SetParent(parent);
            o.AddComponent(new Taker { Log = log });
        });
        using (game)
        {
            (parentHidden ? parent : target).SetActive(false);
            IBlowTarget.Strike(target, Blow);
            Assert.Empty(log);
        }
    }
}
