using System.Numerics;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The interface's screens kept in a picture the size of the window, drawn again only when their look
/// changed and otherwise put over the scene as it is, in one textured quad. The picture holds its
/// colours multiplied by their coverage: the widgets are blended into it as into the window, and its
/// alpha keeps how much of the scene each pixel hides, so that a translucent panel shows the same
/// scene through it as it did drawn straight over it.
/// </summary>
internal sealed class UiLayer : IDisposable
{
    // The blend factors of OpenGL: colour blended by the source's alpha as usual, the alpha summed as coverage.
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    private RenderTexture2D _picture;
    private int _width;
    private int _height;

    /// <summary>Whether the picture at hand is of <paramref name="width"/> by <paramref name="height"/>:
    /// false after a new window size (the picture is then made anew, empty).</summary>
    public bool Fits(int width, int height)
    {
        if (_picture.Id != 0 && width == _width && height == _height)
            return true;
        Unload();
        _width = width;
        _height = height;
        _picture = Raylib.LoadRenderTexture(Math.Max(1, width), Math.Max(1, height));
        return false;
    }

    /// <summary>Starts drawing the screens into the picture, emptied; ended by <see cref="EndRedraw"/>.</summary>
    public void BeginRedraw()
    {
        Raylib.BeginTextureMode(_picture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        Rlgl.SetBlendFactorsSeparate(SourceAlpha, OneMinusSourceAlpha, One, OneMinusSourceAlpha, Add, Add);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
    }

    public void EndRedraw()
    {
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>Puts the picture over what the window shows.</summary>
    public void Present()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        // A render target's rows run bottom up.
        Raylib.DrawTextureRec(_picture.Texture, new Rectangle(0, 0, _width, -_height), Vector2.Zero, Color.White);
        Raylib.EndBlendMode();
    }

    private void Unload()
    {
        if (_picture.Id != 0)
            Raylib.UnloadRenderTexture(_picture);
        _picture = default;
    }

    public void Dispose() => Unload();
}
