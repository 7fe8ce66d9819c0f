/*
 * Plays the stranger's conversation inside a running TestGame and checks what surrounds it:
 * trigger volume, pause, input, marker and state dump. Talk creates the Conversation and keeps it
 * for Dispose. A test moves the hero, taps a key or calls Open, and after a move or a tap runs
 * frames so that the game takes notice; then it reads the window, the journal or the dump. Without
 * a database the shipped dialogues are used, so tests that rely on certain nodes or lines pass one
 * from TestDialogues.Make.
 */
using System.Numerics;
using System.Text.Json;
using Gloomhold.Engine.Physics;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;
using static Gloomhold.Game.Hero.CharactersClass;
using static Gloomhold.Game.Tests.Dialogue.TestDialogues;

namespace Gloomhold.Game.Tests.Dialogue;

/// <summary>The stranger in the game scene: walking up to him, the window over the paused game, the
/// mouse and the number keys, the marker and the dump.</summary>
public sealed class DialogueWindowTests : IDisposable
{
    private Conversation? _talk;

    public void Dispose()
    {
        _talk?.Dispose();
    }

    private Conversation Talk(DataBaseDialogue? database = null, bool met = true) => _talk = new Conversation(database, met: met);

    [Fact]
    public void Walking_into_the_strangers_volume_opens_the_first_meeting_and_he_turns_to_the_hero()
    {
        var talk = Talk(met: false);
        var npc = talk.Game.Scene.Find("npc")!;
        var hero = talk.Game.Scene.Find(HeroBuilder.PlayerName)!;
        // His facing before anyone comes near, which he must return to at the end.
        var rest = npc.Forward;
        // Shows that the window does not open by itself while the hero stands where he starts.
        talk.Game.RunFrames(10);
        Assert.False(talk.Manager.IsOpen);

        // Beside him rather than in front, so that he has to turn.
        hero.Position = DungeonPlan.StrangerSpot - new Vector3(0, 0, 1.3f);
        talk.Game.RunFrames(2);

        Assert.True(talk.Manager.IsOpen);
        Assert.True(talk.Game.Paused().pause);
        Assert.Equal((0, 0), talk.Shown);
        // The line is one of several variants, so it is looked up in the English list instead of
        // compared with a fixed text.
        Assert.Contains(talk.Line, talk.Manager.dataBaseDialogue!.dialogues[0].nodes[0].localizations[1].npcText);
        // The game is paused by now, so this also proves that he turns during the pause. The hero
        // stands at lower z, so he should face -Z; a dot product above 0.99 allows about 8
        // degrees.
        talk.Game.RunSeconds(2);
        Assert.True(Vector3.Dot(npc.Forward, -Vector3.UnitZ) > 0.99f, $"facing {npc.Forward}");

        hero.Position = DungeonPlan.StrangerSpot - new Vector3(12, 0, 0);
        talk.Game.RunSeconds(2);
        Assert.True(Vector3.Dot(npc.Forward, rest) > 0.99f, $"facing {npc.Forward}");
    }

    [Fact]
    public void Only_the_hero_reaches_the_strangers_volume()
    {
        var talk = Talk();
        var stranger = talk.Game.Scene.Create("skeleton");
        stranger.Layer = GameLayers.Enemies;
        stranger.LocalPosition = DungeonPlan.StrangerSpot;
        // The centre is half the height, so the capsule stands on the ground like a body inside
        // the volume. Only its layer should keep it from opening the talk.
        stranger.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });

        talk.Game.RunFrames(5);

        Assert.False(talk.Manager.IsOpen);
        Assert.Contains(GameLayers.Stranger, GameLayers.HeroOnly);
    }

    [Fact]
    public void The_window_opens_over_the_paused_game_once_and_closing_resumes_it()
    {
        var talk = Talk(Make());
        var pauseButton = talk.Game.Scene.Create("pauseButton");
        // The manager hides this object while the window is open, and giving it one lets the test
        // watch that.
        talk.Manager.pauseObject = pauseButton;

        talk.Open();
        // The second call must change nothing, which the single "conversation opened" entry shows.
        talk.Open();

        Assert.True(talk.WindowShown);
        Assert.False(pauseButton.ActiveSelf);
        Assert.True(talk.Game.Paused().pause);
        Assert.Single(talk.Journal("conversation opened"));
        Assert.Contains("Dialogue", StateDumpScreens(talk));

        talk.Answer(1);
        // The answer has already closed the window, so this extra close must not add a second
        // resume to the journal.
        talk.Game.Talk().DialogueDisable();

        Assert.False(talk.WindowShown);
        Assert.True(pauseButton.ActiveSelf);
        Assert.False(talk.Game.Paused().pause);
        Assert.Equal([true, false], talk.Journal("pause").Select(e => e.GetProperty("paused").GetBoolean()));
    }

    [Fact]
    public void Number_keys_choose_answers_only_while_the_window_is_open_and_the_mouse_presses_a_row()
    {
        var talk = Talk(Make().With(5, 0, Close(), Next(1)).With(5, 1, Close(), Next(2), Next(0)));
        talk.Game.Input.Tap("1");
        talk.Game.RunFrames(1);
        Assert.Empty(talk.Journal("answer chosen"));
        // Outside a talk the key is the first skill's, still locked: it opened the hero menu. Close it.
        var menu = talk.Game.Scene.Find("MenuUi")!;
        talk.Game.Input.ClickOn(menu.FindChild("panel")!.FindChild("close")!);
        Assert.False(menu.ActiveSelf);
        Assert.False(talk.Game.Paused().pause);

        talk.Open();
        // The node has two answers, so key 9 matches no row: the node stays and nothing is written
        // to the journal.
        talk.Game.Input.Tap("9");
        talk.Game.RunFrames(1);
        Assert.Equal((5, 0), talk.Shown);
        talk.Game.Input.Tap("2");
        talk.Game.RunFrames(1);
        Assert.Equal((5, 1), talk.Shown);
        talk.Game.Input.Tap("3");
        talk.Game.RunFrames(1);
        Assert.Equal((5, 0), talk.Shown);

        // Children count from 0, so child 1 is answer 2. Rows are fetched anew for every click
        // because each node shows its own.
        talk.Game.Input.ClickOn(talk.Manager.answerContainer!.GetChild(1));
        Assert.Equal((5, 1), talk.Shown);
        talk.Game.Input.ClickOn(talk.Manager.answerContainer!.GetChild(0));
        Assert.False(talk.Manager.IsOpen);
        // In order: 2 to node 1, 3 back to node 0, 2 by mouse to node 1, and 1 to close. The early
        // 1 and the 9 leave no entry.
        Assert.Equal([2, 3, 2, 1], talk.Journal("answer chosen").Select(e => e.GetProperty("answer").GetInt32()));
    }

    [Theory]
    [InlineData(Carma.neutral, false)]
    [InlineData(Carma.negative, true)]
    public void After_the_conversation_the_marker_follows_the_run_states_rule(Carma setByAnswer, bool shown)
    {
        // The hero is unmet, so dialogue 0 opens at node 0, and that is where the answer that sets
        // the karma has to be.
        var talk = Talk(Make().With(0, 0, new PlayerAnswer { isCloseDialogue = true, isCarmaChange = true, carma = setByAnswer }), met: false);
        Assert.True(talk.Marker.ActiveSelf);

        talk.Say(1);

        Assert.Equal(shown, talk.Marker.ActiveSelf);
        // Runs the rule again from the hero's state; the marker must not change, so the
        // conversation had already left it as the rule wants.
        talk.Game.Run().Ini(talk.Game.Host.Journal, talk.Hero);
        Assert.Equal(shown, talk.Marker.ActiveSelf);
    }

    [Fact]
    public void The_dump_shows_the_open_dialogue_its_node_and_rows_and_the_meeting_state()
    {
        var talk = Talk(Make(), met: false);
        // Answer 2 leads from node 0 to node 1 and leaves the window open, so the dump catches a
        // conversation under way.
        talk.Say(2);

        var dialogue = JsonDocument.Parse(StateDump.Build(talk.Game.Host)).RootElement.GetProperty("dialogue");

        Assert.True(dialogue.GetProperty("open").GetBoolean());
        Assert.Equal((0, 1), (dialogue.GetProperty("dialogue").GetInt32(), dialogue.GetProperty("node").GetInt32()));
        Assert.Equal("line 0.1", dialogue.GetProperty("npcText").GetString());
        Assert.Equal(["1. answer 1", "2. answer 2"], dialogue.GetProperty("answers").EnumerateArray().Select(a => a.GetString()));
        // The hero counts as met from the opening on, not only once the conversation closes.
        Assert.Equal(("CommonMeet", "neutral"), (dialogue.GetProperty("statePlayerForDialogue").GetString(), dialogue.GetProperty("carma").GetString()));
        Assert.True(dialogue.GetProperty("marker").GetBoolean());
    }

    /// <summary>
    /// The dump describes the host at the moment of the call, so this has to run while the screen
    /// in question is still open.
    /// </summary>
    private static string[] StateDumpScreens(Conversation talk) =>
        [.. JsonDocument.Parse(StateDump.Build(talk.Game.Host)).RootElement.GetProperty("screens").EnumerateArray().Select(s => s.GetString()!)];
}
