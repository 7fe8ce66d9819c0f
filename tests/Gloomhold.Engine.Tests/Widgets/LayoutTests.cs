/*
 * Checks how UiRect anchors and offsets turn into window pixels. Build lays out one scene of five
 * objects, and each test sets a window size or moves an object, then asks the UI host for the
 * resulting rectangle or centre. Layout units match pixels at 1280 x 720. Offsets are given with y
 * upwards, while pixel rectangles count y downwards from the top left, so the expected values are
 * flipped.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

public sealed class LayoutTests
{
    /// <summary>
    /// At 2560 x 1440 the scale is 2, so each expected number is double the one for 1280 x 720.
    /// </summary>
    public static TheoryData<string, float, float, float, float, float, float> Cases => new()
    {
        // name, window width, window height, expected pixel rect (x, y from the top-left, w, h)
        { "centre", 1280, 720, 540, 310, 200, 100 },
        { "centre", 2560, 1440, 1080, 620, 400, 200 },
        { "bottom-left", 1280, 720, 10, 650, 100, 50 },
        { "bottom-left", 2560, 1440, 20, 1300, 200, 100 },
        { "top-right", 1280, 720, 1225, 5, 50, 50 },
        { "top-right", 2560, 1440, 2450, 10, 100, 100 },
        { "stretched", 1280, 720, 10, 40, 1240, 660 },
        { "stretched", 2560, 1440, 20, 80, 2480, 1320 },
        // Inside "stretched": the right half of it, less 10 units on each side.
        { "nested", 1280, 720, 640, 50, 600, 640 },
        { "nested", 2560, 1440, 1280, 100, 1200, 1280 },
    };

    private static void Build(Scene scene)
    {
        var screen = scene.Create("GameUI");
        screen.AddComponent<Screen>();
        UiRect.Anchored(scene.Create("centre", screen), new(0.5f, 0.5f), Vector2.Zero, new(200, 100));
        // The pivot is the rectangle's own lower left corner, placed 10 units right and 20 up. At
        // 720 high its top is therefore at 720 - 20 - 50 = 650.
        UiRect.Anchored(scene.Create("bottom-left", screen), Vector2.Zero, new(10, 20), new(100, 50), pivot: Vector2.Zero);
        // The pivot at the upper right puts the right edge at 1280 - 5 = 1275, so x is 1225.
        UiRect.Anchored(scene.Create("top-right", screen), Vector2.One, new(-5, -5), new(50, 50), pivot: Vector2.One);
        var panel = scene.Create("stretched", screen);
        // Here the numbers are margins: the width is 1280 - 10 - 30 = 1240 and the height 720 - 20
        // - 40 = 660.
        UiRect.Stretched(panel, left: 10, bottom: 20, right: 30, top: 40);
        var half = scene.Create("nested", panel);
        // The anchors are fractions of the parent, not the window. The panel's right half starts
        // at 10 + 620 = 630, and insets of 10 give x 640 and width 600.
        half.AddComponent(new UiRect { AnchorMin = new(0.5f, 0), AnchorMax = Vector2.One }).SetOffsets(new(10, 10), new(-10, -10));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Anchored_rectangles_follow_the_window(string name, float width, float height, float x, float y, float w, float h)
    {
        using var game = new TestGame(Build);
        game.Host.Ui.ScreenSize = new(width, height);
        var rect = game.Host.Ui.GetPixelRect(game.Scene.Find(name)!)!.Value;
        Assert.Equal(new RectF(x, y, w, h), Round(rect));
    }

    [Fact]
    public void A_wider_window_scales_by_the_blend_of_width_and_height_and_keeps_the_centre()
    {
        using var game = new TestGame(Build);
        // Weighs width and height equally.
        game.Scene.Find("GameUI")!.GetComponent<Screen>()!.Match = 0.5f;
        game.Host.Ui.ScreenSize = new(1920, 720);
        var rect = game.Host.Ui.GetPixelRect(game.Scene.Find("centre")!)!.Value;
        // Width ratio 1.5, height ratio 1: the blend is the square root of 1.5.
        var scale = MathF.Sqrt(1.5f);
        Assert.Equal(200 * scale, rect.Width, 0.01f);
        Assert.Equal(100 * scale, rect.Height, 0.01f);
        Assert.Equal(new Vector2(960, 360), rect.Center);
    }

    [Fact]
    public void Moving_the_object_moves_its_widget()
    {
        using var game = new TestGame(Build);
        var centre = game.Scene.Find("centre")!;
        centre.LocalPosition = new Vector3(-60, -120, 0);
        // y grows upwards in the scene and downwards in the window, so a local y of -120 puts the
        // centre 120 pixels lower.
        Assert.Equal(new Vector2(640 - 60, 360 + 120), game.Host.Ui.CenterOf(centre));
    }

    /// <summary>
    /// Rounding to two decimals lets the rectangles be compared for equality in spite of small
    /// floating-point errors.
    /// </summary>
    private static RectF Round(RectF r) =>
        new(MathF.Round(r.X, 2), MathF.Round(r.Y, 2), MathF.Round(r.Width, 2), MathF.Round(r.Height, 2));
}
