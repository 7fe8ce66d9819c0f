using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Run;

namespace Gloomhold.Game.Tests.Services;

/// <summary>The sign-in panel's name typed with the gamepad on its on-screen keyboard.</summary>
public sealed class SignInPadKeyboardTests
{
    private static SignInPrompt Prompt(RunEndStage s) => s.Game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();

    private static LeaderboardScreen Board(RunEndStage s) => s.Game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single();

    /// <summary>The panel asked for on the leaderboard, its field given the keyboard, the name cleared
    /// with backspace, and the pad's A that opens the keyboard.</summary>
    private static OnScreenKeyboard OpenKeyboard(RunEndStage s)
    {
        s.Click(s.Game.Scene.Find("leaderboardButton")!);
        s.Click(Board(s).signInButton!.Owner);
        var field = Prompt(s).nameField!;
        s.Click(field.Owner);
        field.Value = "";
        s.Game.Input.TapPad(PadButton.A);
        Assert.True(field.IsPadKeyboardOpen);
        return field.PadKeyboard!;
    }

    private static void Press(RunEndStage s, string presses)
    {
        foreach (var press in presses.Split(' '))
            s.Game.Input.TapPad(press switch
            {
                "a" => PadButton.A,
                "up" => PadButton.DpadUp,
                "down" => PadButton.DpadDown,
                "left" => PadButton.DpadLeft,
                _ => PadButton.DpadRight,
            });
    }

    [Theory]
    // Й, round the row's edge and down to Ё, down to done under it.
    [InlineData("Russian", "a left down down a down a", "ЙЁ")]
    // Q, right to Y, down to the space under it and right to done.
    [InlineData("English", "a right right right right right a down down down right right a", "QY")]
    public void The_pad_types_the_name_in_the_players_letters_and_done_signs_in(string language, string presses, string name)
    {
        using var s = new RunEndStage(language: language);
        var keyboard = OpenKeyboard(s);
        Assert.Equal(language == "Russian" ? "АБВ" : "ABC", keyboard.Layout.Name);

        Press(s, presses);

        Assert.False(Prompt(s).IsShown);
        Assert.False(keyboard.Owner.ActiveSelf);
        Assert.Equal(name, s.Game.Scene.FindComponent<LocalGameServices>()!.PlayerName);
        Assert.Equal([true, false], s.Journal("pad keyboard").Select(e => e.GetProperty("open").GetBoolean()));
        Assert.True(Board(s).IsShown);
    }

    [Fact]
    public void The_pads_b_puts_the_keyboard_away_then_the_panel_then_the_board()
    {
        using var s = new RunEndStage();
        var keyboard = OpenKeyboard(s);
        Press(s, "a");
        var back = s.Game.Scene.FindComponent<BackKey>()!;

        s.Game.Input.TapPad(PadButton.B);
        Assert.False(keyboard.Owner.ActiveSelf);
        Assert.True(Prompt(s).IsUp);
        Assert.Equal("Q", Prompt(s).nameField!.Value);
        s.Game.Input.TapPad(PadButton.B);
        Assert.False(Prompt(s).IsShown);
        s.Game.Input.TapPad(PadButton.B);

        Assert.False(Board(s).IsShown);
        Assert.Equal(BackKey.Play, back.Topmost().Screen);
        Assert.False(s.Game.Paused().pause);
        Assert.Equal(["leave field", "close", "close"], s.Journal("back").Select(e => e.GetProperty("deed").GetString()));
    }
}
