using System.Numerics;
using Raylib_cs;
using Bloom = Gloomhold.Engine.Widgets.Bloom;

namespace Gloomhold.Desktop.Rendering;

/// <summary>The frame's off-screen picture and the bloom: the bright parts are picked out at an
/// eighth of the size, blurred and added back over the scene.</summary>
internal sealed class PostEffects : IDisposable
{
    private const int Downscale = 8;
    private readonly Shader _bright;
    private readonly Shader _blur;
    private readonly int _brightTexel;
    private readonly int _blurTexel;
    private readonly int _threshold;
    private readonly int _intensity;
    private RenderTexture2D _scene;
    private RenderTexture2D _small;
    private RenderTexture2D _blurred;
    private int _width;
    private int _height;

    public PostEffects()
    {
        _bright = Raylib.LoadShaderFromMemory(Shaders.PostVertex, Shaders.BrightPass);
        _blur = Raylib.LoadShaderFromMemory(Shaders.PostVertex, Shaders.BloomBlur);
        _brightTexel = Raylib.GetShaderLocation(_bright, "texel");
        _blurTexel = Raylib.GetShaderLocation(_blur, "texel");
        _threshold = Raylib.GetShaderLocation(_bright, "threshold");
        _intensity = Raylib.GetShaderLocation(_blur, "intensity");
    }

    /// <summary>Starts drawing the scene off screen, at the window's size.</summary>
    public void BeginScene(int width, int height, Color clear)
    {
        if (width != _width || height != _height)
            Resize(width, height);
        Raylib.BeginTextureMode(_scene);
        Raylib.ClearBackground(clear);
    }

    public static void EndScene() => Raylib.EndTextureMode();

    /// <summary>Puts the scene on the screen, with the bloom added when there is one: pixels brighter
    /// than its threshold (0 to 1) glow, by its intensity.</summary>
    public void Present(Bloom? bloom)
    {
        var full = new Rectangle(0, 0, _width, -_height);
        if (bloom != null)
        {
            var sw = _small.Texture.Width;
            var sh = _small.Texture.Height;
            Raylib.BeginTextureMode(_small);
            Raylib.BeginShaderMode(_bright);
            Raylib.SetShaderValue(_bright, _brightTexel, new Vector2(1f / _width, 1f / _height) * Downscale / 2f, ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_bright, _threshold, Math.Clamp(bloom.Threshold, 0f, 0.99f), ShaderUniformDataType.Float);
            Raylib.DrawTexturePro(_scene.Texture, full, new Rectangle(0, 0, sw, sh), Vector2.Zero, 0, Color.White);
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
            Raylib.BeginTextureMode(_blurred);
            Raylib.BeginShaderMode(_blur);
            Raylib.SetShaderValue(_blur, _blurTexel, new Vector2(1f / sw, 1f / sh), ShaderUniformDataType.Vec2);
            // The engine's intensity of 0.6 is the look the game was tuned for.
            Raylib.SetShaderValue(_blur, _intensity, Math.Max(bloom.Intensity, 0f) * 2.3f, ShaderUniformDataType.Float);
            Raylib.DrawTexturePro(_small.Texture, new Rectangle(0, 0, sw, -sh), new Rectangle(0, 0, sw, sh), Vector2.Zero, 0, Color.White);
            Raylib.EndShaderMode();
            Raylib.EndTextureMode();
        }
        Raylib.DrawTexturePro(_scene.Texture, full, new Rectangle(0, 0, _width, _height), Vector2.Zero, 0, Color.White);
        if (bloom != null)
        {
            Raylib.BeginBlendMode(BlendMode.Additive);
            Raylib.DrawTexturePro(_blurred.Texture, new Rectangle(0, 0, _blurred.Texture.Width, -_blurred.Texture.Height),
                new Rectangle(0, 0, _width, _height), Vector2.Zero, 0, Color.White);
            Raylib.EndBlendMode();
        }
    }

    private void Resize(int width, int height)
    {
        Unload();
        _width = width;
        _height = height;
        _scene = Raylib.LoadRenderTexture(width, height);
        _small = Raylib.LoadRenderTexture(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        _blurred = Raylib.LoadRenderTexture(Math.Max(1, width / Downscale), Math.Max(1, height / Downscale));
        Raylib.SetTextureFilter(_small.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_blurred.Texture, TextureFilter.Bilinear);
        Raylib.SetTextureFilter(_scene.Texture, TextureFilter.Bilinear);
    }

    private void Unload()
    {
        if (_width == 0)
            return;
        Raylib.UnloadRenderTexture(_scene);
        Raylib.UnloadRenderTexture(_small);
        Raylib.UnloadRenderTexture(_blurred);
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_bright);
        Raylib.UnloadShader(_blur);
    }
}
