using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>The unit shapes as triangles, the lit shaders with their uniforms (one for the frame's
/// batch and single meshes, one for baked architecture, which can leave pieces out), and the drawing
/// of lit meshes.</summary>
internal sealed unsafe class Primitives : IDisposable
{
    private readonly ShapeTriangles[] _triangles;
    private readonly LitProgram _lit;
    private readonly LitProgram _baked;
    private readonly int _cutCountLoc;
    private readonly int _cutPiecesLoc;
    private int _cutCount;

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
        _lit = new LitProgram(Shaders.LitVertex);
        _baked = new LitProgram(Shaders.BakedVertex);
        _cutCountLoc = Raylib.GetShaderLocation(_baked.Shader, "cutCount");
        _cutPiecesLoc = Raylib.GetShaderLocation(_baked.Shader, "cutPieces");
    }

    /// <summary>Lit draws and their triangles since the last <see cref="ResetCounts"/>.</summary>
    public int DrawCalls { get; private set; }
    public int TrianglesDrawn { get; private set; }

    public void ResetCounts() => DrawCalls = TrianglesDrawn = 0;

    /// <summary>A unit shape as triangles, for the batch and the baker.</summary>
    public ShapeTriangles Triangles(Shape shape) => _triangles[(int)shape];

    /// <summary>The frame's light and fog, set once before the 3D pass.</summary>
    public void SetLighting(SceneLighting env)
    {
        _lit.SetLighting(env);
        _baked.SetLighting(env);
    }

    /// <summary>What the lit draws multiply a surface's distance by for the picture's alpha (the
    /// bloom reads it); 0 for draws whose alpha is their colour's (a blend's weight).</summary>
    public void SetDepthScale(float scale)
    {
        _lit.SetDepthScale(scale);
        _baked.SetDepthScale(scale);
    }

    /// <summary>The pieces of baked architecture that the frame leaves out (at most
    /// <see cref="Shaders.MostCut"/>), by the numbers the bake gave them.</summary>
    public void SetCutPieces(float[] pieces, int count)
    {
        count = Math.Min(count, Shaders.MostCut);
        if (count > 0)
            Raylib.SetShaderValueV(_baked.Shader, _cutPiecesLoc, pieces, ShaderUniformDataType.Float, count);
        if (count != _cutCount)
        {
            Raylib.SetShaderValue(_baked.Shader, _cutCountLoc, count, ShaderUniformDataType.Int);
            _cutCount = count;
        }
    }

    /// <summary>Draws any mesh with the lit shader.</summary>
    public void DrawMesh(Mesh mesh, in Matrix4x4 world, Rgba colour, float glow) => Draw(_lit, mesh, world, colour, glow);

    /// <summary>Draws a mesh of baked architecture, without the pieces cut from this frame.</summary>
    public void DrawBaked(Mesh mesh) => Draw(_baked, mesh, Matrix4x4.Identity, Rgba.White, 0f);

    private void Draw(LitProgram program, Mesh mesh, in Matrix4x4 world, Rgba colour, float glow)
    {
        program.SetGlow(glow);
        program.Material.Maps[(int)MaterialMapIndex.Albedo].Color = Draw2D.ToColor(colour);
        Raylib.DrawMesh(mesh, program.Material, Matrix4x4.Transpose(world));
        DrawCalls++;
        TrianglesDrawn += mesh.TriangleCount;
    }

    public void Dispose()
    {
        _lit.Dispose();
        _baked.Dispose();
    }
}
