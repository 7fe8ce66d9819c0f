using Gloomhold.Engine.Input;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Input;

public sealed class BindingTableTests
{
    // A small table of its own: two actions with two keys, one with one key, one with none.
    private static readonly InputAction Up = new("up", new("w", "up", PadButton.DpadUp));
    private static readonly InputAction Down = new("down", new("s", "down", PadButton.DpadDown));
    private static readonly InputAction Strike = new("strike", new("j", null, PadButton.A));
    private static readonly InputAction Spare = new("spare", new(null, null));

    private static BindingTable Table() => new([Up, Down, Strike, Spare]);

    private static string Keys(BindingTable table, InputAction action) =>
        $"{table.Of(action).First ?? "-"} {table.Of(action).Second ?? "-"} {PadButtonNames.NameOf(table.Of(action).Pad)}".TrimEnd();

    [Theory]
    // A free key goes in; the old one of the slot is simply gone.
    [InlineData("up", 0, "k", "k up pad_dpad_up", "s down pad_dpad_down", "j - pad_a")]
    // Another action's key: that action takes the old one of the slot in exchange.
    [InlineData("up", 0, "s", "s up pad_dpad_up", "w down pad_dpad_down", "j - pad_a")]
    [InlineData("up", 1, "down", "w down pad_dpad_up", "s up pad_dpad_down", "j - pad_a")]
    // Into an empty slot there is nothing to give back: the other action loses the key.
    [InlineData("strike", 1, "s", "w up pad_dpad_up", "down - pad_dpad_down", "j s pad_a")]
    // The action's own other key: the two slots swap.
    [InlineData("up", 0, "up", "up w pad_dpad_up", "s down pad_dpad_down", "j - pad_a")]
    // Names are taken as the names list spells them.
    [InlineData("strike", 0, "Return", "w up pad_dpad_up", "s down pad_dpad_down", "enter - pad_a")]
    public void A_key_assigned_moves_to_the_action_and_the_action_that_had_it_takes_the_old_one(
        string id, int slot, string key, string up, string down, string strike)
    {
        var table = Table();
        var action = table.Actions.Single(a => a.Id == id);
        var changes = table.Assign(action, slot, key);
        Assert.Equal(action, changes[0].Action);
        Assert.Equal([up, down, strike], [Keys(table, Up), Keys(table, Down), Keys(table, Strike)]);
        Assert.All(changes.Skip(1), c => Assert.True(c.Swapped));
    }

    [Fact]
    public void A_pad_button_assigned_is_swapped_the_same_way()
    {
        var table = Table();
        var changes = table.AssignPad(Strike, PadButton.DpadUp);
        Assert.Equal(["strike", "up"], changes.Select(c => c.Action.Id));
        Assert.Equal(PadButton.DpadUp, table.Of(Strike).Pad);
        Assert.Equal(PadButton.A, table.Of(Up).Pad);
        // A free button leaves the old one free.
        table.AssignPad(Spare, PadButton.Y);
        Assert.Equal(PadButton.Y, table.Of(Spare).Pad);
    }

    [Theory]
    [InlineData("escape")]
    [InlineData("ESCAPE")]
    [InlineData("no such key")]
    public void The_back_key_and_names_that_are_no_keys_cannot_be_bound_anywhere(string key)
    {
        var table = Table();
        Assert.False(BindingTable.CanBind(key));
        for (var slot = 0; slot < ActionBinding.KeySlots; slot++)
            Assert.Empty(table.Assign(Up, slot, key));
        Assert.False(table.Set(Up, new ActionBinding(key)));
        Assert.NotNull(BindingTable.Problem(new ActionBinding(key)));
        Assert.True(table.IsDefault(Up));
    }

    [Fact]
    public void The_pad_s_B_cannot_be_bound_either()
    {
        var table = Table();
        Assert.False(BindingTable.CanBind(PadButton.B));
        Assert.Empty(table.AssignPad(Strike, PadButton.B));
        Assert.Empty(table.AssignPad(Strike, PadButton.None));
        Assert.False(table.Set(Strike, new ActionBinding("j", null, PadButton.B)));
        Assert.Equal(PadButton.A, table.Of(Strike).Pad);
    }

    [Fact]
    public void A_key_already_in_its_slot_changes_nothing()
    {
        var table = Table();
        var version = table.Version;
        Assert.Empty(table.Assign(Up, 0, "w"));
        Assert.Equal(version, table.Version);
    }

    [Fact]
    public void A_binding_set_as_it_stands_takes_nothing_from_others_and_shows_as_a_conflict()
    {
        var table = Table();
        Assert.True(table.Set(Spare, new ActionBinding("j")));
        Assert.Equal([Strike, Spare], table.HoldersOf("j"));
        Assert.Equal([Up], table.HoldersOf("w"));
        Assert.Equal([Strike], table.HoldersOf(PadButton.A));
        // Assigning the key now takes it from both: the first holder gets the old key, the second none.
        table.Assign(Down, 1, "j");
        Assert.Equal([Down], table.HoldersOf("j"));
        Assert.Equal(["down", "-"], new[] { table.Of(Strike).First ?? "-", table.Of(Spare).First ?? "-" });
    }

    [Fact]
    public void Reset_puts_every_action_back_on_its_defaults_and_names_those_that_were_not()
    {
        var table = Table();
        table.Assign(Up, 0, "s");
        table.AssignPad(Spare, PadButton.X);
        Assert.Equal([Up, Down, Spare], table.Reset());
        Assert.All(table.Actions, a => Assert.True(table.IsDefault(a)));
        Assert.Empty(table.Reset());
    }

    [Fact]
    public void A_rebound_action_is_read_by_its_new_key_and_no_longer_by_the_old_one()
    {
        using var game = new TestGame(_ => { });
        var input = game.Host.Input;
        input.Bindings.Assign(VirtualBindings.MoveUp, 0, "k");
        game.Input.Hold("w");
        game.RunFrames(1);
        Assert.Equal(0f, input.GetAxis(VirtualBindings.Vertical));
        game.Input.Hold("k");
        game.RunFrames(1);
        Assert.True(input.GetActionDown(VirtualBindings.MoveUp));
        Assert.Equal(1f, input.GetAxis(VirtualBindings.Vertical));
        // The arrow, its second key, works as before; so does its pad button.
        game.Input.Release("k");
        game.Input.Release("w");
        game.Input.Pad(PadButton.DpadUp, true);
        game.RunFrames(1);
        Assert.Equal(1f, input.GetAxis(VirtualBindings.Vertical));
    }
}
