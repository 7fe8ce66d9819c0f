using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Game.Art;

/// <summary>Says that the object is drawn as one of the generated meshes, at its transform, built by
/// the game's recipe of its kind. Headless runs never draw it.</summary>
public sealed class MeshRenderer : PartsRenderer
{
    public MeshKind Kind { get; set; } = MeshKind.Box;

    /// <summary>Extent in local units before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>How much the mesh glows by itself (0 none, 1 full colour); glowing parts feed the bloom.</summary>
    public float Glow { get; set; }

    public override bool HasMovingParts => MeshArt.HasMovingParts(Kind);

    public override bool BakedLast => MeshArt.IsFloor(Kind);

    public override BoundingSphere Bounds
    {
        get
        {
            var scale = Owner.LossyScale;
            return new BoundingSphere(Owner.Position + new Vector3(0, Size.Y * scale.Y * 0.5f, 0), (Size * scale).Length() * 0.6f + 0.5f);
        }
    }

    public override void EmitStillParts(IPartSink sink) =>
        MeshArt.EmitStill(sink, Kind, Size, Colour, Glow, Owner.WorldMatrix, Seed);

    public override void EmitMovingParts(IPartSink sink, float clock) =>
        MeshArt.EmitMoving(sink, Kind, Size, Colour, Glow, Owner.WorldMatrix, clock, Seed);

    /// <summary>Varies the details of a mesh (shading, flame phase) from object to object, the same in
    /// every frame and in the bake.</summary>
    private int Seed => Owner.Name.Length * 31 + (int)(Owner.Position.X * 7 + Owner.Position.Z * 13);
}
