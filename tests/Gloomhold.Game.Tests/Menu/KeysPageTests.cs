/*
 * Drives the rebinding of keys through the menu itself: a click on a cell makes the page wait, the
 * next press is taken as the choice, and the result is read from the binding table, the cells'
 * labels and colours, the status line and the journal. OpenPage has to run before Give, since a
 * click on a cell that is not shown fails. The keys page is a child of the settings page, so
 * several tests also check which of the two is showing.
 */
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Menu;

/// <summary>The keys page, as a player works it: the hero menu's settings, "Keys", a press on a cell
/// and then a key.</summary>
public sealed class KeysPageTests : IDisposable
{
    private readonly MenuStage _m = new();
    private readonly JournalLog _journal;

    public KeysPageTests() => _journal = _m.Stage.Journal;

    public void Dispose() => _m.Dispose();

    private TestGame Game => _m.Game;
    private BindingTable Table => Game.Host.Input.Bindings;
    /// <summary>
    /// Looked up at each use, and found while the page is closed too, which the tests that assert
    /// it inactive rely on.
    /// </summary>
    private SceneObject PageObject => _m.Page(HeroMenuBuilder.SettingsPage).FindChild(KeysPageBuilder.PageName)!;
    private KeysPage Page => PageObject.GetComponent<KeysPage>()!;
    private SceneObject Cell(InputAction action, int cell) => PageObject.FindChild($"row {action.Id}")!.FindChild($"cell {cell}")!;
    private string LabelOf(InputAction action, int cell) => Cell(action, cell).GetComponentInChildren<Text>()!.Value;
    private Engine.Rgba ColourOf(InputAction action, int cell) => Cell(action, cell).GetComponent<Image>()!.Color;

    /// <summary>
    /// Opens the hero menu if it is shut, turns to the settings tab and clicks the button that
    /// leads to the keys. The assert stops a test here if the page did not come up.
    /// </summary>
    private void OpenPage()
    {
        _m.Open(HeroMenuBuilder.SettingsPage);
        _m.Click(_m.Page(HeroMenuBuilder.SettingsPage).FindChild(KeysPageBuilder.OpenName)!);
        Assert.True(PageObject.ActiveInHierarchy);
    }

    /// <summary>A press on the cell, then <paramref name="press"/>: a key, or a pad button by its name.</summary>
    private void Give(InputAction action, int cell, string press)
    {
        _m.Click(Cell(action, cell));
        // Parse gives a button for names such as "pad_start" and null for the rest, so "escape" or
        // "k" is tapped on the keyboard.
        if (PadButtonNames.Parse(press) is { } button)
            Game.Input.TapPad(button);
        else
            Game.Input.Tap(press);
        // The page takes the press during this frame, so the table can be read as soon as Give
        // returns.
        Game.RunFrames(1);
    }

    [Fact]
    public void A_key_given_on_the_page_moves_to_the_action_and_the_action_that_had_it_takes_the_old_one()
    {
        OpenPage();
        _m.Click(Cell(VirtualBindings.Attack, KeysPage.FirstKeyCell));
        Assert.Equal((VirtualBindings.Attack, KeysPage.FirstKeyCell), Page.Waiting);
        Assert.Equal("…", LabelOf(VirtualBindings.Attack, KeysPage.FirstKeyCell));
        Assert.Equal("Press a key for Attack. Escape cancels.", Page.Status);

        // By default 1 belongs to Skill 1 and J to Attack, so this one press changes both rows:
        // Attack gets 1 and Skill 1 gets J.
        Game.Input.Tap("1");
        Game.RunFrames(1);

        Assert.Null(Page.Waiting);
        Assert.Equal("1", Table.Of(VirtualBindings.Attack).First);
        Assert.Equal("j", Table.Of(GameActions.Skill1).First);
        // The table holds "j" while the cell shows "J", so labels are compared in upper case.
        Assert.Equal(["1", "J"], [LabelOf(VirtualBindings.Attack, 0), LabelOf(GameActions.Skill1, 0)]);
        Assert.Equal("1 now works Attack; Skill 1: shield takes J in exchange.", Page.Status);
        // The press went to the page: the menu is still open, and the key worked no skill.
        Assert.True(_m.Menu.ActiveSelf);
        // One press leaves two entries, as the swap changes the bindings of two actions.
        Assert.Equal(2, _journal.Entries("binding").Count);
        // The shield's button shows its new key.
        var shield = _m.Stage.Scene.FindComponents<SkillButton>(includeInactive: true)[0].Owner;
        Assert.Equal("J", shield.FindChild("key")!.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Either way back works on either kind of cell: pad B ends the wait of a key cell, and Escape
    /// that of a pad cell.
    /// </summary>
    [Theory]
    [InlineData(KeysPage.FirstKeyCell, "escape")]
    [InlineData(KeysPage.SecondKeyCell, "pad_b")]
    [InlineData(KeysPage.PadCell, "pad_b")]
    [InlineData(KeysPage.PadCell, "escape")]
    public void The_way_back_ends_the_wait_without_a_choice_and_neither_quits_nor_closes_the_menu(int cell, string press)
    {
        OpenPage();
        Give(GameActions.Pause, cell, press);
        // The extra frames give a press that leaked past the page time to quit the game or close
        // the menu before the asserts look.
        Game.RunFrames(3);

        Assert.Null(Page.Waiting);
        Assert.True(Table.IsDefault(GameActions.Pause));
        Assert.False(Game.Host.Application.IsQuitting);
        Assert.True(_m.Menu.ActiveSelf && PageObject.ActiveInHierarchy);
        Assert.Empty(_journal.Entries("binding"));
    }

    [Fact]
    public void A_pad_button_given_on_the_pad_cell_is_swapped_like_a_key()
    {
        OpenPage();
        // Start is Pause's default button and A is Attack's, so after the swap Pause is left with
        // A.
        Give(VirtualBindings.Attack, KeysPage.PadCell, "pad_start");
        Assert.Equal(PadButton.Start, Table.Of(VirtualBindings.Attack).Pad);
        Assert.Equal(PadButton.A, Table.Of(GameActions.Pause).Pad);
        Assert.Equal("Start now works Attack; Pause takes A in exchange.", Page.Status);
        // A key pressed while the pad's cell waits is let by.
        _m.Click(Cell(VirtualBindings.Attack, KeysPage.PadCell));
        Game.Input.Tap("k");
        Game.RunFrames(1);
        Assert.Equal((VirtualBindings.Attack, KeysPage.PadCell), Page.Waiting);
    }

    [Fact]
    public void A_key_two_actions_hold_is_marked_in_both_rows_and_named_on_the_page_s_line()
    {
        // Writing to the table directly goes round the page's swap, which is how two actions come
        // to hold one key. J is already Attack's default.
        Assert.True(Table.Set(GameActions.Skill5, new ActionBinding("j")));
        OpenPage();
        Assert.Equal(KeysPage.ConflictColour, ColourOf(VirtualBindings.Attack, KeysPage.FirstKeyCell));
        Assert.Equal(KeysPage.ConflictColour, ColourOf(GameActions.Skill5, KeysPage.FirstKeyCell));
        // The mark belongs to the cell and not to the row: Attack's pad button clashes with
        // nothing and keeps the plain colour.
        Assert.Equal(KeysPage.CellColour, ColourOf(VirtualBindings.Attack, KeysPage.PadCell));
        Assert.Equal("J works both Attack and Skill 5: shock: give one of them another.", Page.Status);
        // Giving it to one takes it from the other: the conflict is gone.
        Give(GameActions.Skill5, KeysPage.FirstKeyCell, "5");
        Assert.Equal(KeysPage.CellColour, ColourOf(VirtualBindings.Attack, KeysPage.FirstKeyCell));
    }

    [Fact]
    public void Back_to_the_defaults_puts_every_key_back_at_one_press()
    {
        OpenPage();
        Give(VirtualBindings.MoveUp, KeysPage.FirstKeyCell, "k");
        Give(GameActions.HeroMenu, KeysPage.PadCell, "pad_y");
        // Two choices leave three actions off their defaults: the two that were given something
        // new, and one more drawn in by a swap.
        Assert.Equal(3, GameActions.All.Count(a => !Table.IsDefault(a)));

        _m.Click(PageObject.FindChild("defaults")!);

        Assert.All(GameActions.All, a => Assert.True(Table.IsDefault(a)));
        Assert.Equal("W", LabelOf(VirtualBindings.MoveUp, KeysPage.FirstKeyCell));
        Assert.Equal("Every key is back on its default.", Page.Status);
        Assert.Single(_journal.Entries("bindings reset"));
        // The saved entry has to go as well as the binding in memory.
        Assert.False(Game.Host.Store.HasKey(KeyBindings.StoreKeyOf(VirtualBindings.MoveUp)));
    }

    [Fact]
    public void Back_leaves_the_page_for_the_settings_and_a_wait_ends_with_it()
    {
        OpenPage();
        // The cell is left waiting on purpose, so that Back is clicked in the middle of a wait.
        _m.Click(Cell(VirtualBindings.Attack, KeysPage.FirstKeyCell));
        _m.Click(PageObject.FindChild("back")!);
        Assert.False(PageObject.ActiveSelf);
        // A page that closed and kept the capture would still have a claim on the next press.
        Assert.Null(Game.Host.Ui.Capturing);
        Assert.True(_m.Page(HeroMenuBuilder.SettingsPage).ActiveSelf);
    }

    [Fact]
    public void The_settings_under_the_page_step_aside_so_the_pad_s_focus_walks_only_the_page()
    {
        var settings = _m.Page(HeroMenuBuilder.SettingsPage);
        var keysButton = settings.FindChild(KeysPageBuilder.OpenName)!;
        OpenPage();
        Game.RunFrames(1);

        Assert.False(keysButton.ActiveInHierarchy);
        // The keys page is a child of the settings page, so that page has to stay active itself
        // while its other children are switched off one by one.
        Assert.All(Enumerable.Range(0, settings.ChildCount).Select(settings.GetChild).Where(c => c != PageObject),
            c => Assert.False(c.ActiveSelf, c.Name));
        Game.Input.TapPad(PadButton.DpadDown);
        // Passes when nothing has the focus, when the focus is inside the keys page, or when it is
        // on an object whose name starts with "tab". The focused object's name is the message if
        // it fails.
        Assert.True(Game.Host.Ui.Focus.Current is not { } focused || IsUnder(focused.Owner, PageObject) || focused.Owner.Name.StartsWith("tab"),
            Game.Host.Ui.Focus.Current?.Owner.Name);

        _m.Click(PageObject.FindChild("back")!);
        Assert.True(keysButton.ActiveInHierarchy);
    }

    /// <summary>
    /// Climbs the parents from o and counts root as being under itself. Running out of parents
    /// gives false.
    /// </summary>
    private static bool IsUnder(SceneObject o, SceneObject root)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p == root)
                return true;
        return false;
    }

    [Fact]
    public void Another_tab_or_closing_the_menu_leaves_the_page_and_the_settings_open_on_themselves()
    {
        OpenPage();
        // Turning to another tab has to close the keys page, or the settings would come back with
        // their own button still switched off.
        _m.Open(HeroMenuBuilder.HeroPage);
        _m.Open(HeroMenuBuilder.SettingsPage);
        Assert.False(PageObject.ActiveSelf);
        Assert.True(_m.Page(HeroMenuBuilder.SettingsPage).FindChild(KeysPageBuilder.OpenName)!.ActiveSelf);
        _m.Click(_m.Page(HeroMenuBuilder.SettingsPage).FindChild(KeysPageBuilder.OpenName)!);
        // The menu is closed here with the keys page open, so the page has to be shut along with
        // it.
        Game.Input.Tap("i");
        Game.RunFrames(1);
        Assert.False(_m.Menu.ActiveSelf);
        Assert.False(PageObject.ActiveSelf);
    }

    [Fact]
    public void The_page_speaks_the_player_s_language_and_follows_a_switch()
    {
        OpenPage();
        Assert.Equal("Keys", PageObject.FindChild("title")!.GetComponent<Text>()!.Value);
        // Language 0 is the Russian one. No frame is run before the texts are read, so the switch
        // itself has to rewrite the title, the rows and the status line.
        Game.Language().Switch(0);
        Assert.Equal("Клавиши", PageObject.FindChild("title")!.GetComponent<Text>()!.Value);
        Assert.Equal("Атака", PageObject.FindChild($"row {VirtualBindings.Attack.Id}")!.FindChild("name")!.GetComponent<Text>()!.Value);
        Assert.StartsWith("Escape и кнопка B", Page.Status);
    }

    /// <summary>
    /// The pages run from 0 to 5 and the test starts on 0. Six presses of E come round to 0 again,
    /// one Q wraps back to 5, and a second Q reaches 4.
    /// </summary>
    [Theory]
    [InlineData("e", 1, 1)]
    [InlineData("e", 6, 0)]
    [InlineData("q", 1, 5)]
    [InlineData("q", 2, 4)]
    public void The_tab_actions_turn_the_hero_menu_s_pages_round(string key, int presses, int shown)
    {
        _m.Open(0);
        for (var i = 0; i < presses; i++)
        {
            // Each tap gets a frame of its own, so that the presses count one by one.
            Game.Input.Tap(key);
            Game.RunFrames(1);
        }
        Assert.Equal(shown, _m.Pages.Shown);
    }
}
