using Gloomhold.Desktop.Input;
using Raylib_cs;
using Gloomhold.Engine.Input;

namespace Gloomhold.Desktop.Tests;

/// <summary>What the game names and the window must have: a key of the window for every key name the
/// game can ask for, a button of the window's gamepad for every pad button.</summary>
public sealed class WindowKeyTests
{
    [Fact]
    public void Every_key_name_the_game_can_ask_for_is_fed_from_its_own_window_key()
    {
        var keys = KeyNames.All.Select(n => (Name: n, Key: DesktopInput.Map(n))).ToList();

        Assert.All(keys, k => Assert.True(k.Key != null, $"no window key for '{k.Name}'"));
        Assert.Equal(keys.Count, keys.Select(k => k.Key).Distinct().Count());
    }

    [Fact]
    public void Every_pad_button_the_game_can_ask_for_is_fed_from_its_own_gamepad_button()
    {
        var buttons = PadButtonNames.All.Select(b => (Button: b, Key: DesktopInput.Map(b))).ToList();

        Assert.All(buttons, b => Assert.True(b.Key != GamepadButton.Unknown, $"no gamepad button for {b.Button}"));
        Assert.Equal(buttons.Count, buttons.Select(b => b.Key).Distinct().Count());
    }
}
