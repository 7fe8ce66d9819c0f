/*
 * Tests which control has the focus when each screen opens and what the pad does from there. Open
 * brings a RunEndStage to the named screen, handling two cases itself and leaving the rest to
 * BackKeyTests.Open. The theory then compares the live focus with the one in the state dump, while
 * the other tests send pad presses and read the focus, the journal and the game's state.
 */
using System.Text.Json;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Tests.Run;

/// <summary>The pad's and the keyboard's focus on the game's screens: where it starts on each, and what
/// the pad does there.</summary>
public sealed class ScreenFocusTests
{
    /// <summary>
    /// The name selects the steps, so it must be one of the cases here or one that
    /// BackKeyTests.Open knows. The theory passes the same name to BackKeyTests.Stage, which makes
    /// the stage for it.
    /// </summary>
    private static void Open(RunEndStage s, string open)
    {
        switch (open)
        {
            case "an artifact offer":
                s.Ads.AdInfo(Earned.artifacte, 1);
                s.Game.RunFrames(1);
                break;
            case "the hero menu by a locked skill":
                s.Game.Scene.FindComponents<SkillButton>()[0].PressButton();
                s.Game.RunFrames(1);
                break;
            default:
                BackKeyTests.Open(s, open);
                break;
        }
        // Gives every case two more frames before the caller looks at the focus.
        s.Game.RunFrames(2);
    }

    /// <summary>
    /// Builds the dump and parses it back, so the test reads the focus as a user of the dump would.
    /// The value is a JSON null when no screen has the focus.
    /// </summary>
    private static JsonElement DumpedFocus(RunEndStage s) =>
        JsonDocument.Parse(StateDump.Build(s.Game.Host)).RootElement.GetProperty("focus");

    [Theory]
    [InlineData("nothing", null, null)]
    [InlineData("the pause screen", "Pause", "panel/continue")]
    [InlineData("the hero menu", "MenuUi", "panel/tab 0")]
    [InlineData("the hero menu by a locked skill", "MenuUi", "panel/tab 1")]
    [InlineData("the hero menu from the pause screen", "MenuUi", "panel/tab 0")]
    [InlineData("the leaderboard", "Leaderboard", "panel/close")]
    [InlineData("the leaderboard over the pause screen", "Leaderboard", "panel/close")]
    [InlineData("the sign-in panel asked for on the leaderboard", "SignInPrompt", "panel/signIn")]
    [InlineData("an offer", OfferPanelBuilder.PanelName, "buttonGold/take")]
    [InlineData("an artifact offer", OfferPanelBuilder.PanelName, "buttonAds")]
    [InlineData("an offer's result", OfferPanelBuilder.PanelName, "buttonOk")]
    [InlineData("the interlude over an offer", "Interlude", "close")]
    [InlineData("the end screen", "EndGame", "panel/resurection")]
    [InlineData("a conversation", "Dialogue", "dialogueWindows/panel/answers/answer template #0")]
    [InlineData("the greeting", "bonusObject", "take")]
    public void Each_screen_starts_the_focus_on_its_main_button(string open, string? screen, string? path)
    {
        using var s = BackKeyTests.Stage(open);
        Open(s, open);

        var focus = s.Game.Host.Ui.Focus;
        // With no screen focused both halves are null, which is what the "nothing" row expects.
        // Otherwise the path is worked out from the focused control, relative to its screen.
        Assert.Equal((screen, path), (focus.Screen?.Owner.Name, focus.Current is { } c ? UiFocus.PathOf(c) : null));
        var dumped = DumpedFocus(s);
        if (screen == null)
            Assert.Equal(JsonValueKind.Null, dumped.ValueKind);
        else
            Assert.Equal((screen, path), (dumped.GetProperty("screen").GetString(), dumped.GetProperty("path").GetString()));
    }

    [Fact]
    public void The_first_answer_of_a_conversation_is_pressed_by_a_and_the_next_line_starts_on_its_first_answer()
    {
        using var s = new RunEndStage();
        Open(s, "a conversation");
        // Kept so that the focus can be shown to have moved to another button once the answers are
        // replaced.
        var first = s.Game.Host.Ui.Focus.Current;

        s.Game.Input.TapPad(PadButton.A);
        s.Game.RunFrames(1);

        Assert.Single(s.Journal("answer chosen"));
        // Answers are numbered from 1 in the journal, while the rows of the container below count
        // from 0.
        Assert.Equal(1, s.Journal("answer chosen")[0].GetProperty("answer").GetInt32());
        // The meeting goes on to its next line, whose rows are new.
        Assert.True(s.Game.Scene.FindComponent<DialogueManager>()!.IsOpen);
        Assert.NotSame(first, s.Game.Host.Ui.Focus.Current);
        var answers = s.Game.Scene.FindComponent<DialogueManager>()!.answerContainer!;
        Assert.Same(answers.GetChild(0).GetComponent<Button>(), s.Game.Host.Ui.Focus.Current);
    }

    [Fact]
    public void Start_pauses_and_a_on_continue_goes_on_without_a_swing_of_the_sword()
    {
        using var s = new RunEndStage();
        var input = s.Player.GetComponent<MainInput>()!;
        s.Game.Input.TapPad(PadButton.Start);
        s.Game.RunFrames(1);
        Assert.True(s.Game.Paused().pause);

        // A is held down, not tapped. The press that chooses "continue" is still down for the
        // frames after the game resumes, when it could be read as an attack.
        s.Game.Input.GamepadA(true);
        s.Game.RunFrames(5);

        Assert.False(s.Game.Paused().pause);
        Assert.False(input.attack);
        Assert.Equal("Pause", s.Journal("focus press").Single().GetProperty("screen").GetString());
        // Letting go and pressing again makes a new press, which does swing the sword. This shows
        // that the attack was held back for the first press only and not switched off.
        s.Game.Input.GamepadA(false);
        s.Game.RunFrames(1);
        s.Game.Input.GamepadA(true);
        s.Game.RunFrames(2);
        Assert.True(input.attack);
    }

    [Fact]
    public void On_the_end_screen_the_d_pad_reaches_start_over_and_a_starts_a_fresh_run()
    {
        using var s = new RunEndStage();
        Open(s, "the end screen");

        // The focus starts on "resurection", and a single step down must land on "repeat".
        s.Game.Input.TapPad(PadButton.DpadDown);
        Assert.Equal("repeat", s.Game.Host.Ui.Focus.Current!.Owner.Name);
        s.Game.Input.TapPad(PadButton.A);
        s.Game.RunFrames(1);

        Assert.Equal("repeat", s.Journal("end screen choice").Single().GetProperty("choice").GetString());
        // The hero was dead on the end screen, so being alive shows that the choice started a run
        // and was not merely journaled.
        Assert.True(s.Game.Hero().alive);
    }

    [Fact]
    public void On_the_sign_in_panel_the_pads_a_on_the_name_field_opens_its_keyboard_which_then_has_the_d_pad()
    {
        using var s = new RunEndStage();
        Open(s, "the sign-in panel asked for on the leaderboard");
        var prompt = s.Game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();
        var focus = s.Game.Host.Ui.Focus;

        // The focus starts on the sign-in button, with the name field one step to its left.
        s.Game.Input.TapPad(PadButton.DpadLeft);
        Assert.Same(prompt.nameField, focus.Current);
        s.Game.Input.TapPad(PadButton.A);
        Assert.True(prompt.nameField!.IsPadKeyboardOpen);
        var keyboard = prompt.nameField.PadKeyboard!;
        // Read before the press, so the check holds whichever column the keyboard opens on.
        var column = keyboard.Column;

        s.Game.Input.TapPad(PadButton.DpadRight);

        Assert.Equal(column + 1, keyboard.Column);
        // The same press must not move the focus as well: while the keyboard is open the d-pad
        // belongs to it, and the field stays the focused control.
        Assert.Same(prompt.nameField, focus.Current);
    }
}
