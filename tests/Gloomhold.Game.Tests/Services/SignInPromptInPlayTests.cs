/*
 * Plays the game scene with the sign-in panel up and checks when the panel leaves for good, when
 * it only steps aside and when it stays. Two properties carry the distinction: IsShown stays true
 * while the question is open, and IsUp is true only while the panel is really on screen. Tests
 * build their own RunEndStage, feed it input through Tap or Play, let frames run, and then read
 * the panel, the window's draw list and the "sign-in" journal entries.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Run;

namespace Gloomhold.Game.Tests.Services;

/// <summary>The first start's sign-in panel in the game scene: it goes, unanswered, once the player
/// plays, and steps aside for every screen that holds the player.</summary>
public sealed class SignInPromptInPlayTests
{
    /// <summary>
    /// Inactive objects are searched too, so the panel is found while hidden; Single fails if there
    /// is none or more than one.
    /// </summary>
    private static SignInPrompt Prompt(RunEndStage s) => s.Game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();

    private static SceneObject Greeting(RunEndStage s) => s.Game.Scene.FindComponents<Traning>(includeInactive: true).Single().bonusObject!;

    private static LeaderboardScreen Board(RunEndStage s) => s.Game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single();

    /// <summary>
    /// The answers come in journal order, starting with "asked" when the panel opens, so a list of
    /// just "asked" means it is still unanswered.
    /// </summary>
    private static List<string?> Answers(RunEndStage s) =>
        [.. s.Journal("sign-in").Select(e => e.GetProperty("answer").GetString())];

    /// <summary>Whether any widget of the panel is in the window's draw list.</summary>
    private static bool Drawn(RunEndStage s)
    {
        // The draw list tells what is really drawn, a check independent of the panel's own flags.
        var items = new List<UiDrawItem>();
        s.Game.Host.Ui.CollectDrawList(items);
        var root = Prompt(s).Owner;
        return items.Any(i => IsUnder(i.Widget.Owner, root));
    }

    /// <summary>
    /// Climbs the parents from obj up to the top of the tree; obj counts as being under itself.
    /// </summary>
    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == root)
                return true;
        return false;
    }

    private static void Tap(RunEndStage s, string key)
    {
        s.Game.Input.Tap(key);
        // The frames let the game act on the key before the caller looks at the result.
        s.Game.RunFrames(2);
    }

    /// <summary>The player plays for a few frames in one of the ways the hero moves or strikes.</summary>
    private static void Play(RunEndStage s, string how)
    {
        var input = s.Game.Input;
        var ui = s.Game.Host.Ui;
        // Input is held for six frames and then let go, so no key, stick or pointer stays down for
        // the checks. A name without a case of its own presses the attack button on screen, which
        // is how "attack button" gets there.
        switch (how)
        {
            case "w":
            case "left":
            case "j":
                input.Hold(how);
                s.Game.RunFrames(6);
                input.Release(how);
                break;
            case "stick":
                input.Stick(0.8f, 0.3f);
                s.Game.RunFrames(6);
                input.Stick(0, 0);
                break;
            case "gamepad A":
                input.GamepadA(true);
                s.Game.RunFrames(6);
                input.GamepadA(false);
                break;
            case "pad":
                var pad = ui.CenterOf(s.Game.Scene.Find(HeroControlsBuilder.PadName)!);
                input.PointerDown(pad);
                // The press has a frame to itself before the drag, so the pad is first touched at
                // its centre and then pulled 60 units away.
                s.Game.RunFrames(1);
                input.MovePointer(pad + new System.Numerics.Vector2(0, -60));
                s.Game.RunFrames(6);
                input.PointerUp();
                break;
            default:
                input.PointerDown(ui.CenterOf(s.Game.Scene.Find(HeroControlsBuilder.AttackName)!));
                s.Game.RunFrames(6);
                input.PointerUp();
                break;
        }
        s.Game.RunFrames(2);
    }

    /// <summary>
    /// Covers running by letter key, arrow key, stick and on-screen pad, and striking by key,
    /// gamepad and on-screen button.
    /// </summary>
    [Theory]
    [InlineData("w")]
    [InlineData("left")]
    [InlineData("stick")]
    [InlineData("pad")]
    [InlineData("j")]
    [InlineData("gamepad A")]
    [InlineData("attack button")]
    public void The_panel_goes_unanswered_once_the_player_runs_or_strikes_and_nothing_is_remembered(string how)
    {
        using var s = new RunEndStage();
        Assert.True(Prompt(s).IsUp);

        Play(s, how);

        Assert.False(Prompt(s).IsShown);
        Assert.False(Drawn(s));
        // Leaving is journalled as AnswerNone, yet the store has no answer key, so nothing is kept
        // as the player's choice.
        Assert.Equal(["asked", LocalGameServices.AnswerNone], Answers(s));
        Assert.False(s.Game.Host.Store.HasKey(LocalGameServices.AnswerKey));
        Assert.False(s.Game.Paused().pause);
    }

    /// <summary>
    /// The letters include ones that move the hero or strike during play. With the field focused
    /// they must end up in the name and leave the panel up.
    /// </summary>
    [Fact]
    public void Keys_typed_into_the_name_are_the_answer_being_written_not_play()
    {
        using var s = new RunEndStage();
        var field = Prompt(s).nameField!;
        s.Click(field.Owner);
        Assert.True(field.IsFocused);

        foreach (var key in new[] { "w", "a", "s", "d", "j" })
        {
            // Hold sets the key state that play reads and Type delivers the letter to the field,
            // so both sides of a real key press are present.
            s.Game.Input.Hold(key);
            s.Game.Input.Type(key);
            s.Game.RunFrames(3);
            s.Game.Input.Release(key);
            s.Game.RunFrames(1);
        }

        Assert.True(Prompt(s).IsUp);
        // Only the end is compared, because the field may already hold a name before the typing.
        Assert.EndsWith("wasdj", field.Value);
        Assert.Equal(["asked"], Answers(s));
    }

    [Fact]
    public void Keys_typed_into_the_name_neither_move_the_hero_nor_strike_nor_use_a_skill_and_play_them_again_once_it_is_left()
    {
        using var s = new RunEndStage();
        var field = Prompt(s).nameField!;
        s.Click(field.Owner);
        var at = s.Player.Position;

        // One key each for moving, striking and using a skill, held together for a full second to
        // give the hero time to react.
        foreach (var key in new[] { "w", "j", "1" })
            s.Game.Input.Hold(key);
        s.Game.RunSeconds(1);

        Assert.Equal(at, s.Player.Position);
        Assert.False(s.Player.GetComponent<Game.Player.MainInput>()!.attack);
        Assert.Empty(s.Journal("skill button"));
        // Only j and 1 are released. W stays down, so once escape takes the focus from the field
        // the same held key must start moving the hero.
        s.Game.Input.Release("j");
        s.Game.Input.Release("1");

        s.Game.Input.Tap("escape");
        s.Game.RunSeconds(1);
        Assert.False(field.IsFocused);
        Assert.NotEqual(at, s.Player.Position);
    }

    /// <summary>
    /// Three seconds without input: time alone must not dismiss the panel or record an answer.
    /// </summary>
    [Fact]
    public void A_panel_that_is_only_looked_at_stays_while_the_hero_stands()
    {
        using var s = new RunEndStage();
        s.Game.RunSeconds(3);
        Assert.True(Prompt(s).IsUp);
        Assert.Equal(["asked"], Answers(s));
    }

    /// <summary>
    /// These names select the branches of both switches in the test below, where "greeting" falls
    /// to the default, so a new name needs a way to open and a way to close its screen.
    /// </summary>
    public static TheoryData<string> Screens() =>
        ["hero menu", "pause", "conversation", "offer", "end screen", "leaderboard", "greeting"];

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_start_panel_steps_aside_while_another_screen_holds_the_player_and_comes_back_after(string screen)
    {
        // The training choice has to be set before the scene is built, and only the greeting case
        // turns it on.
        using var s = new RunEndStage(beforeScene: g => g.Host.State<ProgramChoices>().Training = screen == "greeting");
        var prompt = Prompt(s);
        // The button's place is noted now, so the same point can be probed later while the panel
        // is aside.
        var decline = s.Game.Host.Ui.CenterOf(prompt.declineButton!.Owner);
        var dialogue = s.Game.Scene.FindComponent<DialogueManager>()!;
        if (screen != "greeting")
            Assert.True(prompt.IsUp);

        switch (screen)
        {
            case "hero menu":
                Tap(s, "i");
                break;
            case "pause":
                Tap(s, "p");
                break;
            case "conversation":
                dialogue.StartDialogue();
                s.Game.RunFrames(1);
                break;
            case "offer":
                s.Ads.AdInfo(Earned.gold, 100);
                s.Game.RunFrames(1);
                break;
            case "end screen":
                s.Kill();
                s.Game.RunUntil(() => s.EndScreenOpen);
                break;
            case "leaderboard":
                s.Click(s.Game.Scene.Find("leaderboardButton")!);
                s.Game.RunUntil(() => Board(s).IsShown, 1);
                break;
            default:
                s.Game.RunUntil(() => Greeting(s).ActiveInHierarchy, 5);
                break;
        }

        // Stepping aside is not an answer: the question stays open, but nothing of the panel is
        // drawn and a click where the decline button was cannot reach it.
        Assert.True(prompt.IsShown);
        Assert.False(prompt.IsUp);
        Assert.False(Drawn(s));
        Assert.NotEqual(prompt.declineButton, s.Game.Host.Ui.HitTest(decline));

        // Closes the screen the same way a player would where it has a key or button; the
        // conversation is ended through its manager.
        switch (screen)
        {
            case "hero menu":
                Tap(s, "i");
                break;
            case "pause":
                Tap(s, "p");
                break;
            case "conversation":
                dialogue.EndDialogue();
                s.Game.RunFrames(1);
                break;
            case "offer":
                s.Click(s.Ads.adsInfo!.GetChild(6));
                break;
            case "end screen":
                s.Click(s.EndButton("repeat"));
                s.Game.RunUntil(() => !s.EndScreenOpen);
                break;
            case "leaderboard":
                Tap(s, "escape");
                break;
            default:
                s.Click(Greeting(s).GetChild(1));
                break;
        }
        s.Game.RunFrames(1);

        Assert.True(prompt.IsUp);
        Assert.True(Drawn(s));
        // Going aside and coming back adds no journal entry, neither an answer nor a second
        // "asked".
        Assert.Equal(["asked"], Answers(s));
    }

    /// <summary>
    /// The leaderboard normally makes the panel step aside, but a panel asked for from its sign-in
    /// button must come out on top, even with the pause screen open beneath.
    /// </summary>
    [Fact]
    public void Asked_for_on_the_leaderboard_over_the_pause_screen_the_panel_shows_over_both()
    {
        using var s = new RunEndStage();
        Tap(s, "p");
        s.Click(s.Game.Scene.Find(MenuScreensBuilder.PauseName)!.FindChild("panel")!.FindChild("leaderboard")!);
        s.Game.RunUntil(() => Board(s).IsShown, 1);
        // Before the button is clicked the panel is still aside, so the click is what brings it
        // up.
        Assert.False(Prompt(s).IsUp);

        s.Click(Board(s).signInButton!.Owner);

        Assert.True(Prompt(s).IsUp);
        Assert.True(Drawn(s));
        // The hit test shows that the decline button can be clicked and is not covered by either
        // screen below.
        Assert.Equal(Prompt(s).declineButton, s.Game.Host.Ui.HitTest(s.Game.Host.Ui.CenterOf(Prompt(s).declineButton!.Owner)));
    }
}
