using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Scenes;

/// <summary>
/// "MenuUi", the hero menu, for now a titled screen with a close button that resumes the game, and
/// "Pause", a small panel with a button that goes on. Both are created shown, so that the skill buttons
/// find them when they are created, and hide themselves on their first frame.
/// </summary>
public static class MenuScreensBuilder
{
    public const string MenuName = "MenuUi";
    public const string PauseName = "Pause";

    private static readonly string[] MenuTitle = ["Меню героя", "Hero menu"];
    private static readonly string[] PauseTitle = ["Пауза", "Paused"];
    private static readonly string[] Close = ["Закрыть", "Close"];
    private static readonly string[] GoOn = ["Продолжить", "Continue"];

    private static readonly Vector2 MenuSize = new(900, 560);
    private static readonly Vector2 PauseSize = new(360, 180);

    public static (MenuScreen Menu, MenuScreen Pause) Build(Scene scene) =>
        (Screen(scene, MenuName, MenuSize, MenuTitle, Close, shade: true),
         Screen(scene, PauseName, PauseSize, PauseTitle, GoOn, shade: false));

    private static MenuScreen Screen(Scene scene, string name, Vector2 size, string[] titles, string[] captions, bool shade)
    {
        var root = scene.Create(name);
        // Over the in-game interface, under the sign-in panel.
        root.AddComponent(new Screen { SortOrder = 20 });
        if (shade)
        {
            var back = scene.Create("shade", root);
            UiRect.Stretched(back);
            back.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.6f) });
        }
        var panel = Box(scene, root, "panel", Centre, Vector2.Zero, size, PanelColour);
        var title = Label(scene, panel, "title", Top, new(0, -14), new(size.X - 40, 40), 30, pivot: Top);
        title.Color = Gold;
        var (button, caption) = CaptionedButton(scene, panel, "close", Bottom, new(0, 44), new(200, 48), ButtonColour);
        var screen = root.AddComponent(new MenuScreen { title = title, closeCaption = caption, titles = titles, closeCaptions = captions });
        button.OnClick += screen.Close;
        return screen;
    }
}
