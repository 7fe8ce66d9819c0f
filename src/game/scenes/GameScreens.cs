using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Scenes;

/// <summary>
/// The game scene's interface screens: "GameUI", the in-game interface with the status bar (gold,
/// upgrade points, score, player level) and the notice about a damaged save, and "EndGame", the
/// end-of-run screen, which the hero bootstrap hides at start. Layout in interface units of the
/// 1280 x 720 canvas.
/// </summary>
public static class GameScreens
{
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 StatusBarSize = new(200, 150);
    private static readonly Vector2 HeroBarSize = new(320, 20);
    private const float RowHeight = 32;

    /// <summary>The status bar's rows, top to bottom: object name, picture, colour of the picture.</summary>
    private static readonly (string Name, string Picture, Rgba Colour)[] StatusRows =
    [
        ("textPlayerGold", "gold", new Rgba(1f, 0.8f, 0.2f)),
        ("textPlayerExp", "points", new Rgba(0.4f, 0.9f, 1f)),
        ("textPlayerScore", "skull", new Rgba(0.9f, 0.9f, 0.9f)),
        ("playerLevel", "level", new Rgba(0.6f, 1f, 0.4f)),
    ];

    public static SceneObject BuildGameUi(Scene scene, HeroInformation hero)
    {
        var gameUi = scene.Create("GameUI");
        gameUi.AddComponent<Screen>();

        var bar = scene.Create("StatusBar", gameUi);
        UiRect.Anchored(bar, TopLeft, new(16, -16), StatusBarSize, pivot: TopLeft);
        bar.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.45f), BlocksPointer = false });
        var rows = new SceneObject[StatusRows.Length];
        for (var i = 0; i < StatusRows.Length; i++)
        {
            var (name, picture, colour) = StatusRows[i];
            var y = -10 - i * (RowHeight + 2);
            var icon = scene.Create(name + "Icon", bar);
            UiRect.Anchored(icon, TopLeft, new(12, y), new(RowHeight - 6, RowHeight - 6), pivot: TopLeft);
            icon.AddComponent(new Image { Picture = picture, Color = colour, BlocksPointer = false });
            rows[i] = scene.Create(name, bar);
            UiRect.Anchored(rows[i], TopLeft, new(48, y), new(StatusBarSize.X - 60, RowHeight - 6), pivot: TopLeft);
            rows[i].AddComponent(new Text { FontSize = 22, Alignment = TextAlignment.MiddleLeft, Color = colour });
        }
        hero.textPlayerGold = rows[0];
        hero.textPlayerExp = rows[1];
        hero.textPlayerScore = rows[2];
        hero.playerLevel = rows[3];

        HeroBar(scene, gameUi, "sliderHelth", -24, new Rgba(0.8f, 0.15f, 0.1f));
        HeroBar(scene, gameUi, "sliderExperiance", -52, new Rgba(0.2f, 0.5f, 1f));

        var notice = scene.Create("textSaveNotice", gameUi);
        UiRect.Anchored(notice, Top, new(0, -24), new(720, 64), pivot: Top);
        notice.AddComponent(new Image { Color = new Rgba(0.35f, 0.05f, 0.05f, 0.85f), BlocksPointer = false });
        var message = scene.Create("message", notice);
        UiRect.Stretched(message, 12, 6, 12, 6);
        message.AddComponent(new Text { ShrinkToFit = true, MinFontSize = 12, MaxFontSize = 20, Color = Rgba.White });
        notice.SetActive(false);
        hero.textSaveNotice = notice;
        return gameUi;
    }

    /// <summary>One of the hero's bars (health, experience) beside the status bar.</summary>
    internal static Slider HeroBar(Scene scene, SceneObject gameUi, string name, float y, Rgba colour)
    {
        var bar = scene.Create(name, gameUi);
        UiRect.Anchored(bar, TopLeft, new(StatusBarSize.X + 32, y), HeroBarSize, pivot: TopLeft);
        return bar.AddComponent(new Slider { FillColor = colour, Interactable = false });
    }

    public static void BuildEndGame(Scene scene)
    {
        var endGame = scene.Create("EndGame");
        // Above the in-game interface, which it replaces while the hero is dead.
        endGame.AddComponent(new Screen { SortOrder = 10 });
        var shade = scene.Create("shade", endGame);
        UiRect.Stretched(shade);
        shade.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.7f) });
        var panel = scene.Create("panel", endGame);
        UiRect.Anchored(panel, Centre, Vector2.Zero, new(520, 360));
        panel.AddComponent(new Image { Color = new Rgba(0.12f, 0.1f, 0.14f, 0.95f) });
    }
}
