/*
 * Each test opens the settings page and presses choices by row name and index. The result is read
 * from several places that must agree: the host's settings, the colour of the buttons, the state
 * dump and the journal. Press runs a frame after the click so that the page has caught up before
 * anything is read. The last test measures memory instead, over frames drawn with the page
 * scrolled.
 */
using System.Text.Json;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Tests.Menu;

/// <summary>The settings page's choices for the window: a press puts the choice in force at once, the
/// journal tells the change, the dump shows the choices and the interface scale in force.</summary>
public sealed class DisplayChoicesTests : IDisposable
{
    private readonly MenuStage _m = new();

    public void Dispose() => _m.Dispose();

    private SceneObject Choice(string row, int i) => _m.Page(HeroMenuBuilder.SettingsPage).FindChild(row)!.FindChild($"choice {i}")!;

    /// <summary>
    /// Builds a new dump at each call, so an element fetched before a press does not show its
    /// effect.
    /// </summary>
    private JsonElement Display() => JsonDocument.Parse(StateDump.Build(_m.Game.Host)).RootElement.GetProperty("display");

    private void Press(string row, int i)
    {
        _m.Click(Choice(row, i));
        _m.Game.RunFrames(1);
    }

    /// <summary>
    /// A choice in force is told by its colour alone, the one a shown tab has.
    /// </summary>
    private bool Lit(string row, int i) => Choice(row, i).GetComponent<Image>()!.Color == MenuPlan.TabShown;

    [Fact]
    public void The_page_lights_the_choices_in_force_and_the_dump_shows_them()
    {
        _m.Open(HeroMenuBuilder.SettingsPage);
        _m.Game.RunFrames(1);

        // The defaults don't sit at the same index: auto comes first for the render scale, while
        // 60 and auto are second in the other two rows.
        Assert.Equal([true, false, false, false], Enumerable.Range(0, 4).Select(i => Lit(DisplayChoicesBuilder.RenderScaleName, i)));
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => Lit(DisplayChoicesBuilder.FrameCapName, i)));
        Assert.Equal([false, true, false, false], Enumerable.Range(0, 4).Select(i => Lit(DisplayChoicesBuilder.InterfaceScaleName, i)));
        var display = Display();
        Assert.Equal(("auto", "60", "auto"), (display.GetProperty("renderScale").GetString(), display.GetProperty("frameCap").GetString(),
            display.GetProperty("interfaceScale").GetString()));
        Assert.Equal(100, display.GetProperty("interfaceInForce").GetProperty("MenuUi").GetDouble());
        Assert.Equal(100, display.GetProperty("interfaceInForce").GetProperty("GameUI").GetDouble());
    }

    [Theory]
    [InlineData(DisplayChoicesBuilder.RenderScaleName, 2, "renderScale", "75")]
    [InlineData(DisplayChoicesBuilder.RenderScaleName, 3, "renderScale", "50")]
    [InlineData(DisplayChoicesBuilder.FrameCapName, 0, "frameCap", "30")]
    [InlineData(DisplayChoicesBuilder.FrameCapName, 3, "frameCap", "uncapped")]
    [InlineData(DisplayChoicesBuilder.InterfaceScaleName, 0, "interfaceScale", "75")]
    [InlineData(DisplayChoicesBuilder.InterfaceScaleName, 3, "interfaceScale", "150")]
    public void A_press_puts_its_choice_in_force_at_once_and_the_journal_tells_the_change_once(string row, int i, string setting, string value)
    {
        _m.Open(HeroMenuBuilder.SettingsPage);

        Press(row, i);
        // The second press asks for what is already in force. It must change nothing and add no
        // entry, or the Single below would fail.
        Press(row, i);

        var host = _m.Game.Host;
        var inForce = setting switch
        {
            "renderScale" => RenderScale.Name(host.Rendering.Scale),
            "frameCap" => FrameCap.Name(host.Rendering.FrameCap),
            _ => InterfaceScale.Name(host.Ui.InterfaceScale),
        };
        Assert.Equal(value, inForce);
        Assert.Equal(value, Display().GetProperty(setting).GetString());
        Assert.True(Lit(row, i));
        // Lighting the new choice must also put out the old one.
        Assert.Equal(1, Enumerable.Range(0, 4).Count(j => Lit(row, j)));
        var noted = _m.Stage.Journal.Entries("setting").Single();
        Assert.Equal((setting, value), (noted.GetProperty("name").GetString(), noted.GetProperty("value").GetString()));
    }

    [Fact]
    public void A_larger_interface_grows_the_in_game_interface_while_the_menu_keeps_the_room_it_needs()
    {
        _m.Open(HeroMenuBuilder.SettingsPage);

        Press(DisplayChoicesBuilder.InterfaceScaleName, 3);

        // 150 is asked for, but each interface grows only as far as its needed height fits: 720 /
        // 690 gives 104.3 percent and 720 / 560 gives 128.6.
        var inForce = Display().GetProperty("interfaceInForce");
        // The hero menu needs 690 of the 720 units the window is high; the in-game interface 560.
        Assert.Equal(104.3, inForce.GetProperty("MenuUi").GetDouble());
        Assert.Equal(128.6, inForce.GetProperty("GameUI").GetDouble());
        // The page still takes the presses where it now draws its buttons.
        Press(DisplayChoicesBuilder.InterfaceScaleName, 1);
        Assert.Equal(InterfaceScaleChoice.Auto, _m.Game.Host.Ui.InterfaceScale);
        Assert.Equal(100, Display().GetProperty("interfaceInForce").GetProperty("GameUI").GetDouble());
    }

    [Fact]
    public void The_page_s_frames_and_its_scrolling_layout_make_no_garbage()
    {
        var ui = _m.Game.Host.Ui;
        // A 4:3 window, where the page stacks its two sides into one that scrolls.
        ui.ScreenSize = new(960, 720);
        _m.Open(HeroMenuBuilder.SettingsPage);
        // Filled again on every frame, since a new list each time would itself count as garbage.
        var items = new List<UiDrawItem>();
        var area = _m.Page(HeroMenuBuilder.SettingsPage).GetComponent<ScrollArea>()!;
        // Away from the top, so the scrolled layout is what gets measured. The same offset at the
        // end shows that the frames did not move it.
        area.Scroll = 100;
        // Warmed up well past the runtime's first recompilations, which may allocate on this thread.
        for (var i = 0; i < 120; i++)
        {
            _m.Game.RunFrames(1);
            ui.CollectDrawList(items);
        }
        // The counter covers this thread alone, so the frames have to run on it for the measure to
        // hold.
        var before = GC.GetAllocatedBytesForCurrentThread();

        for (var i = 0; i < 60; i++)
        {
            _m.Game.RunFrames(1);
            ui.CollectDrawList(items);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(100, area.Scroll);
    }
}
