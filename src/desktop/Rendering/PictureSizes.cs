namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The sizes of the frame's off-screen pictures: the scene's at the render scale of the window, and
/// the glow's a quarter of the scene's each way, so that a smaller scene makes a cheaper glow too.
/// Neither is ever empty, however small the window.
/// </summary>
internal sealed class PictureSizes
{
    /// <summary>How many times smaller, each way, the glow is than the scene.</summary>
    public const int GlowShrink = 4;

    private (int Width, int Height) _window;
    private float _scale;

    public (int Width, int Height) Scene { get; private set; }

    public (int Width, int Height) Glow { get; private set; }

    /// <summary>Fits the pictures to the window and the scale of this frame; true when their sizes
    /// changed since the last frame (or this is the first), so that they must be made anew.</summary>
    public bool Fit(int windowWidth, int windowHeight, float scale)
    {
        if ((windowWidth, windowHeight) == _window && scale == _scale && Scene.Width > 0)
            return false;
        _window = (windowWidth, windowHeight);
        _scale = scale;
        var scene = (Scaled(windowWidth, scale), Scaled(windowHeight, scale));
        var glow = (Math.Max(1, scene.Item1 / GlowShrink), Math.Max(1, scene.Item2 / GlowShrink));
        if (scene == Scene && glow == Glow)
            return false;
        Scene = scene;
        Glow = glow;
        return true;
    }

    private static int Scaled(int size, float scale) => Math.Max(1, (int)MathF.Round(size * scale));
}
