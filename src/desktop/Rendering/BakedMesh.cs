using System.Numerics;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>One uploaded square of baked architecture and its bounds.</summary>
internal sealed record BakedMesh(Mesh Mesh, Vector3 Min, Vector3 Max)
{
    public Vector3 Centre => (Min + Max) / 2;
}
