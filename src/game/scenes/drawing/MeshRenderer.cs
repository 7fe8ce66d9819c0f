using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes.Drawing;

/// <summary>Says that the object is drawn as one of the generated meshes, at its transform. Plain
/// data: the desktop renderer reads it, headless runs ignore it.</summary>
public sealed class MeshRenderer : Component
{
    public MeshKind Kind { get; set; } = MeshKind.Box;

    /// <summary>Extent in local units before the object's scale.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>How much the mesh glows by itself (0 none, 1 full colour); glowing parts feed the bloom.</summary>
    public float Glow { get; set; }

    /// <summary>Architecture that never moves once the scene is live (floors, walls, pillars, frames,
    /// torch brackets): the renderer bakes it together with the rest of its area, and bakes again
    /// when such a part is shown, hidden or switched off.</summary>
    public bool Still { get; set; }
}
