/*
 * Builds the leaderboard's object tree and hands the finished widgets to a LeaderboardScreen,
 * which does the live work afterwards. Build sets no text itself: captions come from
 * LeaderboardScreen in the current language, and rows from the scores the platform answers with.
 * That class finds a row's cells by position, not by name, so the order in which they are created
 * here matters to it.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Services;

/// <summary>The leaderboard screen: a shade over everything below it and a panel with the two board
/// tabs, ten rows of rank, name, score and date, the sign-in line and a close button.</summary>
public static class LeaderboardScreenBuilder
{
    private static readonly Vector2 PanelSize = new(640, 600);
    /// <summary>What the panel keeps clear of the window's edges.</summary>
    private const float PanelMargin = 10;
    /// <summary>
    /// With the gap of 2 this gives the list's height: 10 * (34 + 2) = 360. Starting 110 below the
    /// panel's top, the list ends at 470 of 600, which leaves 130 for the status line and buttons.
    /// </summary>
    private const float RowHeight = 34;

    /// <summary>The columns of a row: name, left edge, width, alignment.</summary>
    private static readonly (string Name, float X, float Width, TextAlignment Alignment)[] Columns =
    [
        ("rank", 12, 50, TextAlignment.MiddleRight),
        ("name", 80, 250, TextAlignment.MiddleLeft),
        ("score", 330, 140, TextAlignment.MiddleRight),
        ("date", 490, 120, TextAlignment.MiddleRight),
    ];

    /// <summary>The screen, pausing and resuming through <paramref name="controller"/> (a showcase
    /// without one pauses nothing).</summary>
    public static LeaderboardScreen Build(Scene scene, GameController? controller)
    {
        var root = scene.Create("Leaderboard");
        // Over the in-game interface, the sign-in panel and the end-of-run screen.
        var screen = root.AddComponent(new Screen { SortOrder = 20, TakesFocus = true, MinCanvas = PanelSize + new Vector2(2 * PanelMargin) });
        var shade = scene.Create("shade", root);
        UiRect.Stretched(shade);
        shade.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.6f) });
        var panel = Box(scene, root, "panel", Centre, Vector2.Zero, PanelSize, PanelColour);

        var title = Label(scene, panel, "title", Top, new(0, -10), new(PanelSize.X - 40, 40), 30, pivot: Top);
        title.Color = Gold;
        // ButtonColour lasts only until the first Select, which tints both tabs to show the chosen
        // board.
        var (runEnd, runEndCaption) = CaptionedButton(scene, panel, "tabRunEnd", Top, new(-110, -80), new(200, 36), ButtonColour);
        var (pause, pauseCaption) = CaptionedButton(scene, panel, "tabPause", Top, new(110, -80), new(200, 36), ButtonColour);

        var list = scene.Create("rows", panel);
        UiRect.Anchored(list, Top, new(0, -110), new(PanelSize.X - 20, LeaderboardScreen.RowCount * (RowHeight + 2)), pivot: Top);
        // Spacing must match the 2 in the list's height above; a larger gap here alone would make
        // the rows outgrow the list.
        list.AddComponent(new StackLayout { Spacing = 2, Clip = false });
        var rows = new SceneObject[LeaderboardScreen.RowCount];
        for (var i = 0; i < rows.Length; i++)
        {
            var row = scene.Create($"row{i}", list);
            row.AddComponent(new UiRect { Size = new(0, RowHeight) });
            row.AddComponent(new Image { Color = i % 2 == 0 ? new Rgba(1, 1, 1, 0.06f) : new Rgba(1, 1, 1, 0.02f), BlocksPointer = false });
            // LeaderboardScreen.Fill writes rank, name, score and date to children 0 to 3, so a
            // child added to the row before these cells would shift every value.
            foreach (var (name, x, width, alignment) in Columns)
            {
                var cell = Label(scene, row, name, TopLeft, new(x, 0), new(width, RowHeight), 20, alignment, pivot: TopLeft);
                cell.Color = i == 0 ? Gold : Rgba.White;
            }
            // Fill shows as many rows as there are scores; until an answer arrives none appear.
            row.SetActive(false);
            rows[i] = row;
        }
        var empty = Label(scene, panel, "empty", Top, new(0, -180), new(PanelSize.X - 40, 40), 22, pivot: Top);
        // Hidden at first, so an unanswered query does not look like an empty board.
        empty.Owner.SetActive(false);

        var status = Label(scene, panel, "status", Bottom, new(-80, 84), new(420, 30), 18, TextAlignment.MiddleLeft);
        var (signIn, signInCaption) = CaptionedButton(scene, panel, "signIn", Bottom, new(220, 84), new(140, 34),
            new Rgba(0.2f, 0.5f, 0.3f));
        var (close, closeCaption) = CaptionedButton(scene, panel, "close", Bottom, new(0, 34), new(180, 40), ButtonColour);
        screen.FocusStart = () => close;

        // The initializer sets the buttons before the component is added, because Created hooks
        // clicks only to buttons that are not null. Created also hides the whole screen until
        // Show.
        return root.AddComponent(new LeaderboardScreen
        {
            title = title, runEndTab = runEnd, runEndCaption = runEndCaption, pauseTab = pause, pauseCaption = pauseCaption,
            rows = rows, emptyText = empty, status = status, signInButton = signIn, signInCaption = signInCaption,
            closeButton = close, closeCaption = closeCaption, gameController = controller,
        });
    }
}
