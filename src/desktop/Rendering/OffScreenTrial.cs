using System.Numerics;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>A small picture off screen that shader trials draw into, seen from a fixed camera; made at
/// the first trial. The driver compiles a shader for a draw when the draw is asked for, so nothing is
/// waited for: the rasteriser goes on with the loading frame drawn before.</summary>
internal sealed class OffScreenTrial : IDisposable
{
    private const int Size = 64;
    private RenderTexture2D _picture;

    /// <summary>Draws <paramref name="draw"/> in 3D into the picture, over a cleared one.</summary>
    public void Draw3D(Action draw)
    {
        if (_picture.Id == 0)
            _picture = Raylib.LoadRenderTexture(Size, Size);
        Raylib.BeginTextureMode(_picture);
        Raylib.ClearBackground(Color.Black);
        Raylib.BeginMode3D(new Camera3D(new Vector3(0, 2, -2), Vector3.Zero, Vector3.UnitY, 60f, CameraProjection.Perspective));
        draw();
        Raylib.EndMode3D();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        if (_picture.Id != 0)
            Raylib.UnloadRenderTexture(_picture);
    }
}
