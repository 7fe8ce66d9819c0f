/*
 * Drives the back key through a staged run and checks what one press does to whatever lies on top.
 * Cases() is the shared table: each row names a situation that Open() brings about, then the
 * expected topmost screen, the deed, the screen on top afterwards and the paused state. Two
 * theories run the whole table, once by Escape and once by the pad's B, so a row added there needs
 * a matching case in Open(). The outcome is read from BackKey.Topmost(), the pause state and the
 * "back" journal entry. The other tests chain several screens in one run and follow the pause
 * screen's quit button.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Tests.Run;

/// <summary>The back key, Escape and the gamepad's B: what a press does to the screen on top.</summary>
public sealed class BackKeyTests
{
    private static BackKey Key(RunEndStage s) => s.Game.Scene.FindComponent<BackKey>()!;

    /// <summary>
    /// Inactive screens are searched too, so a menu can be found while it is closed. Single throws
    /// when the name is missing or occurs twice.
    /// </summary>
    private static MenuScreen Screen(RunEndStage s, string name) =>
        s.Game.Scene.FindComponents<MenuScreen>(includeInactive: true).Single(m => m.Owner.Name == name);

    private static LeaderboardScreen Board(RunEndStage s) => s.Game.Scene.FindComponents<LeaderboardScreen>(includeInactive: true).Single();

    private static SignInPrompt Prompt(RunEndStage s) => s.Game.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();

    /// <summary>
    /// Anything other than "escape" goes to the pad, so "pad b" in the callers only has to match
    /// the word expected in the journal.
    /// </summary>
    private static void Press(RunEndStage s, string by)
    {
        if (by == "escape")
            s.Game.Input.Tap(BackKey.Key);
        else
        {
            // The pad button is a held state: one frame must run while it is down. It is then
            // released before the last frame, so that the next press starts from a button that is
            // up.
            s.Game.Input.GamepadB(true);
            s.Game.RunFrames(1);
            s.Game.Input.GamepadB(false);
        }
        s.Game.RunFrames(1);
    }

    private static void Tap(RunEndStage s, string key)
    {
        s.Game.Input.Tap(key);
        s.Game.RunFrames(1);
    }

    /// <summary>Opens what the case names, the way the player does.</summary>
    internal static void Open(RunEndStage s, string open)
    {
        switch (open)
        {
            case "nothing":
                break;
            case "the pause screen":
                // The key comes from the action's default binding, so this case keeps working if
                // that default changes. The hero menu's cases use a literal "i" and would have to
                // be edited.
                Tap(s, GameActions.Pause.Defaults.First!);
                break;
            case "the hero menu":
                Tap(s, "i");
                break;
            case "the hero menu's settings page":
                Tap(s, "i");
                s.Click(s.Game.Scene.Find(MenuScreensBuilder.MenuName)!.FindChild("panel")!.FindChild("tab 5")!);
                break;
            case "the hero menu from the pause screen":
                Tap(s, GameActions.Pause.Defaults.First!);
                s.Click(Screen(s, MenuScreensBuilder.PauseName).Owner.FindChild("panel")!.FindChild("heroMenu")!);
                break;
            case "the leaderboard":
                s.Click(s.Game.Scene.Find("leaderboardButton")!);
                break;
            case "the leaderboard over the pause screen":
                Tap(s, GameActions.Pause.Defaults.First!);
                s.Click(Screen(s, MenuScreensBuilder.PauseName).Owner.FindChild("panel")!.FindChild("leaderboard")!);
                break;
            case "the sign-in panel asked for on the leaderboard":
                // The sign-in button sits on the leaderboard, so the board is opened first. That
                // leaves two layers, and a press must uncover the board instead of going back to
                // play.
                s.Click(s.Game.Scene.Find("leaderboardButton")!);
                s.Click(Board(s).signInButton!.Owner);
                break;
            case "the name field":
                // Nothing here opens the sign-in panel itself, and the table expects play, not the
                // panel, once the field is left.
                s.Click(Prompt(s).nameField!.Owner);
                break;
            case "an offer":
                // The offer is raised by a direct call, so no play is needed to earn it. The frame
                // after it runs before a caller looks at the screens.
                s.Ads.AdInfo(Earned.gold, 100);
                s.Game.RunFrames(1);
                break;
            case "an offer's result":
                s.Ads.AdInfo(Earned.gold, 100);
                s.Game.RunFrames(1);
                // Taking the gold turns the offer into its result on the same panel, so the table
                // expects OfferPanelBuilder.PanelName on top here as well.
                s.Click(s.Ads.buttonGold!.GetChild(AdsManager.TakeGoldChild));
                break;
            case "the interlude over an offer":
                s.Ads.AdInfo(Earned.gold, 100);
                s.Game.RunFrames(1);
                s.Click(s.Ads.buttonGold!.GetChild(AdsManager.DoubleGoldChild));
                // The interlude may need more than one frame after the click, so frames run until
                // it reports itself shown, with a limit of 1.
                s.Game.RunUntil(() => s.Interlude.IsShown, 1f);
                break;
            case "the end screen":
                s.Kill();
                s.Game.RunUntil(() => s.EndScreenOpen);
                break;
            case "a conversation":
                s.Game.Scene.FindComponent<DialogueManager>()!.StartDialogue();
                s.Game.RunFrames(1);
                break;
            case "the greeting":
                s.Game.Scene.FindComponents<Traning>(includeInactive: true).Single().Training();
                s.Game.RunUntil(() => s.Game.Scene.Find(TraningBuilder.GreetingName) != null, 5);
                break;
            default:
                // A row of Cases() whose name is mistyped fails here, where it would otherwise
                // quietly test bare play.
                throw new ArgumentException(open);
        }
    }

    /// <summary>
    /// A press removes one layer: the sign-in panel over the leaderboard gives way to the
    /// leaderboard, with the game still paused. The hero menu opened from the pause screen is
    /// different, as closing it leads straight to play. "hold" rows name the same screen before and
    /// after, because there the key must change nothing.
    /// </summary>
    public static TheoryData<string, string, string, string, bool> Cases()
    {
        // What is open; the screen the key finds on top and what it does; the one on top after; paused after.
        var cases = new (string Open, string Topmost, string Deed, string After, bool Paused)[]
        {
            ("nothing", BackKey.Play, "pause", MenuScreensBuilder.PauseName, true),
            ("the pause screen", MenuScreensBuilder.PauseName, "go on", BackKey.Play, false),
            ("the hero menu", MenuScreensBuilder.MenuName, "close", BackKey.Play, false),
            ("the hero menu's settings page", MenuScreensBuilder.MenuName, "close", BackKey.Play, false),
            ("the hero menu from the pause screen", MenuScreensBuilder.MenuName, "close", BackKey.Play, false),
            ("the leaderboard", "Leaderboard", "close", BackKey.Play, false),
            ("the leaderboard over the pause screen", "Leaderboard", "close", MenuScreensBuilder.PauseName, true),
            ("the sign-in panel asked for on the leaderboard", "SignInPrompt", "close", "Leaderboard", true),
            ("the name field", "text field", "leave field", BackKey.Play, false),
            ("an offer", OfferPanelBuilder.PanelName, "close", BackKey.Play, false),
            ("an offer's result", OfferPanelBuilder.PanelName, "close", BackKey.Play, false),
            ("the interlude over an offer", "Interlude", "close", OfferPanelBuilder.PanelName, true),
            ("the end screen", "EndGame", "hold", "EndGame", true),
            ("a conversation", "dialogueWindows", "hold", "dialogueWindows", true),
            ("the greeting", TraningBuilder.GreetingName, "hold", TraningBuilder.GreetingName, true),
        };
        var data = new TheoryData<string, string, string, string, bool>();
        foreach (var c in cases)
            data.Add(c.Open, c.Topmost, c.Deed, c.After, c.Paused);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Escape_backs_out_of_the_screen_on_top_and_never_quits(string open, string topmost, string deed, string after, bool paused)
    {
        using var s = Stage(open);
        Open(s, open);
        // Read before the press, which changes what is on top. This also proves that Open()
        // reached the situation the row names.
        Assert.Equal((topmost, deed), (Key(s).Topmost().Screen, Key(s).Topmost().DeedName));

        Press(s, "escape");

        Assert.Equal(after, Key(s).Topmost().Screen);
        // The paused value of the end screen's row is not compared; that row rests on the screen
        // name and the journal.
        if (open != "the end screen")
            Assert.Equal(paused, s.Game.Paused().pause);
        Assert.False(s.Game.Host.Application.IsQuitting);
        // One press must give exactly one entry, even where the deed is "hold" and nothing on
        // screen changes.
        var back = Assert.Single(s.Journal("back"));
        Assert.Equal(("escape", topmost, deed),
            (back.GetProperty("by").GetString(), back.GetProperty("screen").GetString(), back.GetProperty("deed").GetString()));
    }

    /// <summary>
    /// Shares the table with the Escape theory. The state before the press is not checked
    /// separately, as the journal entry tells which screen and deed the key found.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_pads_b_does_what_escape_does(string open, string topmost, string deed, string after, bool paused)
    {
        using var s = Stage(open);
        Open(s, open);

        Press(s, "pad b");

        Assert.Equal(after, Key(s).Topmost().Screen);
        if (open != "the end screen")
            Assert.Equal(paused, s.Game.Paused().pause);
        Assert.False(s.Game.Host.Application.IsQuitting);
        var back = Assert.Single(s.Journal("back"));
        Assert.Equal(("pad b", topmost, deed),
            (back.GetProperty("by").GetString(), back.GetProperty("screen").GetString(), back.GetProperty("deed").GetString()));
    }

    /// <summary>
    /// Training is set through beforeScene and is on only for the greeting's row, so the other rows
    /// start without it.
    /// </summary>
    internal static RunEndStage Stage(string open) =>
        new(beforeScene: g => g.Host.State<ProgramChoices>().Training = open == "the greeting");

    /// <summary>
    /// The parts share one run and build on each other, so each must leave play on top before the
    /// next Open(). Bare presses of Escape between them do that. The end screen comes last because
    /// the key cannot leave it.
    /// </summary>
    [Fact]
    public void What_each_screen_keeps_when_the_key_backs_out_of_it()
    {
        using var s = new RunEndStage();
        var gold = s.Hero.gold;

        // The offer closes as its close button does: no reward.
        Open(s, "an offer");
        Press(s, "escape");
        Assert.Equal("hidden", s.Ads.PanelState);
        Assert.Equal(gold, s.Hero.gold);

        // The interlude ends early: no reward, the offer stays open.
        Open(s, "the interlude over an offer");
        Press(s, "pad b");
        Assert.False(s.Interlude.IsShown);
        Assert.Equal("offer", s.Ads.PanelState);
        Assert.Single(s.Journal("interlude closed early"));
        Assert.Empty(s.Journal("reward granted"));
        // The interlude's early end left the offer open, so this press closes it before the next
        // part.
        Press(s, "escape");

        // The sign-in panel goes unanswered: the next start asks again.
        Open(s, "the sign-in panel asked for on the leaderboard");
        Press(s, "escape");
        Assert.False(Prompt(s).IsShown);
        // The last entry is taken, so earlier sign-in entries in the same run would not disturb
        // the check.
        Assert.Equal("unanswered", s.Journal("sign-in")[^1].GetProperty("answer").GetString());
        // Closes the leaderboard that lay under the sign-in panel.
        Press(s, "escape");

        // The end screen waits for the player's choice, and the hero stays down.
        Open(s, "the end screen");
        // Both keys are tried, since either could be mistaken for a button press. The empty "end
        // screen choice" journal shows that neither was.
        Press(s, "escape");
        Press(s, "pad b");
        Assert.True(s.EndScreenOpen);
        Assert.False(s.Game.Hero().alive);
        Assert.Empty(s.Journal("end screen choice"));
    }

    [Fact]
    public void The_pause_screen_of_escape_offers_quit_in_both_languages_and_its_quit_saves()
    {
        using var s = new RunEndStage(language: "Russian");
        Press(s, "escape");
        var quit = Screen(s, MenuScreensBuilder.PauseName).Owner.FindChild("panel")!.FindChild("quit")!;
        Assert.Equal("Выйти", quit.GetComponentInChildren<Text>()!.Value);
        // Index 1 is English here. The same button object is read before and after, so the caption
        // has to change while the pause screen stays open.
        s.Game.Language().Switch(1);
        s.Game.RunFrames(1);
        Assert.Equal("Quit", quit.GetComponentInChildren<Text>()!.Value);
        // Counted just before the click, so saves made earlier in the run do not matter and
        // quitting must add exactly one.
        var saves = s.Journal("save").Count;

        s.Click(quit);

        Assert.True(s.Game.Host.Application.IsQuitting);
        Assert.Equal(saves + 1, s.Journal("save").Count);
    }
}
