/*
 * Tests for carrying a point given on the 1280 x 720 canvas to a window of another size. Build
 * lays out the same two screens for each test that needs a scene; the test then sets the window
 * size on the game's Ui and asks FromReference where the point lands. Over a widget, the expected
 * answer comes from that widget's own rectangle in the window; elsewhere it is plain scaling by
 * the window's size. The last two tests need no game and check the RectF arithmetic that turns a
 * point into shares of a rectangle.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

/// <summary>Where a point of the 1280 x 720 canvas lands in a window of another size: on the widget
/// that shows there, at the same place in it.</summary>
public sealed class ReferencePointTests
{
    private static readonly Vector2 Canvas = Screen.DefaultReferenceResolution;

    /// <summary>Buttons held to a corner, to the top edge and to the middle, a bar stretched along the
    /// bottom, and a pause screen over the middle whose panel covers the middle button.</summary>
    private static void Build(Scene scene)
    {
        var screen = scene.Create("GameUI");
        screen.AddComponent<Screen>();
        Button(scene, screen, "top right", Vector2.One, new(-120, -48), new(80, 60));
        Button(scene, screen, "top", new(0.5f, 1), new(-300, -100), new(120, 40));
        Button(scene, screen, "middle", new(0.5f, 0.5f), new(0, -200), new(200, 60));
        var bar = scene.Create("bar", screen);
        // The four numbers are margins to the canvas's edges, so the size follows from them: 1280
        // - 20 - 20 = 1240 wide and 720 - 10 - 660 = 50 high.
        UiRect.Stretched(bar, left: 20, bottom: 10, right: 20, top: 660);
        bar.AddComponent<Button>();
        var pause = scene.Create("Pause");
        // The higher order puts the panel in front of the middle button, which has the same
        // centre, so a hit there has to find the panel.
        pause.AddComponent(new Screen { SortOrder = 1 });
        Button(scene, pause, "panel", new(0.5f, 0.5f), new(0, -200), new(400, 100));
    }

    private static void Button(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var obj = scene.Create(name, parent);
        UiRect.Anchored(obj, anchor, at, size);
        obj.AddComponent<Button>();
    }

    private static Vector2 CentreAt(TestGame game, string name, Vector2 window)
    {
        game.Host.Ui.ScreenSize = window;
        return game.Host.Ui.CenterOf(game.Scene.Find(name)!);
    }

    [Theory]
    [InlineData("top right", 800, 600)]
    [InlineData("top right", 2560, 1080)]
    [InlineData("top", 800, 600)]
    [InlineData("top", 720, 1280)]
    [InlineData("bar", 800, 600)]
    [InlineData("bar", 1920, 1200)]
    [InlineData("panel", 800, 600)]
    [InlineData("panel", 3840, 2160)]
    public void The_centre_of_a_widget_on_the_canvas_lands_on_its_centre_in_the_window(string name, int width, int height)
    {
        using var game = new TestGame(Build);
        var reference = CentreAt(game, name, Canvas);
        // Has to come after the call for the canvas: CentreAt leaves the window at the size it was
        // given, and FromReference must work in the target size.
        var expected = CentreAt(game, name, new(width, height));
        var landed = game.Host.Ui.FromReference(reference);
        Assert.Equal(expected.X, landed.X, 0.01f);
        Assert.Equal(expected.Y, landed.Y, 0.01f);
    }

    [Fact]
    public void A_point_keeps_its_place_in_the_widget_it_falls_on_and_the_top_screen_s_widget_counts()
    {
        using var game = new TestGame(Build);
        var panel = game.Scene.Find("panel")!;
        game.Host.Ui.ScreenSize = new(800, 600);
        var rect = game.Host.Ui.GetPixelRect(panel)!.Value;
        // A quarter in from the panel's left and top on the canvas (the panel is 400 x 100 at 440, 510),
        // over the middle button that lies under the pause screen.
        var landed = game.Host.Ui.FromReference(new(540, 535));
        Assert.Equal(rect.X + rect.Width / 4, landed.X, 0.01f);
        Assert.Equal(rect.Y + rect.Height / 4, landed.Y, 0.01f);
        Assert.Same(panel.GetComponent<Button>(), game.Host.Ui.HitTest(landed));
    }

    /// <summary>
    /// Each axis scales on its own: 320 x 800 / 1280 = 200 and 300 x 600 / 720 = 250. The corners
    /// count as free because the bar keeps its margins to them.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(1280, 720, 800, 600)]
    [InlineData(640, 360, 400, 300)]
    [InlineData(320, 300, 200, 250)]
    public void A_point_over_no_widget_keeps_its_place_in_the_whole_window(float x, float y, float wx, float wy)
    {
        using var game = new TestGame(Build);
        game.Host.Ui.ScreenSize = new(800, 600);
        Assert.Equal(new Vector2(wx, wy), game.Host.Ui.FromReference(new(x, y)));
    }

    [Fact]
    public void On_a_window_of_the_canvas_s_size_a_point_stays_where_it_is()
    {
        using var game = new TestGame(Build);
        game.Host.Ui.ScreenSize = Canvas;
        // The point lies on the top right button, 0.5 and 0.25 off its centre at (1160, 48), so
        // fractions have to come back unrounded.
        Assert.Equal(new Vector2(1160.5f, 48.25f), game.Host.Ui.FromReference(new(1160.5f, 48.25f)));
    }

    /// <summary>
    /// A share is the distance from the rectangle's X and Y over its size: (35 - 10) / 100 = 0.25
    /// and (45 - 20) / 50 = 0.5. It is not clamped, so a point outside gives shares below 0 or
    /// above 1.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 0, 0)]
    [InlineData(110, 70, 1, 1)]
    [InlineData(35, 45, 0.25f, 0.5f)]
    [InlineData(-90, 120, -1, 2)]
    public void A_share_of_a_rectangle_and_the_point_at_it_are_each_other_s_inverse(float x, float y, float sx, float sy)
    {
        var rect = new RectF(10, 20, 100, 50);
        Assert.Equal(new Vector2(sx, sy), rect.ShareOf(new(x, y)));
        Assert.Equal(new Vector2(x, y), rect.PointAt(new(sx, sy)));
    }

    /// <summary>
    /// Dividing by the zero width would give no usable share, so X is 0.5 whatever the point's X.
    /// The other side still counts: (30 - 20) / 50 = 0.2.
    /// </summary>
    [Fact]
    public void A_side_without_length_puts_every_point_at_its_middle()
    {
        var line = new RectF(10, 20, 0, 50);
        Assert.Equal(new Vector2(0.5f, 0.2f), line.ShareOf(new(99, 30)));
    }
}
