/*
 * Checks that SendMessage finds methods by name on an object's components and passes them one
 * optional argument. Target and Bystander record the calls they get, so the tests can see who was
 * reached and with what value. Further tests cover a method that throws and one that returns an
 * enumerator, which must run as a sequence on its component over several frames.
 */
using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Scenes;

public sealed class MessageTests
{
    public sealed class Target : Component
    {
        public List<string> Heard { get; } = [];
        public void Open() => Heard.Add("Open");
        public void Damage(int amount) => Heard.Add($"Damage {amount}");
        public void Chest(string kind) => Heard.Add($"Chest {kind}");
        public void Break() => throw new InvalidOperationException("broken on purpose");
    }

    public sealed class Bystander : Component
    {
        public int Opens { get; private set; }
        public void Open() => Opens++;
    }

    /// <summary>
    /// The last row shows null sent to an int parameter: the call still happens and the amount is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("Open", null, "Open")]
    [InlineData("Damage", 7, "Damage 7")]
    [InlineData("Chest", "wood", "Chest wood")]
    [InlineData("Damage", null, "Damage 0")]
    public void A_message_calls_the_operation_of_that_name_with_its_argument(string operation, object? argument, string heard)
    {
        using var game = new TestGame(scene => scene.Create("t").AddComponent<Target>());
        var target = game.Scene.Find("t")!;
        target.SendMessage(operation, argument);
        Assert.Equal([heard], target.GetComponent<Target>()!.Heard);
    }

    [Fact]
    public void Every_component_with_the_operation_hears_it_and_a_missing_operation_or_a_hidden_object_does_nothing()
    {
        using var game = new TestGame(scene =>
        {
            var t = scene.Create("t");
            t.AddComponent<Target>();
            t.AddComponent<Bystander>();
        });
        var obj = game.Scene.Find("t")!;
        obj.SendMessage("Open");
        obj.SendMessage("NoSuchOperation", 3);
        // A string does not fit the int parameter, so Damage is skipped without an exception and
        // leaves no entry in Heard.
        obj.SendMessage("Damage", "not a number");
        obj.SetActive(false);
        obj.SendMessage("Open");
        // Open was sent twice, but the second time the object was hidden, so each component heard
        // it once.
        Assert.Equal(["Open"], obj.GetComponent<Target>()!.Heard);
        Assert.Equal(1, obj.GetComponent<Bystander>()!.Opens);
    }

    [Fact]
    public void An_operation_that_fails_is_reported_as_its_component_s_own_error()
    {
        using var game = new TestGame(scene => scene.Create("t").AddComponent<Target>());
        // Assert.Throws accepts the exact type alone, so an exception wrapped in
        // TargetInvocationException, as reflection does by default, would fail here.
        var e = Assert.Throws<InvalidOperationException>(() => game.Scene.Find("t")!.SendMessage("Break"));
        Assert.Equal("broken on purpose", e.Message);
    }

    /// <summary>A chest whose opening is a timed sequence, as a chest's "Open" is.</summary>
    public sealed class SlowChest : Component
    {
        public List<string> Steps { get; } = [];

        /// <summary>
        /// Calling an iterator method runs none of its body; the steps appear only if the sender
        /// starts the returned enumerator as a sequence.
        /// </summary>
        public IEnumerator Open(int gold)
        {
            Steps.Add("lid");
            yield return null;
            Steps.Add($"gold {gold}");
        }
    }

    [Fact]
    public void A_message_to_a_timed_sequence_starts_it_on_its_component()
    {
        using var game = new TestGame(scene => scene.Create("chest").AddComponent<SlowChest>());
        game.RunFrames(1);
        var chest = game.Scene.Find("chest")!;

        chest.SendMessage("Open", 5);
        // No frame has run since the message, so the first step was taken inside SendMessage
        // itself; the gold follows one frame later.
        Assert.Equal(["lid"], chest.GetComponent<SlowChest>()!.Steps);
        game.RunFrames(1);
        Assert.Equal(["lid", "gold 5"], chest.GetComponent<SlowChest>()!.Steps);
    }
}
