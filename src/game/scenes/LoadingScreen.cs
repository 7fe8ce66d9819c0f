/*
 * Builds the static picture of the loading scene and hands back the one part that changes, the
 * bar. LoadingScene calls Build once and passes the returned slider to its First component;
 * nothing here moves the bar. Everything hangs from the canvas centre, and the title and torches
 * carry a second placement for narrow windows, while the bar has a single one.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Scenes;

/// <summary>The loading screen's picture: the game's name between two torches and the loading bar
/// under it. Layout in interface units of the 1280 x 720 canvas, from its centre.</summary>
public static class LoadingScreen
{
    public const string Title = "GLOOMHOLD";
    public const string SliderName = "loadingBar";

    private static readonly Vector2 TitleAt = new(0, 70);
    private static readonly Vector2 TitleSize = new(760, 110);
    private static readonly float TorchX = 430;
    private static readonly Vector2 TorchSize = new(84, 150);
    private static readonly Vector2 BarAt = new(0, -60);
    /// <summary>
    /// With its frame the bar is 566 units wide, which fits even the 780 of MinCanvas, so it needs
    /// no narrow placement.
    /// </summary>
    private static readonly Vector2 BarSize = new(560, 16);
    // On a narrower window the torches stand closer to the name, which needs some 480 units of its 760.
    private const float NarrowBelow = 980;
    /// <summary>
    /// Half of this is 280, and a narrow torch's inner edge lies at 330 - 42 = 288, so the two stay
    /// 8 units apart. The wide pair keeps the same gap: 380 against 388.
    /// </summary>
    private static readonly Vector2 NarrowTitleSize = new(560, 110);
    private const float NarrowTorchX = 330;
    /// <summary>
    /// 2 * 330 + 120 = 780 wide. The torches' outer edges lie at 330 + 42 = 372 from the centre,
    /// which leaves 18 units on each side.
    /// </summary>
    private static readonly Vector2 MinCanvas = new(2 * NarrowTorchX + 120, 400);
    private const float FrameWidth = 3;

    private static readonly Rgba Background = new(0.05f, 0.045f, 0.06f);
    private static readonly Rgba TitleColour = new(0.93f, 0.72f, 0.32f);
    private static readonly Rgba FrameColour = new(0.42f, 0.33f, 0.2f);
    private static readonly Rgba BarEmpty = new(0.1f, 0.08f, 0.07f);
    private static readonly Rgba BarFilled = new(0.95f, 0.55f, 0.16f);

    /// <summary>Builds the screen and returns its bar.</summary>
    public static Slider Build(Scene scene)
    {
        var screen = scene.Create("Loading");
        screen.AddComponent(new Screen { MinCanvas = MinCanvas });
        var back = scene.Create("background", screen);
        UiRect.Stretched(back);
        back.AddComponent(new Image { Color = Background, BlocksPointer = false });

        var title = scene.Create("title", screen);
        // The title and the torches must switch at the same width, or the wide title would run
        // under the narrow torches.
        UiRect.Anchored(title, Centre, TitleAt, TitleSize).WhenNarrowerThan(NarrowBelow, UiPlacement.Anchored(Centre, TitleAt, NarrowTitleSize));
        title.AddComponent(new Text { Value = Title, FontSize = 84, Color = TitleColour, Wrap = false });
        foreach (var side in new[] { -1f, 1f })
        {
            var torch = scene.Create(side < 0 ? "torchLeft" : "torchRight", screen);
            UiRect.Anchored(torch, Centre, new(side * TorchX, TitleAt.Y), TorchSize)
                .WhenNarrowerThan(NarrowBelow, UiPlacement.Anchored(Centre, new(side * NarrowTorchX, TitleAt.Y), TorchSize));
            torch.AddComponent(new Image { Picture = "torch", BlocksPointer = false });
        }

        var frame = scene.Create("barFrame", screen);
        // Same centre as the bar but 6 units larger both ways, so a 3 unit border shows round it.
        // It is created before the bar, which covers its middle.
        UiRect.Anchored(frame, Centre, BarAt, BarSize + new Vector2(FrameWidth * 2));
        frame.AddComponent(new Image { Color = FrameColour, BlocksPointer = false });
        var bar = scene.Create(SliderName, screen);
        UiRect.Anchored(bar, Centre, BarAt, BarSize);
        return bar.AddComponent(new Slider
        {
            Interactable = false,
            BlocksPointer = false,
            BackgroundColor = BarEmpty,
            FillColor = BarFilled,
        });
    }
}
