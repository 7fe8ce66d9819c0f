/*
 * Checks the hub that carries room and enemy events: a numeric command passed to
 * `EnemyEventSystem` raises one event, while `LeftEnemy`, `DoorClose` and `ChestClose` raise the
 * others. The first three tests work on a bare hub and collect what is heard in `_heard`. The last
 * one runs a scene, where two listeners subscribe to the hub held as scene state and write to the
 * same list, so order and silence can both be read from it. xUnit builds a new instance for each
 * case, so neither the list nor the hub carries over.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Rooms;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Rooms;

public sealed class EnemyEventTests
{
    private readonly List<string> _heard = [];
    private readonly EnemyEvent _hub = new();

    /// <summary>A listener that keeps the hub's contract: on while enabled, off while disabled.</summary>
    private sealed class Listener : Component
    {
        public List<string> Heard = null!;
        public string Name = "";

        protected override void OnEnabled()
        {
            Scene.State<EnemyEvent>().EnableEvent += Enable;
            Scene.State<EnemyEvent>().WaitEvent += Wait;
            Scene.State<EnemyEvent>().CloseChestes += Chest;
        }

        /// <summary>
        /// Removing a method group works because delegates with the same target and method compare
        /// equal; each `+=` needs its matching `-=` here, or a hidden listener would go on hearing
        /// that channel.
        /// </summary>
        protected override void OnDisabled()
        {
            Scene.State<EnemyEvent>().EnableEvent -= Enable;
            Scene.State<EnemyEvent>().WaitEvent -= Wait;
            Scene.State<EnemyEvent>().CloseChestes -= Chest;
        }

        private void Enable() => Heard.Add(Name + " enable");

        private void Wait() => Heard.Add(Name + " wait");

        private void Chest(bool b) => Heard.Add($"{Name} chest {b}");
    }

    [Theory]
    [InlineData(0, "enable")]
    [InlineData(1, "wait")]
    [InlineData(2, "attack")]
    [InlineData(3, "disable")]
    [InlineData(4, "damage")]
    [InlineData(5, "dead")]
    [InlineData(6, "")]
    [InlineData(-1, "")]
    public void Each_code_raises_its_own_channel_and_codes_outside_0_to_5_raise_none(int code, string expected)
    {
        _hub.EnableEvent += () => _heard.Add("enable");
        _hub.WaitEvent += () => _heard.Add("wait");
        _hub.AttackEvent += () => _heard.Add("attack");
        _hub.DisableEvent += () => _heard.Add("disable");
        _hub.DamageEvent += () => _heard.Add("damage");
        _hub.DeadEvent += () => _heard.Add("dead");
        _hub.LeftEnemies += () => _heard.Add("left");
        _hub.CloseDoor += () => _heard.Add("door");
        _hub.CloseChestes += b => _heard.Add("chest");

        // The cast does no range check, so 6 and -1 reach the hub as undefined enum values.
        _hub.EnemyEventSystem((EnemyCommand)code);

        // Comparing the whole list also proves that no other channel was raised: code 2 must give
        // exactly one "attack".
        Assert.Equal(expected == "" ? [] : [expected], _heard);
    }

    [Fact]
    public void Raises_without_listeners_do_nothing()
    {
        // There is no assertion: the test passes when nothing throws.
        for (var code = -1; code <= 6; code++)
            _hub.EnemyEventSystem((EnemyCommand)code);
        _hub.LeftEnemy();
        _hub.DoorClose();
        _hub.ChestClose(true);
    }

    [Fact]
    public void Listeners_hear_in_the_order_they_subscribed_and_the_raise_keeps_the_list_it_began_with()
    {
        void Late() => _heard.Add("late");
        _hub.DisableEvent += () =>
        {
            _heard.Add("first");
            // Delegates are immutable, so `+=` builds a new list and the raise in progress keeps
            // the old one.
            _hub.DisableEvent += Late; // joins after this raise
        };
        _hub.DisableEvent += () => _heard.Add("second");

        _hub.EnemyEventSystem(EnemyCommand.Disable);
        Assert.Equal(["first", "second"], _heard);

        _heard.Clear();
        _hub.EnemyEventSystem(EnemyCommand.Disable);
        Assert.Equal(["first", "second", "late"], _heard); // the second "late" joined during this raise
    }

    [Fact]
    public void A_hidden_listener_hears_nothing_and_hears_again_once_shown()
    {
        using var game = new TestGame();
        Listener a = null!, b = null!;
        game.Load(scene =>
        {
            a = scene.Create("a").AddComponent(new Listener { Heard = _heard, Name = "a" });
            b = scene.Create("b").AddComponent(new Listener { Heard = _heard, Name = "b" });
        });
        game.RunFrames(1);

        // One listener is silenced through its owner, the other below through its own `Enabled`
        // flag.
        b.Owner.SetActive(false);
        game.Hub().EnemyEventSystem(EnemyCommand.Enable);
        game.Hub().ChestClose(true);
        Assert.Equal(["a enable", "a chest True"], _heard);

        _heard.Clear();
        b.Owner.SetActive(true);
        a.Enabled = false;
        game.Hub().EnemyEventSystem(EnemyCommand.Wait);
        Assert.Equal(["b wait"], _heard);
    }
}
