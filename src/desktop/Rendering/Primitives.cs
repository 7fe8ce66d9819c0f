using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>The unit shapes as triangles, the lit shader with its uniforms, and the drawing of lit meshes.</summary>
internal sealed unsafe class Primitives : IDisposable
{
    private readonly ShapeTriangles[] _triangles;
    private Material _material;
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
    private float _currentGlow = -1f;

    public Primitives()
    {
        // Read once as triangles; the Raylib meshes are only where they come from.
        var meshes = new[]
        {
            (Shape.Cube, Raylib.GenMeshCube(1, 1, 1)),
            (Shape.Sphere, Raylib.GenMeshSphere(0.5f, 5, 8)),
            (Shape.Plane, Raylib.GenMeshPlane(1, 1, 1, 1)),
            (Shape.Torus, Raylib.GenMeshTorus(0.25f, 1f, 6, 18)),
            (Shape.Hemisphere, Raylib.GenMeshHemiSphere(0.5f, 4, 8)),
        };
        _triangles = new ShapeTriangles[Enum.GetValues<Shape>().Length];
        foreach (var (shape, mesh) in meshes)
        {
            _triangles[(int)shape] = new ShapeTriangles(mesh);
            Raylib.UnloadMesh(mesh);
        }
        _triangles[(int)Shape.Cylinder] = new ShapeTriangles(ShapeMeshes.Cylinder(8));
        _triangles[(int)Shape.Cone] = new ShapeTriangles(ShapeMeshes.Cone(8));
        Shader = Raylib.LoadShaderFromMemory(Shaders.LitVertex, Shaders.LitFragment);
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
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
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public Shader Shader { get; }

    /// <summary>Lit draws and their triangles since the last <see cref="ResetCounts"/>.</summary>
    public int DrawCalls { get; private set; }
    public int TrianglesDrawn { get; private set; }

    public void ResetCounts() => DrawCalls = TrianglesDrawn = 0;

    /// <summary>A unit shape as triangles, for the batch and the baker.</summary>
    public ShapeTriangles Triangles(Shape shape) => _triangles[(int)shape];

    /// <summary>The frame's light and fog, set once before the 3D pass.</summary>
    public void SetLighting(SceneLighting env)
    {
        Raylib.SetShaderValue(Shader, _ambientSkyLoc, env.AmbientSky, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambientGroundLoc, env.AmbientGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _viewPosLoc, env.ViewPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightCountLoc, env.LightCount, ShaderUniformDataType.Int);
        if (env.LightCount > 0)
        {
            Raylib.SetShaderValueV(Shader, _lightPosLoc, env.LightPositions, ShaderUniformDataType.Vec3, env.LightCount);
            Raylib.SetShaderValueV(Shader, _lightColorLoc, env.LightColours, ShaderUniformDataType.Vec3, env.LightCount);
            Raylib.SetShaderValueV(Shader, _lightRangeLoc, env.LightRanges, ShaderUniformDataType.Float, env.LightCount);
        }
        Raylib.SetShaderValue(Shader, _fogColorLoc, env.FogColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogNearLoc, env.FogNear, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _fogFarLoc, env.FogFar, ShaderUniformDataType.Float);
        _currentGlow = -1f;
    }

    /// <summary>Draws any mesh with the lit shader.</summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Rgba colour, float glow)
    {
        if (glow != _currentGlow)
        {
            Raylib.SetShaderValue(Shader, _glowLoc, glow, ShaderUniformDataType.Float);
            _currentGlow = glow;
        }
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = Draw2D.ToColor(colour);
        Raylib.DrawMesh(mesh, _material, Matrix4x4.Transpose(world));
        DrawCalls++;
        TrianglesDrawn += mesh.TriangleCount;
    }

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
    }
}
