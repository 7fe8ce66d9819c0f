/*
 * Checks how key choices get from the bindings table into the key-value store and back. Start
 * builds a game on the test's folder and settles its keys, so starting again on the same folder
 * plays the part of the next program run. Store and the one-argument Stored open that folder
 * directly, and the tests do this while no game is running on it. While a game is alive, its
 * entries are read through the host's own store instead.
 */
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Controls;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Controls;

/// <summary>The keys kept in the store: a choice made in one run is there in the next, and a stored
/// choice that cannot be used gives its action the defaults and a notice.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class KeyBindingsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so each works in a
    /// folder of its own and no stored key leaks into the next case.
    /// </summary>
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-keys-");

    public void Dispose() => ScratchFolder.Delete(_folder);

    /// <summary>A program run's host on the test's folder, its stored keys settled.</summary>
    private TestGame Start(JournalLog? journal = null)
    {
        var game = new TestGame(dataFolder: _folder);
        // The journal must listen before Settle runs, because entries such as "bindings loaded"
        // and "binding damaged" are written while the stored keys are being read.
        journal?.Attach(game.Host);
        KeyBindings.Settle(game.Host);
        return game;
    }

    private void Store(Action<KeyValueStore> write)
    {
        using var store = KeyValueStore.Open(_folder);
        write(store);
    }

    private string? Stored(InputAction action)
    {
        using var store = KeyValueStore.Open(_folder);
        return Stored(store, action);
    }

    /// <summary>
    /// Null means that the action has no entry at all, which lets a test tell "left on its
    /// defaults" from any stored text.
    /// </summary>
    private static string? Stored(KeyValueStore store, InputAction action) =>
        store.HasKey(KeyBindings.StoreKeyOf(action)) ? store.GetString(KeyBindings.StoreKeyOf(action)) : null;

    [Fact]
    public void A_choice_and_its_swap_are_stored_and_come_back_at_the_next_start()
    {
        var journal = new JournalLog();
        using (var first = Start(journal))
            KeyBindings.Assign(first.Host, VirtualBindings.MoveUp, 0, "1");
        // An entry joins the keys and then the pad button with "|". MoveUp takes "1" in slot 0 and
        // keeps its second key and pad button. Skill1, which held "1", gets MoveUp's former "w" in
        // exchange.
        Assert.Equal("1|up|pad_dpad_up", Stored(VirtualBindings.MoveUp));
        Assert.Equal("w|pad_x", Stored(GameActions.Skill1));
        // The actions on their defaults keep no entry.
        Assert.Null(Stored(VirtualBindings.Attack));

        using var next = Start(journal);
        var table = next.Host.Input.Bindings;
        Assert.Equal(new ActionBinding("1", "up", PadButton.DpadUp), table.Of(VirtualBindings.MoveUp));
        // Skill1 has no second key, so its two-part entry "w|pad_x" must come back with null in
        // the second place and not with the pad button there.
        Assert.Equal(new ActionBinding("w", null, PadButton.X), table.Of(GameActions.Skill1));
        Assert.Empty(next.Host.State<StoredKeys>().Damaged);
        // One Assign writes two "binding" entries, the chosen action first; the swapped flag marks
        // the action that had to give up its key.
        Assert.Equal([("moveUp", "1|up|pad_dpad_up", false), ("skill1", "w|pad_x", true)],
            journal.Entries("binding").Select(e => (e.GetProperty("action").GetString(), e.GetProperty("keys").GetString(), e.GetProperty("swapped").GetBoolean())));
        // The journal heard both starts, so Single also proves that the first one, on an empty
        // store, wrote no such entry.
        Assert.Equal("moveUp skill1", journal.Entries("bindings loaded").Single().GetProperty("changed").GetString());
    }

    [Fact]
    public void A_pad_button_choice_is_stored_too_and_back_to_the_defaults_forgets_every_choice()
    {
        var journal = new JournalLog();
        using (var first = Start(journal))
        {
            // Pause takes A from the attack, and the attack gets Pause's start button in return.
            // One choice therefore leaves two changed actions for Reset to report.
            KeyBindings.AssignPad(first.Host, GameActions.Pause, PadButton.A);
            Assert.Equal("j|pad_start", Stored(first.Host.Store, VirtualBindings.Attack));
            // In the table's order.
            Assert.Equal([VirtualBindings.Attack, GameActions.Pause], KeyBindings.Reset(first.Host));
        }
        Assert.Null(Stored(GameActions.Pause));
        Assert.Null(Stored(VirtualBindings.Attack));
        Assert.Equal("attack pause", journal.Entries("bindings reset").Single().GetProperty("changed").GetString());
        using var next = Start();
        Assert.All(GameActions.All, a => Assert.True(next.Host.Input.Bindings.IsDefault(a)));
    }

    /// <summary>
    /// Each row breaks the entry in a different way, and the reason must turn up in the console
    /// notice. The null row stands for an entry of the wrong type: the test then stores the integer
    /// 7 in place of a text.
    /// </summary>
    [Theory]
    [InlineData("escape", "back key")]
    [InlineData("pad_b", "back button")]
    [InlineData("no such key", "neither a key nor a pad button")]
    [InlineData("j|k|l", "3 keys")]
    [InlineData(null, "a number")]
    public void A_damaged_stored_choice_gives_its_action_the_defaults_and_a_notice_and_spares_the_others(string? stored, string reason)
    {
        Store(store =>
        {
            if (stored == null)
                store.SetInt(KeyBindings.StoreKeyOf(VirtualBindings.Attack), 7);
            else
                store.SetString(KeyBindings.StoreKeyOf(VirtualBindings.Attack), stored);
            // A sound entry next to the damaged one shows that one failure does not stop the
            // reading of the rest.
            store.SetString(KeyBindings.StoreKeyOf(GameActions.Pause), "k");
        });
        var journal = new JournalLog();
        TestGame? game = null;
        var console = ConsoleCapture.Error(() => game = Start(journal));
        using (game)
        {
            var table = game!.Host.Input.Bindings;
            Assert.True(table.IsDefault(VirtualBindings.Attack));
            Assert.Equal("k", table.Of(GameActions.Pause).First);
            Assert.Equal([VirtualBindings.Attack], game.Host.State<StoredKeys>().Damaged.Select(d => d.Action));
            Assert.Contains("stored keys of attack", console);
            Assert.Contains(reason, console);
            Assert.Equal("attack", journal.Entries("binding damaged").Single().GetProperty("action").GetString());
        }
        // Nothing is lost: the entry stays as it was until the player chooses that action's keys.
        using var store = KeyValueStore.Open(_folder);
        // Read from the folder after the game is disposed of, so this is what the next run would
        // find.
        Assert.True(store.HasKey(KeyBindings.StoreKeyOf(VirtualBindings.Attack)));
    }

    [Fact]
    public void A_choice_made_over_a_damaged_entry_replaces_it_and_ends_the_notice()
    {
        Store(store => store.SetString(KeyBindings.StoreKeyOf(VirtualBindings.Attack), "escape"));
        ConsoleCapture.Error(() =>
        {
            using var game = Start();
            // Slot 0 is replaced on top of the defaults the attack fell back to, which is why the
            // new entry reads "k|pad_a" with the default pad button.
            KeyBindings.Assign(game.Host, VirtualBindings.Attack, 0, "k");
            Assert.Empty(game.Host.State<StoredKeys>().Damaged);
        });
        Assert.Equal("k|pad_a", Stored(VirtualBindings.Attack));
    }

    [Fact]
    public void Settling_twice_reads_the_store_once()
    {
        using var game = Start();
        // Written behind the table's back after the first Settle. If the second Settle read the
        // store again, Pause would be on "k" and no longer on its default.
        game.Host.Store.SetString(KeyBindings.StoreKeyOf(GameActions.Pause), "k");
        KeyBindings.Settle(game.Host);
        Assert.True(game.Host.Input.Bindings.IsDefault(GameActions.Pause));
    }
}
