using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Dialogue;

/// <summary>
/// The stranger's conversation on screen: "Dialogue" with the channels and the manager, over the game
/// interface. Child 0 is the window (a light shade over the paused game and a panel at the bottom
/// with the stranger's name, his line and the answer rows), child 1 the hidden answer row the rows
/// are copied from, child 2 the banner of received rewards under the top edge. Layout in interface
/// units of the 1280 x 720 canvas.
/// </summary>
public static class DialogueWindowBuilder
{
    public const string ObjectName = "Dialogue";

    /// <summary>The child of "Dialogue" that is the conversation's window.</summary>
    public const int WindowChild = DialogueManager.WindowChild;

    /// <summary>Above the game interface and its prompts, below the end-of-run screen.</summary>
    public const int SortOrder = 5;

    private static readonly Vector2 PanelSize = new(1120, 300);
    private static readonly Vector2 LineSize = new(1072, 86);
    private static readonly Vector2 AnswersSize = new(1072, 148);
    private const float RowHeight = 38;
    private const float RowSpacing = 6;
    private static readonly Vector2 BannerSize = new(460, 86);
    /// <summary>On a window narrower than the panel and its margins the panel spans the window less
    /// them, and is taller, so that the stranger's longest lines, broken shorter, keep their size.</summary>
    private const float PanelMargin = 16;
    private const float NarrowExtra = 34;
    private const float TextInset = 24;
    /// <summary>The room the conversation needs: the narrow panel at a 5:4 window's width, and the
    /// banner over it.</summary>
    private static readonly Vector2 MinCanvas = new(900, 480);

    private static readonly Rgba Shade = new(0, 0, 0, 0.3f);
    private static readonly Rgba PanelColour = new(0.09f, 0.08f, 0.11f, 0.94f);
    private static readonly Rgba RowColour = new(0.22f, 0.19f, 0.27f);

    /// <summary>Builds the conversation and wires it to the game: the database, the managers on
    /// "GameManager", the hero's bar and the stranger's marker.</summary>
    public static DialogueManager Build(Scene scene, DataBaseDialogue database, SceneObject gameManager, PlayerBar? playerBar,
        SceneObject? npc)
    {
        var root = scene.Create(ObjectName);
        // The answers take the focus while the window shows them.
        var screen = root.AddComponent(new Screen { SortOrder = SortOrder, TakesFocus = true, MinCanvas = MinCanvas });
        var manager = root.AddComponent(new DialogueManager
        {
            dataBaseDialogue = database,
            gameController = gameManager.GetComponent<GameController>(),
            heroInformation = gameManager.GetComponent<HeroInformation>(),
            playerBar = playerBar,
            npcIndicator = npc is { ChildCount: > GamePlayManager.MarkerChild } ? npc.GetChild(GamePlayManager.MarkerChild) : null,
        });

        var window = scene.Create("dialogueWindows", root);
        UiRect.Stretched(window);
        window.AddComponent(new Image { Color = Shade });
        var panel = scene.Create("panel", window);
        UiRect.Anchored(panel, Bottom, new(0, PanelMargin), PanelSize, pivot: Bottom).WhenNarrowerThan(PanelSize.X + 2 * PanelMargin,
            new(Vector2.Zero, new(1, 0), new(0.5f, 0), new(-2 * PanelMargin, PanelSize.Y + NarrowExtra), new(0, PanelMargin)));
        panel.AddComponent(new Image { Color = PanelColour });
        manager.speakerText = Label(scene, panel, "speaker", new(24, -12), new(500, 30), 22, Gold, TextAlignment.TopLeft);
        manager.npcText = Label(scene, panel, "npcText", new(24, -46), LineSize, 24, MenuPlan.Parchment, TextAlignment.TopLeft);
        manager.npcText.ShrinkToFit = true;
        manager.npcText.MinFontSize = 14;
        manager.npcText.Owner.GetComponent<UiRect>()!.Set(UiPlacement.AcrossTop(46, LineSize.Y, TextInset, TextInset))
            .WhenNarrowerThan(PanelSize.X, UiPlacement.AcrossTop(46, LineSize.Y + NarrowExtra, TextInset, TextInset));
        var answers = scene.Create("answers", panel);
        UiRect.Placed(answers, UiPlacement.AcrossTop(140, AnswersSize.Y, TextInset, TextInset))
            .WhenNarrowerThan(PanelSize.X, UiPlacement.AcrossTop(140 + NarrowExtra, AnswersSize.Y, TextInset, TextInset));
        answers.AddComponent(new StackLayout { Spacing = RowSpacing });
        manager.answerContainer = answers;
        screen.FocusStart = () => answers.ChildCount > 0 ? answers.GetChild(0).GetComponent<Button>() : null;

        manager.answerTemplate = BuildAnswerRow(scene, root, gameManager.GetComponent<AudioManager>(), manager);

        var banner = scene.Create("rewardInfo", root);
        UiRect.Anchored(banner, Top, new(0, -84), BannerSize, pivot: Top);
        banner.AddComponent(new Image { Color = PanelColour, BlocksPointer = false });
        banner.AddComponent(new Text { FontSize = 18, Color = Gold, Alignment = TextAlignment.TopCenter });
        var line = scene.Create("line", banner);
        UiRect.Anchored(line, Bottom, new(0, 10), new(BannerSize.X - 24, 44), pivot: Bottom);
        line.AddComponent(new Text { FontSize = 26, Color = Rgba.White, ShrinkToFit = true, MinFontSize = 12, MaxFontSize = 26 });
        return manager;
    }

    /// <summary>The answer row, hidden: a button across the panel with its text at child 0.</summary>
    private static SceneObject BuildAnswerRow(Scene scene, SceneObject root, AudioManager? audio, DialogueManager manager)
    {
        var row = scene.Create("answer template", root);
        row.AddComponent(new UiRect { Size = new(AnswersSize.X, RowHeight) });
        row.AddComponent(new Image { Color = RowColour });
        row.AddComponent<Button>();
        row.AddComponent(new ButtonEvent { audioManager = audio, dialogueManager = manager });
        var text = scene.Create("text", row);
        UiRect.Stretched(text, 14, 2, 14, 2);
        text.AddComponent(new Text
        {
            Alignment = TextAlignment.MiddleLeft, Color = Rgba.White, ShrinkToFit = true, MinFontSize = 12, MaxFontSize = 22,
        });
        row.SetActive(false);
        return row;
    }

    private static Text Label(Scene scene, SceneObject parent, string name, Vector2 at, Vector2 size, int fontSize, Rgba colour,
        TextAlignment alignment)
    {
        var obj = scene.Create(name, parent);
        UiRect.Anchored(obj, TopLeft, at, size, pivot: TopLeft);
        return obj.AddComponent(new Text { FontSize = fontSize, MaxFontSize = fontSize, Color = colour, Alignment = alignment });
    }
}
