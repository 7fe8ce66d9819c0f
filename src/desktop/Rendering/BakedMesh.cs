using System.Numerics;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>One uploaded square of baked architecture, its bounds, the numbers of the pieces it
/// holds parts of, in order, its draw group and whether it is floor.</summary>
internal sealed record BakedMesh(Mesh Mesh, Vector3 Min, Vector3 Max, int[] Pieces, int Group = GroupSight.NoGroup, bool Flat = false)
{
    public Vector3 Centre => (Min + Max) / 2;

    /// <summary>Whether it holds a part of piece <paramref name="piece"/>.</summary>
    public bool Holds(int piece) => Array.BinarySearch(Pieces, piece) >= 0;
}
