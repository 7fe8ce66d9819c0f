using System.Text.Json;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;
using static Gloomhold.Game.Hero.CharactersClass;

namespace Gloomhold.Game.Tests.Dialogue;

/// <summary>The game scene with the stranger's conversation within reach of a test: open it, read the
/// window, press answers as the player would, read the journal.</summary>
public sealed class Conversation : IDisposable
{
    private readonly JournalLog _journal;

    /// <param name="database">Replaces the shipped dialogues.</param>
    /// <param name="russian">The system speaks Russian, so the game does.</param>
    /// <param name="met">The hero has met the stranger before (a fresh hero has not).</param>
    public Conversation(DataBaseDialogue? database = null, bool russian = false, bool met = true, string? dataFolder = null)
    {
        Game = new TestGame(dataFolder: dataFolder, language: russian ? "Russian" : "English");
        _journal = new JournalLog(Game.Host);
        Game.Load(GameScene.Build, "game");
        Game.RunFrames(1);
        Manager = Game.Scene.FindComponent<DialogueManager>()!;
        if (database != null)
            Manager.dataBaseDialogue = database;
        if (met)
            Hero.statePlayerForDialogue = StatePlayerForDialogue.CommonMeet;
    }

    public TestGame Game { get; }
    public DialogueManager Manager { get; }
    public PlayerClass Hero => Game.Hero().player!;

    /// <summary>The stranger's marker.</summary>
    public SceneObject Marker => Game.Scene.Find("npc")!.GetChild(4);

    public void Open() => Game.Talk().DialogueEnable();

    /// <summary>The dialogue and node on screen.</summary>
    public (int Dialogue, int Node) Shown => (Manager.dialogue!.id, Manager.NodeShown);

    public string Line => Manager.npcText!.Value;

    public string[] Rows => [.. RowObjects.Select(r => r.GetChild(0).GetComponent<Text>()!.Value)];

    public bool WindowShown => Manager.dialogueWindows!.ActiveInHierarchy;

    public bool BannerShown => Manager.rewardInfo!.ActiveInHierarchy;

    public string BannerLine => Manager.rewardString!.Value;

    /// <summary>Presses answer row <paramref name="k"/> (from 1).</summary>
    public void Answer(int k) => RowObjects[k - 1].GetComponent<Button>()!.Click();

    /// <summary>Opens the conversation and presses the answers in turn.</summary>
    public void Say(params int[] answers)
    {
        Open();
        foreach (var k in answers)
            Answer(k);
    }

    private List<SceneObject> RowObjects => [.. Manager.answerContainer!.Children];

    /// <summary>The journal's events of <paramref name="kind"/>.</summary>
    public List<JsonElement> Journal(string kind) => _journal.Entries(kind);

    public void Dispose() => Game.Dispose();
}
