using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Game.Art;

/// <summary>Assembles each generated mesh kind from unit parts, to its renderer's size: every kind has
/// a recipe for its still parts, which can be baked, or for its moving ones (flames, glows), drawn
/// every frame with the time, or both.</summary>
internal static class MeshArt
{
    private static readonly (MeshRecipe? Still, MeshRecipe? Moving)[] Recipes = [.. Enum.GetValues<MeshKind>().Select(RecipesOf)];

    private static (MeshRecipe? Still, MeshRecipe? Moving) RecipesOf(MeshKind kind) => kind switch
    {
        MeshKind.Box => (ArchitectureMeshes.Box, null),
        MeshKind.Floor => (ArchitectureMeshes.Floor, null),
        MeshKind.Wall => (ArchitectureMeshes.Wall, null),
        MeshKind.Pillar => (ArchitectureMeshes.Pillar, null),
        MeshKind.Corridor => (ArchitectureMeshes.Corridor, null),
        MeshKind.DoorFrame => (ArchitectureMeshes.DoorFrame, null),
        MeshKind.DoorLeaf => (ArchitectureMeshes.DoorLeaf, null),
        MeshKind.Chest => (TreasureMeshes.Chest, null),
        MeshKind.ChestBody => (TreasureMeshes.ChestBody, null),
        MeshKind.ChestLid => (TreasureMeshes.ChestLid, null),
        MeshKind.ChestBands => (TreasureMeshes.ChestBands, null),
        MeshKind.Skull => (ArchitectureMeshes.Skull, null),
        MeshKind.Crystal => (null, GlowingMeshes.Crystal),
        MeshKind.GoldPile => (TreasureMeshes.GoldPile, null),
        MeshKind.TeleporterRing => (GlowingMeshes.TeleporterStones, GlowingMeshes.TeleporterGlow),
        MeshKind.FireFloor => (null, GlowingMeshes.FireFloor),
        MeshKind.Torch => (GlowingMeshes.TorchBracket, GlowingMeshes.TorchFlame),
        MeshKind.Marker => (ArchitectureMeshes.Marker, null),
        _ => (null, null),
    };

    /// <summary>Emits the parts of <paramref name="kind"/> that never change.</summary>
    public static void EmitStill(IPartSink sink, MeshKind kind, Vector3 size, Rgba colour, float glow, in Matrix4x4 world, int seed)
    {
        if (Of(kind).Still is { } still)
            still(new MeshFrame(sink, world, size, colour, glow, 0f, seed));
    }

    /// <summary>Emits the parts of <paramref name="kind"/> that move, as they stand at <paramref name="time"/>.</summary>
    public static void EmitMoving(IPartSink sink, MeshKind kind, Vector3 size, Rgba colour, float glow, in Matrix4x4 world, float time, int seed)
    {
        if (Of(kind).Moving is { } moving)
            moving(new MeshFrame(sink, world, size, colour, glow, time, seed));
    }

    /// <summary>Whether the kind has parts that move (and so is drawn every frame as well).</summary>
    public static bool HasMovingParts(MeshKind kind) => Of(kind).Moving != null;

    /// <summary>Whether the kind is a floor, baked after what stands on it.</summary>
    public static bool IsFloor(MeshKind kind) => kind is MeshKind.Floor or MeshKind.Corridor;

    /// <summary>A steady pseudo-random 0..1 from a few numbers (tile shades, coin places).</summary>
    public static float Hash(int a, int b, int seed)
    {
        var h = (uint)(a * 73856093 ^ b * 19349663 ^ seed * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        return (h & 0xFFFF) / 65535f;
    }

    private static (MeshRecipe? Still, MeshRecipe? Moving) Of(MeshKind kind) =>
        (uint)kind < (uint)Recipes.Length ? Recipes[(int)kind] : default;
}
