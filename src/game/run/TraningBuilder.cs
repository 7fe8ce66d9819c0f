using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Run;

/// <summary>
/// The introduction of a new hero: a shade behind the pad and one behind the attack button (built
/// before the controls, so they stay on top), the explanations beside them, naming the keys as well,
/// and the greeting panel over the game. The greeting panel's children: 0 the window, 1 take the gold,
/// 2 the offer of a video, 3 the greeting. Layout in interface units of the 1280 x 720 canvas.
/// </summary>
public static class TraningBuilder
{
    public const string GreetingName = "bonusObject";

    public static readonly string[] MoveHelp =
        ["Движение: тяни джойстик\nили W A S D / стрелки", "Move: drag the pad\nor W A S D / the arrow keys"];
    public static readonly string[] AttackHelp =
        ["Атака: держи кнопку или J\nУмения: клавиши 1-5", "Attack: hold the button or J\nSkills: keys 1-5"];
    public static readonly string[] TakeGold = ["Взять 1000", "Take 1000"];
    public static readonly string[] MoreGold = ["Получить 5000", "Get 5000"];

    // The shades sit where the pad and the button stand, and are larger than them.
    private static readonly Vector2 PadShadeSize = new(280, 280);
    private static readonly Vector2 AttackShadeSize = new(190, 190);
    private static readonly Vector2 HelpSize = new(330, 70);
    private static readonly Vector2 MoveHelpAt = new(185, 345);
    private static readonly Vector2 AttackHelpAt = new(-185, 285);
    private static readonly Rgba HelpColour = new(0.08f, 0.07f, 0.1f, 0.9f);
    private static readonly Vector2 WindowSize = new(520, 300);
    private static readonly Vector2 ChoiceSize = new(190, 52);
    private static readonly Vector2 WindowAt = new(0, -105);
    /// <summary>The room the greeting needs: its window, placed under the middle, and a margin.</summary>
    private static readonly Vector2 GreetingRoom = WindowSize + new Vector2(40, 40 - 2 * WindowAt.Y);

    /// <summary>The shades and explanations, into "GameUI" before its controls.</summary>
    public static Traning BuildHighlight(Scene scene, SceneObject gameUi)
    {
        var traning = scene.Create("traning", gameUi).AddComponent<Traning>();
        traning.leftStick = Shade(scene, gameUi, "leftStick", BottomLeft, HeroControlsBuilder.PadAt, PadShadeSize);
        traning.rightStick = Shade(scene, gameUi, "rightStick", BottomRight, HeroControlsBuilder.AttackAt, AttackShadeSize);
        traning.leftImage = Help(scene, gameUi, "leftImage", BottomLeft, MoveHelpAt, MoveHelp);
        traning.rightImage = Help(scene, gameUi, "rightImage", BottomRight, AttackHelpAt, AttackHelp);
        return traning;
    }

    /// <summary>The greeting panel, once the game controller and the pause screen are built.</summary>
    public static SceneObject BuildGreeting(Scene scene, Traning traning, GameController controller, MenuScreen pause)
    {
        var root = scene.Create(GreetingName);
        // Below the offer that its video button opens.
        var screen = root.AddComponent(new Screen { SortOrder = 25, TakesFocus = true, MinCanvas = GreetingRoom });
        root.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.5f) });
        Box(scene, root, "window", Centre, WindowAt, WindowSize, PanelColour);
        var take = CaptionedButton(scene, root, "take", Centre, WindowAt + new Vector2(-110, -95), ChoiceSize, ButtonColour);
        take.Caption.Owner.AddComponent(new LocalizedCaption { captions = TakeGold });
        var more = CaptionedButton(scene, root, "more", Centre, WindowAt + new Vector2(110, -95), ChoiceSize, new Rgba(0.2f, 0.5f, 0.3f));
        more.Caption.Owner.AddComponent(new LocalizedCaption { captions = MoreGold });
        var greeting = Label(scene, root, "greeting", Centre, WindowAt + new Vector2(0, 35), new(WindowSize.X - 50, 170), 24);
        greeting.Color = Gold;
        screen.FocusStart = () => take.Button;

        take.Button.OnClick += () =>
        {
            traning.GetBonusGold();
            root.SetActive(false);
            controller.Resume();
        };
        more.Button.OnClick += traning.GetDublleBonus;
        traning.bonusObject = root;
        traning.gameController = controller;
        traning.pauseObject = pause.Owner;
        root.SetActive(false);
        return root;
    }

    private static Image Shade(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var shade = scene.Create(name, parent);
        UiRect.Anchored(shade, anchor, at, size);
        return shade.AddComponent(new Image { Picture = "pad", Color = new Rgba(0, 0, 0, 0), BlocksPointer = false });
    }

    private static SceneObject Help(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, string[] help)
    {
        var box = scene.Create(name, parent);
        UiRect.Anchored(box, anchor, at, HelpSize);
        box.AddComponent(new Image { Color = HelpColour, BlocksPointer = false });
        var text = scene.Create("text", box);
        UiRect.Stretched(text, 10, 4, 10, 4);
        text.AddComponent(new Text { ShrinkToFit = true, MinFontSize = 10, MaxFontSize = 20, Wrap = true, Color = Rgba.White });
        text.AddComponent(new LocalizedCaption { captions = help });
        box.SetActive(false);
        return box;
    }
}
