using Gloomhold.Desktop.Rendering;

namespace Gloomhold.Desktop.Tests;

public sealed class PictureSizesTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 1280, 720, 320, 180)]
    [InlineData(1280, 720, 0.75f, 960, 540, 240, 135)]
    [InlineData(1280, 720, 0.5f, 640, 360, 160, 90)]
    [InlineData(800, 600, 0.75f, 600, 450, 150, 112)]
    [InlineData(1920, 1080, 0.875f, 1680, 945, 420, 236)]
    // A window shrunk to almost nothing still has pictures to draw into.
    [InlineData(3, 2, 0.5f, 2, 1, 1, 1)]
    [InlineData(1, 1, 0.5f, 1, 1, 1, 1)]
    [InlineData(0, 0, 1f, 1, 1, 1, 1)]
    public void The_glow_is_a_quarter_of_the_scene_each_way_and_never_empty(
        int width, int height, float scale, int sceneWidth, int sceneHeight, int glowWidth, int glowHeight)
    {
        var sizes = new PictureSizes();
        Assert.True(sizes.Fit(width, height, scale));
        Assert.Equal((sceneWidth, sceneHeight), sizes.Scene);
        Assert.Equal((glowWidth, glowHeight), sizes.Glow);
    }

    [Fact]
    public void The_pictures_are_made_anew_when_the_window_or_the_scale_changes_and_only_then()
    {
        var sizes = new PictureSizes();
        Assert.True(sizes.Fit(1280, 720, 0.75f));
        Assert.False(sizes.Fit(1280, 720, 0.75f));
        // The window resized: the scene and its glow follow it.
        Assert.True(sizes.Fit(800, 600, 0.75f));
        Assert.Equal((600, 450), sizes.Scene);
        Assert.Equal((150, 112), sizes.Glow);
        // The scale stepped: they follow it too.
        Assert.True(sizes.Fit(800, 600, 1f));
        Assert.Equal((200, 150), sizes.Glow);
        Assert.False(sizes.Fit(800, 600, 1f));
        // A change too small to move a pixel makes nothing anew.
        Assert.False(sizes.Fit(800, 600, 0.9999f));
    }
}
