using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Menu;

/// <summary>
/// "MenuUi", the hero menu: a titled panel with its close button at the top right and the pages that
/// <see cref="HeroMenuBuilder"/> fills, and
/// "Pause", the pause screen with its buttons top to bottom: go on, the hero menu, the leaderboard and
/// quit. Both are created shown, so that what they hold is created with the scene, and hide themselves
/// on their first frame. The pause button sits at the top right of "GameUI", left of the
/// leaderboard's. Layout in interface units from the panels' centres (Y up): on the 1280 x 720 canvas
/// the pause screen's buttons' centres are (640, 376), (640, 441), (640, 506), (640, 571) and the pause
/// button's (1160, 48), top-left origin.
/// </summary>
public static class MenuScreensBuilder
{
    public const string MenuName = "MenuUi";
    public const string PauseName = "Pause";
    public const string PauseButtonName = "pauseButton";

    private static readonly string[] MenuTitle = ["Меню героя", "Hero menu"];
    private static readonly string[] PauseTitle = ["Пауза", "Paused"];
    private static readonly string[] Close = ["Закрыть", "Close"];
    private static readonly string[] GoOn = ["Продолжить", "Continue"];
    private static readonly string[] HeroMenu = ["Меню героя", "Hero menu"];
    private static readonly string[] Leaderboard = ["Рекорды", "Leaderboard"];
    private static readonly string[] Quit = ["Выйти", "Quit"];

    private static readonly Vector2 PauseSize = new(380, 340);
    /// <summary>What a screen's panel keeps clear of the window's edges, and its title of the panel's.</summary>
    private const float PanelMargin = MenuPlan.PanelMargin;
    private const float TitleInset = 20;
    private static readonly Vector2 PauseAt = new(0, -90);
    private static readonly Vector2 ChoiceSize = new(260, 52);
    /// <summary>The pause screen's buttons' centres on its panel: go on, hero menu, leaderboard, quit.</summary>
    public static readonly IReadOnlyList<Vector2> PauseButtons = [new(0, 74), new(0, 9), new(0, -56), new(0, -121)];

    /// <summary>Where the pause button of "GameUI" sits: from the top right corner, to its top right.</summary>
    public static readonly Vector2 PauseButtonAt = new(-88, -16);
    private static readonly Vector2 PauseButtonSize = new(64, 64);

    /// <summary>The two screens, working with <paramref name="managers"/>; the hero menu's sword page
    /// lists <paramref name="catalogue"/> (the catalogue the game publishes when none is given).</summary>
    public static (MenuScreen Menu, MenuScreen Pause) Build(Scene scene, GameManagers managers, Hero.ItemDataBase? catalogue = null)
    {
        // The hero menu covers the whole view; a first start's sign-in panel steps aside for it.
        var menu = Screen(scene, MenuName, MenuPlan.PanelSize, MenuTitle, shade: true, MenuPlan.MinCanvas, sortOrder: 32);
        // Before the screen, which hides itself on its first frame: so the tabs' first frame turns to
        // the hero page at the scene's start, and not at the first opening, where it would undo a
        // locked skill's turn to the upgrades.
        var tabs = menu.Root.AddComponent(new Menu { audioManager = managers.Audio });
        var (button, caption) = CaptionedButton(scene, menu.Panel, "close", TopRight, MenuPlan.CloseAt, MenuPlan.CloseSize, ButtonColour);
        button.Owner.GetComponent<UiRect>()!.Pivot = TopRight;
        button.Owner.GetComponent<UiRect>()!.AnchoredPosition = MenuPlan.CloseAt;
        var menuScreen = menu.Finish(button, caption, Close, managers.Controller);
        HeroMenuBuilder.Build(scene, menu.Panel, tabs, managers, catalogue);
        // The pad's focus starts on the tab of the page shown.
        menu.Root.GetComponent<Screen>()!.FocusStart = tabs.ShownTab;

        var pause = Screen(scene, PauseName, PauseSize, PauseTitle, shade: false, PauseSize + new Vector2(2 * PanelMargin), PauseAt);
        var goOn = CaptionedButton(scene, pause.Panel, "continue", Centre, PauseButtons[0], ChoiceSize, ButtonColour);
        var pauseScreen = pause.Finish(goOn.Button, goOn.Caption, GoOn, managers.Controller);
        pause.Root.GetComponent<Screen>()!.FocusStart = () => goOn.Button;
        var choices = pause.Root.AddComponent(new PauseMenu { heroMenu = menuScreen.Owner, gameController = managers.Controller });
        Choice(scene, pause.Panel, "heroMenu", PauseButtons[1], HeroMenu).OnClick += choices.HeroMenu;
        var board = Choice(scene, pause.Panel, "leaderboard", PauseButtons[2], Leaderboard);
        board.OnClick += board.Owner.AddComponent<GetScore>().Leaderboard;
        Choice(scene, pause.Panel, "quit", PauseButtons[3], Quit).OnClick += choices.Quit;
        return (menuScreen, pauseScreen);
    }

    /// <summary>The pause button at the top right of <paramref name="gameUi"/>, with P and the gamepad's
    /// Start, opening and closing <paramref name="pause"/>.</summary>
    public static PauseButton BuildPauseButton(Scene scene, SceneObject gameUi, MenuScreen pause)
    {
        var obj = scene.Create(PauseButtonName, gameUi);
        UiRect.Anchored(obj, TopRight, PauseButtonAt, PauseButtonSize, pivot: TopRight);
        obj.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.45f) });
        var icon = scene.Create("icon", obj);
        UiRect.Stretched(icon, 12, 12, 12, 12);
        icon.AddComponent(new Image { Picture = "pause", BlocksPointer = false });
        obj.AddComponent<Button>();
        return obj.AddComponent(new PauseButton { pauseScreen = pause });
    }

    /// <summary>A screen's root, its panel and its title, waiting for its close button.</summary>
    private sealed record Frame(SceneObject Root, SceneObject Panel, Text Title, string[] Titles)
    {
        public MenuScreen Finish(Button close, Text caption, string[] captions, GameController? controller)
        {
            Title.Owner.AddComponent(new LocalizedCaption { captions = Titles });
            caption.Owner.AddComponent(new LocalizedCaption { captions = captions });
            var screen = Root.AddComponent(new MenuScreen { title = Title, gameController = controller });
            close.OnClick += screen.Close;
            return screen;
        }
    }

    /// <summary>A screen's root with its panel, of <paramref name="size"/> at <paramref name="at"/> from
    /// the middle but held inside the window, on a screen that needs <paramref name="room"/>.</summary>
    private static Frame Screen(Scene scene, string name, Vector2 size, string[] titles, bool shade, Vector2 room, Vector2 at = default,
        int sortOrder = 20)
    {
        var root = scene.Create(name);
        // Over the in-game interface; the pad and the keys walk its controls.
        root.AddComponent(new Screen { SortOrder = sortOrder, TakesFocus = true, MinCanvas = room });
        if (shade)
        {
            var back = scene.Create("shade", root);
            UiRect.Stretched(back);
            back.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.6f) });
        }
        var panel = Box(scene, root, "panel", Centre, at, size, PanelColour);
        panel.GetComponent<UiRect>()!.KeepInside = PanelMargin;
        var title = Label(scene, panel, "title", Top, new(0, -14), new(size.X - 40, 40), 30, pivot: Top);
        title.Owner.GetComponent<UiRect>()!.Set(UiPlacement.AcrossTop(14, 40, TitleInset, TitleInset));
        title.Color = Gold;
        return new Frame(root, panel, title, titles);
    }

    /// <summary>One of the pause screen's buttons with its caption in both languages.</summary>
    private static Button Choice(Scene scene, SceneObject panel, string name, Vector2 at, string[] captions)
    {
        var (button, caption) = CaptionedButton(scene, panel, name, Centre, at, ChoiceSize, ButtonColour);
        caption.Owner.AddComponent(new LocalizedCaption { captions = captions });
        return button;
    }
}
