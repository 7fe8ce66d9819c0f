using System.Numerics;
using Raylib_cs;
using Bloom = Gloomhold.Engine.Widgets.Bloom;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The frame's off-screen picture, drawn at the render scale, and the bloom: the bright parts are
/// picked out at a quarter of the picture's size each way (<see cref="PictureSizes"/>), blurred, and
/// added in the one full-screen pass that scales the picture up to the window: the bloom adds no
/// full-screen pass of its own, and at a lower scale its small pictures shrink with the scene's. At
/// full scale without bloom there is no off-screen picture at all: the scene goes straight to the window. A picture that feeds a bloom keeps in its alpha how far
/// each surface is (<see cref="DepthScale"/>), so that a glow's halo is held back from what stands
/// nearer than the glow: it does not spill over the wall in front of a glowing circle.
/// </summary>
/// <remarks>
/// The bloom is taken from the previous frame's picture (two pictures take turns) and its two small
/// passes take turns too, so the glow is two or three frames late, which no eye sees in a soft
/// glow: that way the software rasteriser never has to finish a picture in the middle of a frame to
/// read it back, which costs more than the passes themselves.
/// </remarks>
internal sealed class PostEffects : IDisposable
{
    /// <summary>The spacing of the bright pass's taps and of the blur's, in pixels of the window: the
    /// halo keeps its size on the screen whatever the scale the scene is drawn at.</summary>
    private const float BrightTapPixels = 4f;
    private const float BlurTapPixels = 12f;

    /// <summary>How far the picture's alpha reaches, in world units: past the fog's far end everything is fog.</summary>
    private const float DepthReach = 48f;

    /// <summary>A surface nearer than the glow by more than this many units begins to hold its halo
    /// back, wholly this many units further on: a character standing in a glow keeps it.</summary>
    private const float HaloStep = 1.5f;
    private const float HaloSoft = 2f;

    /// <summary>The brightening of the glow, at the bloom's intensity of 1 (0.6 is the look the game was tuned for).</summary>
    private const float Gain = 2.3f;
    private readonly Shader _bright;
    private readonly Shader _blur;
    private readonly Shader _composite;
    private readonly int _brightTexel;
    private readonly int _blurTexel;
    private readonly int _blurStep;
    private readonly int _threshold;
    private readonly int _gain;
    private readonly int _nearStep;
    private readonly int _soft;
    private readonly int _bloomTexture;
    private readonly PictureSizes _sizes = new();
    private readonly RenderTexture2D[] _scenes = new RenderTexture2D[2];
    private RenderTexture2D _small;
    private RenderTexture2D _blurred;
    private int _current;
    private bool _blurTurn;
    private bool _previousDrawn;
    private bool _offScreen;
    // The pictures are made when a frame first needs them at the sizes in force.
    private bool _made;
    private int _width;
    private int _height;

    public PostEffects()
    {
        _bright = Raylib.LoadShaderFromMemory(Shaders.PostVertex, Shaders.BrightPass);
        _blur = Raylib.LoadShaderFromMemory(Shaders.PostVertex, Shaders.BloomBlur);
        _composite = Raylib.LoadShaderFromMemory(Shaders.PostVertex, Shaders.Composite);
        _brightTexel = Raylib.GetShaderLocation(_bright, "texel");
        _blurTexel = Raylib.GetShaderLocation(_blur, "texel");
        _blurStep = Raylib.GetShaderLocation(_blur, "step");
        _threshold = Raylib.GetShaderLocation(_bright, "threshold");
        _gain = Raylib.GetShaderLocation(_composite, "gain");
        _nearStep = Raylib.GetShaderLocation(_composite, "nearStep");
        _soft = Raylib.GetShaderLocation(_composite, "soft");
        _bloomTexture = Raylib.GetShaderLocation(_composite, "bloomTexture");
        Raylib.SetShaderValue(_composite, _nearStep, HaloStep / DepthReach, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_composite, _soft, HaloSoft / DepthReach, ShaderUniformDataType.Float);
    }

    /// <summary>The size the scene is drawn at this frame.</summary>
    public (int Width, int Height) SceneSize => _offScreen ? _sizes.Scene : (_width, _height);

    /// <summary>Full-screen passes of the last frame (the bright pass or the blur, the scale-up), for the read-out.</summary>
    public int Passes { get; private set; }

    /// <summary>What the lit shader multiplies a surface's distance by for the picture's alpha this
    /// frame: 1 over the reach when the picture feeds a bloom, else 0 (the alpha stays whole).</summary>
    public float DepthScale { get; private set; }

    /// <summary>Starts drawing the scene: off screen at <paramref name="scale"/> of the window's size when
    /// it is scaled or bloomed, else straight into the window. With a bloom, its glow is made first,
    /// from the previous frame's picture.</summary>
    public void BeginScene(int width, int height, float scale, Bloom? bloom, Color clear)
    {
        Passes = 0;
        (_width, _height) = (width, height);
        if (_sizes.Fit(width, height, scale))
            _made = false;
        _offScreen = bloom != null || _sizes.Scene != (width, height);
        DepthScale = bloom != null ? 1f / DepthReach : 0f;
        if (!_offScreen)
        {
            _previousDrawn = false;
            Raylib.ClearBackground(clear);
            return;
        }
        if (!_made)
            MakePictures();
        if (bloom != null && _previousDrawn)
            MakeGlow(_scenes[1 - _current], bloom);
        Raylib.BeginTextureMode(_scenes[_current]);
        Raylib.ClearBackground(clear);
    }

    public void EndScene()
    {
        if (_offScreen)
            Raylib.EndTextureMode();
    }

    /// <summary>Puts the scene on the screen, with the glow added when there is a bloom.</summary>
    public void Present(Bloom? bloom)
    {
        if (!_offScreen)
            return;
        var scene = _scenes[_current];
        var source = new Rectangle(0, 0, _sizes.Scene.Width, -_sizes.Scene.Height);
        var window = new Rectangle(0, 0, _width, _height);
        // The picture covers the whole window and is whole where it lands (the glow's pass writes an
        // alpha of 1, and without a glow the picture's alpha is whole): blending it would read the
        // window back for nothing, a pixel at a time.
        Rlgl.DisableColorBlend();
        if (bloom == null)
        {
            Raylib.DrawTexturePro(scene.Texture, source, window, Vector2.Zero, 0, Color.White);
            Rlgl.DrawRenderBatchActive();
        }
        else
        {
            // Both pictures are render targets of the same orientation, so one set of coordinates reads both.
            Raylib.BeginShaderMode(_composite);
            Raylib.SetShaderValueTexture(_composite, _bloomTexture, _blurred.Texture);
            Raylib.SetShaderValue(_composite, _gain, Math.Max(bloom.Intensity, 0f) * Gain, ShaderUniformDataType.Float);
            Raylib.DrawTexturePro(scene.Texture, source, window, Vector2.Zero, 0, Color.White);
            Raylib.EndShaderMode();
        }
        Rlgl.EnableColorBlend();
        Passes++;
        _previousDrawn = true;
        _current = 1 - _current;
    }

    /// <summary>Pixels of <paramref name="picture"/> brighter than the bloom's threshold (0 to 1)
    /// picked out small in one frame and blurred by its intensity in the next: each pass then reads a
    /// picture finished in an earlier frame, and the rasteriser is never waited for.</summary>
    private void MakeGlow(RenderTexture2D picture, Bloom bloom)
    {
        var (sw, sh) = _sizes.Glow;
        var (pw, ph) = _sizes.Scene;
        _blurTurn = !_blurTurn;
        // The passes write their alpha (the glow's depth) as it is, not as a blend's weight.
        Rlgl.DisableColorBlend();
        if (!_blurTurn)
        {
            Raylib.BeginTextureMode(_small);
            Raylib.BeginShaderMode(_bright);
            // The nine taps fall a few window pixels apart, so that each small pixel gathers the scene around it.
            Raylib.SetShaderValue(_bright, _brightTexel, new Vector2(BrightTapPixels / _width, BrightTapPixels / _height), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_bright, _threshold, Math.Clamp(bloom.Threshold, 0f, 0.99f), ShaderUniformDataType.Float);
            Raylib.DrawTexturePro(picture.Texture, new Rectangle(0, 0, pw, -ph), new Rectangle(0, 0, sw, sh), Vector2.Zero, 0, Color.White);
        }
        else
        {
            // The glow of the old size was shown until now: a step of the scale does not blink the halo.
            if (_blurred.Texture.Width != sw || _blurred.Texture.Height != sh)
            {
                Unload(ref _blurred);
                _blurred = Made(sw, sh);
            }
            Raylib.BeginTextureMode(_blurred);
            Raylib.BeginShaderMode(_blur);
            Raylib.SetShaderValue(_blur, _blurTexel, new Vector2(1f / sw, 1f / sh), ShaderUniformDataType.Vec2);
            Raylib.SetShaderValue(_blur, _blurStep, new Vector2(BlurTapPixels / _width, BlurTapPixels / _height), ShaderUniformDataType.Vec2);
            Raylib.DrawTexturePro(_small.Texture, new Rectangle(0, 0, sw, -sh), new Rectangle(0, 0, sw, sh), Vector2.Zero, 0, Color.White);
        }
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Rlgl.EnableColorBlend();
        Passes++;
    }

    /// <summary>The bloom's passes, each drawn once as a frame draws it (the glow's into its small
    /// pictures, made by the frames before; the scale-up into a corner of the window, which the loading
    /// frame's own drawing covers after), so that the driver has compiled its shader before a bloomed
    /// frame needs it. The glow is left black, as it is until there is a picture to take it from.</summary>
    public IEnumerable<(string Name, Action Try)> PassTrials()
    {
        yield return ("bright pass", () => TryGlowPass(_small, _bright, _blurred));
        yield return ("blur", () => TryGlowPass(_blurred, _blur, _small));
        yield return ("scale-up with the glow", TryComposite);
    }

    private void TryGlowPass(RenderTexture2D target, Shader shader, RenderTexture2D source)
    {
        if (!_made)
            return;
        Rlgl.DisableColorBlend();
        Raylib.BeginTextureMode(target);
        Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(source.Texture, SmallFlipped, SmallArea, Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Raylib.EndTextureMode();
        Rlgl.EnableColorBlend();
        ClearGlow();
    }

    private void TryComposite()
    {
        if (!_made)
            return;
        Raylib.BeginShaderMode(_composite);
        Raylib.SetShaderValueTexture(_composite, _bloomTexture, _blurred.Texture);
        Raylib.DrawTexturePro(_blurred.Texture, SmallFlipped, SmallArea, Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
    }

    private Rectangle SmallArea => new(0, 0, _small.Texture.Width, _small.Texture.Height);

    private Rectangle SmallFlipped => new(0, 0, _small.Texture.Width, -_small.Texture.Height);

    private void ClearGlow()
    {
        Raylib.BeginTextureMode(_blurred);
        Raylib.ClearBackground(Color.Black);
        Raylib.EndTextureMode();
        _previousDrawn = false;
    }

    /// <summary>The scene's two pictures and the glow's bright one at the sizes in force. The blurred
    /// glow already shown stays until one is blurred at the new size (the composite reads it by its
    /// share of the screen, whatever its size); there is none until a picture has been drawn.</summary>
    private void MakePictures()
    {
        var (width, height) = _sizes.Scene;
        for (var i = 0; i < _scenes.Length; i++)
        {
            Unload(ref _scenes[i]);
            _scenes[i] = Made(width, height);
        }
        Unload(ref _small);
        (width, height) = _sizes.Glow;
        _small = Made(width, height);
        if (_blurred.Id == 0)
        {
            _blurred = Made(width, height);
            Raylib.BeginTextureMode(_blurred);
            Raylib.ClearBackground(Color.Black);
            Raylib.EndTextureMode();
        }
        _previousDrawn = false;
        // The next glow pass picks out the bright parts, so that the blur never reads an empty picture.
        _blurTurn = true;
        _made = true;
    }

    private static RenderTexture2D Made(int width, int height)
    {
        var picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(picture.Texture, TextureFilter.Bilinear);
        return picture;
    }

    private void Unload()
    {
        for (var i = 0; i < _scenes.Length; i++)
            Unload(ref _scenes[i]);
        Unload(ref _small);
        Unload(ref _blurred);
    }

    private static void Unload(ref RenderTexture2D picture)
    {
        if (picture.Id != 0)
            Raylib.UnloadRenderTexture(picture);
        picture = default;
    }

    public void Dispose()
    {
        Unload();
        Raylib.UnloadShader(_bright);
        Raylib.UnloadShader(_blur);
        Raylib.UnloadShader(_composite);
    }
}
