/*
 * Checks the table of game actions and the text form of their bindings. The first tests pin each
 * action's default keys and pad button, their uniqueness, and the names shown in both languages.
 * The others parse binding text: valid text must survive being written and read again, and invalid
 * text must give no binding and a reason.
 */
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Input;
using Gloomhold.Game.Controls;

namespace Gloomhold.Game.Tests.Controls;

public sealed class GameActionsTests
{
    /// <summary>The keys the game had before they could be chosen, and the pad's buttons.</summary>
    [Theory]
    [InlineData("moveUp", "w|up|pad_dpad_up")]
    [InlineData("moveDown", "s|down|pad_dpad_down")]
    [InlineData("moveLeft", "a|left|pad_dpad_left")]
    [InlineData("moveRight", "d|right|pad_dpad_right")]
    [InlineData("attack", "j|pad_a")]
    [InlineData("skill1", "1|pad_x")]
    [InlineData("skill2", "2|pad_y")]
    [InlineData("skill3", "3|pad_lt")]
    [InlineData("skill4", "4|pad_rt")]
    [InlineData("skill5", "5|pad_rs")]
    [InlineData("heroMenu", "i|tab|pad_back")]
    [InlineData("previousTab", "q|pad_lb")]
    [InlineData("nextTab", "e|pad_rb")]
    [InlineData("pause", "p|pad_start")]
    [InlineData("readout", "f3")]
    [InlineData("fullScreen", "f11")]
    [InlineData("capture", "space")]
    public void Each_action_starts_on_the_keys_the_controls_always_had(string id, string keys)
    {
        var action = GameActions.Find(id);
        Assert.NotNull(action);
        // Compared as text, so the order counts too: first key, second key, then the pad button.
        Assert.Equal(keys, BindingText.Format(action.Defaults));
    }

    [Fact]
    public void The_table_lists_every_action_once_and_its_defaults_share_no_key_nor_button_and_leave_the_way_back_free()
    {
        var all = GameActions.All;
        // Matches the 17 rows of the theory above; a new action needs a row there and a new count
        // here.
        Assert.Equal(17, all.Count);
        Assert.Equal(all.Count, all.Select(a => a.Id).Distinct().Count());
        var table = new BindingTable(all);
        Assert.All(all, a => Assert.Null(BindingTable.Problem(a.Defaults)));
        // A single holder means the action itself and no other.
        Assert.All(all, a => Assert.All(a.Defaults.Keys, k => Assert.Single(table.HoldersOf(k))));
        // Actions without a pad button, such as readout on f3, are skipped, since None is not a
        // button to be shared.
        Assert.All(all.Where(a => a.Defaults.Pad != PadButton.None), a => Assert.Single(table.HoldersOf(a.Defaults.Pad)));
        Assert.Empty(table.HoldersOf(BindingTable.BackKey));
        Assert.Empty(table.HoldersOf(BindingTable.BackButton));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Both_languages_name_every_action_of_the_keys_page(int language)
    {
        var texts = KeysTexts.Load(new ContentFolder(), language);
        var names = GameActions.All.Select(a => KeysTexts.NameOf(texts, a)).ToList();
        Assert.All(names, n => Assert.False(string.IsNullOrWhiteSpace(n)));
        // Names must differ within one language, or two rows of the keys page would read the same.
        Assert.Equal(names.Count, names.Distinct().Count());
    }

    [Theory]
    [InlineData("", null, null, PadButton.None)]
    [InlineData("w|up|pad_dpad_up", "w", "up", PadButton.DpadUp)]
    [InlineData("pad_start", null, null, PadButton.Start)]
    [InlineData("Return|PAD_A", "enter", null, PadButton.A)]
    [InlineData("\\|;", "\\", ";", PadButton.None)]
    [InlineData("page up", "page up", null, PadButton.None)]
    public void A_binding_written_as_text_reads_back_the_same(string text, string? first, string? second, PadButton pad)
    {
        var binding = BindingText.Parse(text, out var problem);
        Assert.Null(problem);
        // Empty text is a valid binding with nothing set, and reading ignores case and takes
        // Return as enter.
        Assert.Equal(new ActionBinding(first, second, pad), binding);
        // Compares bindings and not texts, because "Return|PAD_A" is written back in another
        // spelling.
        Assert.Equal(binding, BindingText.Parse(BindingText.Format(binding!), out _));
    }

    [Theory]
    [InlineData("escape", "back key")]
    [InlineData("k|escape", "back key")]
    [InlineData("pad_b", "back button")]
    [InlineData("zz", "neither a key nor a pad button")]
    [InlineData("w||up", "neither a key nor a pad button")]
    [InlineData("a|b|c", "3 keys")]
    [InlineData("pad_a|pad_x", "two pad buttons")]
    [InlineData("w|w", "named twice")]
    public void Text_that_cannot_work_an_action_is_refused_with_its_reason(string text, string reason)
    {
        // An empty part, as in "w||up", is refused although wholly empty text is accepted.
        Assert.Null(BindingText.Parse(text, out var problem));
        Assert.Contains(reason, problem);
    }
}
