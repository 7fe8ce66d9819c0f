using System.Numerics;
using Gloomhold.Engine.Widgets;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The interface's screens kept in a picture the size of the window, drawn again only when their look
/// changed and otherwise put over the scene as it is, in one textured quad. The picture holds its
/// colours multiplied by their coverage: the widgets are blended into it as into the window, and its
/// alpha keeps how much of the scene each pixel hides, so that a translucent panel shows the same
/// scene through it as it did drawn straight over it. Only the tiles of the picture that something was
/// drawn into are put up (<see cref="Mark"/>): a sparse HUD costs the rasteriser its own pixels, not
/// the window's.
/// </summary>
internal sealed class UiLayer : IDisposable
{
    // The blend factors of OpenGL: colour blended by the source's alpha as usual, the alpha summed as coverage.
    private const int One = 1;
    private const int SourceAlpha = 0x0302;
    private const int OneMinusSourceAlpha = 0x0303;
    private const int Add = 0x8006;

    /// <summary>The side of a tile of the picture, in pixels.</summary>
    private const int Tile = 32;

    private RenderTexture2D _picture;
    private int _width;
    private int _height;
    private int _columns;
    private int _rows;
    private bool[] _marked = [];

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
        _columns = (Math.Max(1, width) + Tile - 1) / Tile;
        _rows = (Math.Max(1, height) + Tile - 1) / Tile;
        _marked = new bool[_columns * _rows];
        return false;
    }

    /// <summary>Starts drawing the screens into the picture, emptied; ended by <see cref="EndRedraw"/>.</summary>
    public void BeginRedraw()
    {
        Array.Clear(_marked);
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

    /// <summary>Marks the tiles that <paramref name="reach"/> (window pixels) touches as drawn into.</summary>
    public void Mark(RectF reach)
    {
        if (reach.Width <= 0 || reach.Height <= 0)
            return;
        var left = Math.Clamp((int)MathF.Floor(reach.X / Tile), 0, _columns - 1);
        var right = Math.Clamp((int)MathF.Floor((reach.X + reach.Width) / Tile), 0, _columns - 1);
        var top = Math.Clamp((int)MathF.Floor(reach.Y / Tile), 0, _rows - 1);
        var bottom = Math.Clamp((int)MathF.Floor((reach.Y + reach.Height) / Tile), 0, _rows - 1);
        if (reach.X + reach.Width < 0 || reach.Y + reach.Height < 0 || reach.X >= _width || reach.Y >= _height)
            return;
        for (var row = top; row <= bottom; row++)
            Array.Fill(_marked, true, row * _columns + left, right - left + 1);
    }

    /// <summary>Puts the marked parts of the picture over what the window shows, a quad for each run of
    /// marked tiles along a row, all in one batch.</summary>
    public void Present()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        for (var row = 0; row < _rows; row++)
        {
            var y = row * Tile;
            var h = Math.Min(Tile, _height - y);
            for (var column = 0; column < _columns; column++)
            {
                if (!_marked[row * _columns + column])
                    continue;
                var first = column;
                while (column + 1 < _columns && _marked[row * _columns + column + 1])
                    column++;
                var x = first * Tile;
                var w = Math.Min((column + 1) * Tile, _width) - x;
                // A render target's rows run bottom up.
                Raylib.DrawTextureRec(_picture.Texture, new Rectangle(x, _height - y - h, w, -h), new Vector2(x, y), Color.White);
            }
        }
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
