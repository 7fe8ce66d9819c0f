using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Run;

/// <summary>
/// "EndGame", the end-of-run screen over the room where the hero fell (the hero bootstrap hides it at
/// start): a shade, and a panel with the message, the run's score, the best score and the chance of a
/// free resurrection side by side, the death recap (the last blows, <see cref="DeathRecapBuilder"/>)
/// with the Watch button at its title's end, then its four buttons: the free resurrection, the
/// resurrection for a video, start over and quit. Layout in interface units from the panel's centre
/// (Y up), the panel's from the screen's: on the 1280 x 720 canvas the buttons' centres are (500, 465),
/// (780, 465), (500, 550) and (780, 550), top-left origin.
/// </summary>
public static class EndGameScreenBuilder
{
    public const string ScreenName = "EndGame";

    public static readonly string[] Message = ["Вы пали в подземелье", "You have fallen in the dungeon"];

    /// <summary>The run's score, which the status bar's skull counts too.</summary>
    public static readonly string[] ScoreCaption = ["Счёт", "Score"];

    /// <summary>The figures, left to right, each a value under its caption: object name, caption, where
    /// the column's middle is.</summary>
    private static readonly (string Name, string[] Caption, float X)[] Figures =
    [
        ("medalPlayer", ScoreCaption, -230),
        ("medalTop", ["Рекорд", "Best"], 0),
        ("resurectionPercent", ["Шанс воскреснуть", "Chance to rise"], 230),
    ];

    private const float FigureCaptionY = 224;
    private const float FigureY = 194;
    private static readonly Vector2 FigureCaptionSize = new(220, 26);
    private static readonly Vector2 FigureSize = new(220, 34);

    /// <summary>The buttons: object name, caption, centre; the second, the video's, is green.</summary>
    public static readonly (string Name, string[] Caption, Vector2 At)[] Buttons =
    [
        ("resurection", ["Воскреснуть", "Rise again"], new(-140, -155)),
        ("resurection100", ["Воскреснуть за видео", "Rise for a video"], new(140, -155)),
        ("repeat", ["Начать заново", "Start over"], new(-140, -240)),
        ("quit", ["Выйти", "Quit"], new(140, -240)),
    ];

    private static readonly Vector2 PanelSize = new(DeathRecapBuilder.Width + 40, 580);
    private static readonly Vector2 PanelAt = new(0, 50);
    private static readonly Vector2 ButtonSize = new(250, 56);
    /// <summary>What the panel keeps clear of the window's edges.</summary>
    private const float PanelMargin = 10;
    private static readonly Rgba Blood = new(0.85f, 0.22f, 0.16f);

    public static EndGame Build(Scene scene, GameController controller)
    {
        var root = scene.Create(ScreenName);
        // Above the in-game interface, which it replaces while the hero is dead, and over the first
        // start's sign-in panel, which steps aside for it.
        var screen = root.AddComponent(new Screen { SortOrder = 31, TakesFocus = true, MinCanvas = PanelSize + new Vector2(2 * PanelMargin, 2 * (PanelMargin + MathF.Abs(PanelAt.Y))) });
        var shade = scene.Create("shade", root);
        UiRect.Stretched(shade);
        shade.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.7f) });
        var panel = Box(scene, root, "panel", Centre, PanelAt, PanelSize, PanelColour);

        var message = Label(scene, panel, "message", Centre, new(0, 262), new(PanelSize.X - 60, 44), 30);
        message.Color = Blood;
        panel.AddComponent(new DeadInfo { r = Message[0], e = Message[1], info = message });

        var figures = new Text[Figures.Length];
        for (var i = 0; i < Figures.Length; i++)
        {
            var (name, caption, x) = Figures[i];
            var label = Label(scene, panel, name + "Caption", Centre, new(x, FigureCaptionY), FigureCaptionSize, 20);
            label.Color = new Rgba(0.8f, 0.78f, 0.72f);
            Caption(label, caption);
            figures[i] = Label(scene, panel, name, Centre, new(x, FigureY), FigureSize, 28);
            figures[i].Color = Gold;
            // No best score before the leaderboard's first answer.
            figures[i].Value = name == "resurectionPercent" ? "" : EndGame.Medal(0);
        }

        var buttons = new Button[Buttons.Length];
        for (var i = 0; i < Buttons.Length; i++)
        {
            var (name, caption, at) = Buttons[i];
            var (button, text) = CaptionedButton(scene, panel, name, Centre, at, ButtonSize, i == 1 ? VideoColour : ButtonColour);
            Caption(text, caption);
            buttons[i] = button;
        }
        buttons[0].OnClick += () => controller.Exit(true);
        buttons[1].OnClick += () => controller.Exit(false);
        buttons[2].OnClick += controller.Repeat;
        buttons[3].OnClick += controller.Quit;
        screen.FocusStart = () => buttons[0];

        var recap = DeathRecapBuilder.Build(scene, panel);
        var (watch, watchText) = CaptionedButton(scene, panel, "watch", Centre, DeathRecapBuilder.WatchAt, DeathRecapBuilder.WatchSize, ButtonColour);
        Caption(watchText, DeathRecapTexts.Watch);
        // Shown at each death, where something takes its ask.
        watch.Owner.SetActive(false);

        var end = root.AddComponent(new EndGame
        {
            medalPlayer = figures[0],
            medalTop = figures[1],
            resurectionPercent = figures[2],
            resurection100 = buttons[1].Owner,
            gameController = controller,
            recap = recap,
            watch = watch.Owner,
            shade = shade,
            panel = panel,
        });
        watch.OnClick += end.Watch;
        return end;
    }
}
