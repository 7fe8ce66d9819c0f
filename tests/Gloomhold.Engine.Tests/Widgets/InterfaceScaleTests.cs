using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Widgets;

/// <summary>The interface's size: fitted to the window's height, by the player's share of that, and
/// held where a screen would not fit; pointer hits where the scaled layout draws.</summary>
public sealed class InterfaceScaleTests
{
    [Theory]
    // window, pixels per interface unit: the window's height over 720 at any shape.
    [InlineData(1280, 720, 1)]
    [InlineData(800, 600, 0.8333)]
    [InlineData(1024, 768, 1.0667)]
    [InlineData(1280, 1024, 1.4222)]
    [InlineData(1440, 900, 1.25)]
    [InlineData(1920, 1080, 1.5)]
    [InlineData(2560, 1080, 1.5)]
    [InlineData(3840, 2160, 3)]
    public void The_automatic_scale_follows_the_window_s_height_so_the_canvas_is_always_720_units_high(int width, int height, float scale)
    {
        var screen = new Screen();
        Assert.Equal(scale, screen.ScaleFor(new(width, height)), 0.0001f);
        var canvas = screen.CanvasFor(new(width, height));
        Assert.Equal(720, canvas.Height, 0.01f);
        Assert.Equal(width * 720f / height, canvas.Width, 0.01f);
    }

    [Theory]
    // window, share, the room the screen needs, pixels per unit.
    [InlineData(1280, 720, 1.5f, 0, 0, 1.5f)]
    [InlineData(1280, 720, 0.75f, 900, 720, 0.75f)]
    // The screen needs its whole height: a larger share cannot grow it.
    [InlineData(1280, 720, 1.5f, 900, 720, 1f)]
    // Room for 540 units of height: 720 / 540 at most.
    [InlineData(1920, 1080, 1.5f, 900, 540, 2f)]
    // A 5:4 window is 900 units wide at the fitted size: that is all a 900-wide screen may take.
    [InlineData(1280, 1024, 1.25f, 900, 480, 1.4222f)]
    // A window narrower than the screen needs shrinks it below the fitted size.
    [InlineData(720, 1280, 1f, 900, 480, 0.8f)]
    public void A_share_scales_the_fitted_size_and_a_screen_never_gets_less_room_than_it_needs(
        int width, int height, float share, float roomWidth, float roomHeight, float scale)
    {
        var screen = new Screen { MinCanvas = new(roomWidth, roomHeight) };
        Assert.Equal(scale, screen.ScaleFor(new(width, height), share), 0.0001f);
        var canvas = screen.CanvasFor(new(width, height), share);
        Assert.True(canvas.Width >= roomWidth - 0.01f && canvas.Height >= roomHeight - 0.01f, $"{canvas}");
    }

    [Theory]
    [InlineData("auto", InterfaceScaleChoice.Auto, 1f)]
    [InlineData("100 %", InterfaceScaleChoice.Auto, 1f)]
    [InlineData("75", InterfaceScaleChoice.Percent75, 0.75f)]
    [InlineData(" 125% ", InterfaceScaleChoice.Percent125, 1.25f)]
    [InlineData("150", InterfaceScaleChoice.Percent150, 1.5f)]
    public void A_choice_reads_from_its_name_and_means_its_share(string text, InterfaceScaleChoice choice, float share)
    {
        Assert.True(InterfaceScale.TryParse(text, out var read));
        Assert.Equal(choice, read);
        Assert.Equal(share, InterfaceScale.Share(read));
        Assert.True(InterfaceScale.TryParse(InterfaceScale.Name(choice), out var again));
        Assert.Equal(choice, again);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("120")]
    [InlineData("huge")]
    [InlineData("1.5")]
    public void Anything_else_is_no_choice(string? text)
    {
        Assert.False(InterfaceScale.TryParse(text, out var read));
        Assert.Equal(InterfaceScaleChoice.Auto, read);
    }

    /// <summary>A screen with a button at its top right corner and one off its middle.</summary>
    private static void Build(Scene scene)
    {
        var screen = scene.Create("GameUI");
        screen.AddComponent(new Screen { MinCanvas = new(600, 400) });
        var corner = scene.Create("corner", screen);
        UiRect.Anchored(corner, Vector2.One, new(-20, -20), new(60, 60), pivot: Vector2.One);
        corner.AddComponent<Button>();
        var middle = scene.Create("middle", screen);
        UiRect.Anchored(middle, new(0.5f, 0.5f), new(100, 0), new(80, 40));
        middle.AddComponent<Button>();
    }

    [Theory]
    [InlineData(InterfaceScaleChoice.Percent150, 1280, 720)]
    [InlineData(InterfaceScaleChoice.Percent75, 1280, 720)]
    [InlineData(InterfaceScaleChoice.Percent125, 800, 600)]
    [InlineData(InterfaceScaleChoice.Percent150, 2560, 1080)]
    public void Pointer_hits_follow_the_scaled_layout(InterfaceScaleChoice choice, int width, int height)
    {
        using var game = new TestGame(Build);
        var ui = game.Host.Ui;
        ui.ScreenSize = new(width, height);
        var corner = game.Scene.Find("corner")!;
        var middle = game.Scene.Find("middle")!;
        var fitted = ui.GetPixelRect(corner)!.Value;

        ui.InterfaceScale = choice;

        var scaled = ui.GetPixelRect(corner)!.Value;
        var scale = ui.ScaleOf(game.Scene.Find("GameUI")!.GetComponent<Screen>()!);
        Assert.NotEqual(fitted, scaled);
        Assert.Equal(60 * scale, scaled.Width, 0.01f);
        Assert.Equal(width - 20 * scale, scaled.Max.X, 0.01f);
        Assert.Same(corner.GetComponent<Button>(), ui.HitTest(scaled.Center));
        Assert.Same(corner.GetComponent<Button>(), ui.HitTest(scaled.Min + new Vector2(1, 1)));
        Assert.Null(ui.HitTest(scaled.Min - new Vector2(1, 1)));
        Assert.Same(middle.GetComponent<Button>(), ui.HitTest(ui.CenterOf(middle)));
    }

    [Theory]
    [InlineData(InterfaceScaleChoice.Percent150, 1280, 720)]
    [InlineData(InterfaceScaleChoice.Percent75, 1024, 768)]
    public void A_scripted_click_on_the_reference_canvas_reaches_the_button_at_any_interface_scale(InterfaceScaleChoice choice, int width, int height)
    {
        var clicks = new List<string>();
        using var game = new TestGame(scene =>
        {
            Build(scene);
            foreach (var name in (string[])["corner", "middle"])
                scene.Find(name)!.GetComponent<Button>()!.OnClick += () => clicks.Add(name);
        });
        game.Host.Ui.InterfaceScale = choice;
        game.Host.Ui.ScreenSize = new(width, height);
        // The centres on the 1280 x 720 canvas at the fitted size: (1230, 50) and (740, 360).
        game.Host.Input.Play(Engine.Input.InputScript.Parse(["0.1 click 1230 50", "0.3 click 740 360"], out _)!);

        game.RunSeconds(0.5f);

        Assert.Equal(["corner", "middle"], clicks);
    }
}
