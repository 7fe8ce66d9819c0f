/*
 * Wraps a shader built from the caller's vertex source and the shared lit fragment source, and
 * feeds its uniforms. The constructor looks up each uniform's location once; SetLighting then
 * sends a frame's light and fog, and SetGlow and SetDepthScale change single values between draws.
 * Those two remember what they last sent and skip repeats, which works because a shader program
 * keeps its uniform values until they are set again.
 */
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>One lit shader program with its material and the places of its uniforms: the frame's
/// light and fog, and the glow of what it draws.</summary>
internal sealed unsafe class LitProgram : IDisposable
{
    private readonly int _glowLoc;
    private readonly int _ambientSkyLoc;
    private readonly int _ambientGroundLoc;
    private readonly int _viewPosLoc;
    private readonly int _lightCountLoc;
    private readonly int _lightPosLoc;
    private readonly int _lightColorLoc;
    private readonly int _lightRangeLoc;
    private readonly int _fogColorLoc;
    private readonly int _fogNearLoc;
    private readonly int _fogFarLoc;
    private readonly int _depthScaleLoc;
    /// <summary>
    /// Starts at -1 as a mark for nothing sent yet, so that a first glow of 0 still reaches the
    /// shader. Real glows must therefore not be -1.
    /// </summary>
    private float _currentGlow = -1f;
    private float _depthScale = -1f;

    public LitProgram(string vertex)
    {
        Shader = Raylib.LoadShaderFromMemory(vertex, Shaders.LitFragment);
        // Raylib writes each mesh's matrices to the locations in these slots when it draws. Locs
        // is a pointer, so the write reaches the shared table although the property hands out a
        // copy of the struct.
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        // The names must match the shader source exactly: an unknown one gives -1, and values sent
        // there are dropped without an error.
        _glowLoc = Raylib.GetShaderLocation(Shader, "glow");
        _ambientSkyLoc = Raylib.GetShaderLocation(Shader, "ambientSky");
        _ambientGroundLoc = Raylib.GetShaderLocation(Shader, "ambientGround");
        _viewPosLoc = Raylib.GetShaderLocation(Shader, "viewPos");
        _lightCountLoc = Raylib.GetShaderLocation(Shader, "lightCount");
        _lightPosLoc = Raylib.GetShaderLocation(Shader, "lightPos");
        _lightColorLoc = Raylib.GetShaderLocation(Shader, "lightColor");
        _lightRangeLoc = Raylib.GetShaderLocation(Shader, "lightRange");
        _fogColorLoc = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogNearLoc = Raylib.GetShaderLocation(Shader, "fogNear");
        _fogFarLoc = Raylib.GetShaderLocation(Shader, "fogFar");
        _depthScaleLoc = Raylib.GetShaderLocation(Shader, "depthScale");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>
    /// A field, not a property, because Material is a struct: setting its Shader through a property
    /// would not compile.
    /// </summary>
    public Material Material;

    /// <summary>The frame's light and fog, set once before the 3D pass.</summary>
    public void SetLighting(SceneLighting env)
    {
        Raylib.SetShaderValue(Shader, _ambientSkyLoc, env.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientGroundLoc, env.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosLoc, env.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightCountLoc, env.LightCount, ShaderUniformDataType.Int);
        // With no lights the arrays are not sent and keep their earlier contents; only the count
        // of 0 tells the shader. Otherwise each array must hold at least LightCount entries, as
        // that many are read from it.
        if (env.LightCount > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosLoc, env.LightPositions, ShaderUniformDataType.Vec3, env.LightCount);
            Raylib.SetShaderValueV(Shader, _lightColorLoc, env.LightColours, ShaderUniformDataType.Vec3, env.LightCount);
            Raylib.SetShaderValueV(Shader, _lightRangeLoc, env.LightRanges, ShaderUniformDataType.Float, env.LightCount);
        }
        Raylib.SetShaderValue(Shader, _fogColorLoc, env.FogColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogNearLoc, env.FogNear, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogFarLoc, env.FogFar, ShaderUniformDataType.Float);
        // Forgets the remembered glow, so the first SetGlow after this sends its value even if
        // unchanged. The depth scale is not forgotten: it carries over into the next frame until
        // SetDepthScale changes it.
        _currentGlow = -1f;
    }

    /// <summary>What the next draws multiply a surface's distance by for their alpha; 0 leaves the
    /// alpha as the draw's colour has it.</summary>
    public void SetDepthScale(float scale)
    {
        if (scale == _depthScale)
            return;
        Raylib.SetShaderValue(Shader, _depthScaleLoc, scale, ShaderUniformDataType.Float);
        _depthScale = scale;
    }

    /// <summary>Sets the glow of the next draws, when it changes.</summary>
    public void SetGlow(float glow)
    {
        // Exact comparison is enough, since the same float is stored after sending: glows of 0, 0,
        // 0.5 cost two uploads.
        if (glow == _currentGlow)
            return;
        Raylib.SetShaderValue(Shader, _glowLoc, glow, ShaderUniformDataType.Float);
        _currentGlow = glow;
    }

    /// <summary>
    /// Material holds the same shader, so it must not be drawn with afterwards. The window's GL
    /// context must still be open.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
