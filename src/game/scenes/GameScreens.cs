using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Scenes;

/// <summary>
/// "GameUI", the game scene's in-game interface: the status bar (gold, upgrade points, score, player
/// level), the hero's bars and the notices about a damaged save and about stored keys that could not
/// be used. Layout in interface units of the
/// 1280 x 720 canvas.
/// </summary>
public static class GameScreens
{
    internal const string HealthBarName = "sliderHelth";
    internal const string ExperienceBarName = "sliderExperiance";

    /// <summary>The room the in-game interface needs, in interface units: a 5:4 window's width at the
    /// fitted size, and the height of the status bar over the introduction's help at the pad. A larger
    /// interface scale grows it only as far as that still shows.</summary>
    public static readonly Vector2 MinCanvas = new(900, 560);
    private static readonly Vector2 StatusBarSize = new(200, 150);
    private static readonly Vector2 HeroBarSize = new(320, 20);
    private const float RowHeight = 32;
    // A game level's dungeon has four steps before its demon.
    private const int StarCount = 4;
    private const float StarSize = 26;
    private const float StarSpacing = 30;
    /// <summary>The unlit star, then the lit star of game levels 1, 2 and 3 (and beyond): gold, silver-blue, red.</summary>
    private static readonly string[] StarPictures = ["star off", "star on", "star on", "star on"];
    private static readonly Rgba[] StarColours =
        [new(0.6f, 0.6f, 0.6f, 0.8f), new(1f, 0.82f, 0.3f), new(0.55f, 0.8f, 1f), new(1f, 0.35f, 0.3f)];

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
        gameUi.AddComponent(new Screen { MinCanvas = MinCanvas });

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
        hero.inGameScreen = gameUi;
        hero.textPlayerGold = rows[0];
        hero.textPlayerExp = rows[1];
        hero.textPlayerScore = rows[2];
        hero.playerLevel = rows[3];

        BuildHeroBars(scene, gameUi);

        BuildStars(scene, gameUi);

        var notice = scene.Create("textSaveNotice", gameUi);
        UiRect.Anchored(notice, Top, new(0, -24), new(720, 64), pivot: Top);
        notice.AddComponent(new Image { Color = new Rgba(0.35f, 0.05f, 0.05f, 0.85f), BlocksPointer = false });
        var message = scene.Create("message", notice);
        UiRect.Stretched(message, 12, 6, 12, 6);
        message.AddComponent(new Text { ShrinkToFit = true, MinFontSize = 12, MaxFontSize = 20, Color = Rgba.White });
        notice.SetActive(false);
        hero.textSaveNotice = notice;
        Menu.KeysPageBuilder.BuildNotice(scene, gameUi);
        return gameUi;
    }

    /// <summary>The row of stars under the hero's bars: one per step of a game level's dungeon.</summary>
    private static void BuildStars(Scene scene, SceneObject gameUi)
    {
        var row = scene.Create("stars", gameUi);
        UiRect.Anchored(row, TopLeft, new(StatusBarSize.X + 32, -80), new(StarCount * StarSpacing, StarSize), pivot: TopLeft);
        for (var i = 0; i < StarCount; i++)
        {
            var star = scene.Create("star", row);
            UiRect.Anchored(star, TopLeft, new(i * StarSpacing, 0), new(StarSize, StarSize), pivot: TopLeft);
            star.AddComponent(new Image { Picture = StarPictures[0], BlocksPointer = false });
        }
        row.AddComponent(new SetStars { starsSprite = StarPictures, starsColour = StarColours });
    }

    /// <summary>The hero's health and experience bars beside the status bar, which the hero finds by name.</summary>
    internal static void BuildHeroBars(Scene scene, SceneObject gameUi)
    {
        HeroBar(scene, gameUi, HealthBarName, -24, new Rgba(0.8f, 0.15f, 0.1f));
        HeroBar(scene, gameUi, ExperienceBarName, -52, new Rgba(0.2f, 0.5f, 1f));
    }

    /// <summary>One of the hero's bars (health, experience) beside the status bar.</summary>
    internal static Slider HeroBar(Scene scene, SceneObject gameUi, string name, float y, Rgba colour)
    {
        var bar = scene.Create(name, gameUi);
        UiRect.Anchored(bar, TopLeft, new(StatusBarSize.X + 32, y), HeroBarSize, pivot: TopLeft);
        return bar.AddComponent(new Slider { FillColor = colour, Interactable = false });
    }
}
