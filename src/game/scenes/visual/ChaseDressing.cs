/*
 * Builds the chase scene first, then walks its object tree and picks each object's look from its
 * components: a box collider gets a mesh chosen by name, a bodiless capsule a pillar, any other
 * object with a body a running figure. The stage and camera come last, so the walk never meets
 * them.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes.Visual;

/// <summary>Makes the chase scene visible: its colliders get the meshes of walls, pillars, the door and
/// the floor, the target and the chasers get figures, and a lit camera looks down on it all.</summary>
public static class ChaseDressing
{
    public static void Build(Scene scene)
    {
        ChaseScene.Build(scene);
        // Dressing adds child objects, so the walk here and in the recursion runs over array
        // copies.
        foreach (var root in scene.Roots.ToArray())
            Dress(root);
        // The chase scene's own floor gets a mesh, so the stage's floor is hidden.
        VisualScenes.Stage(scene, new Vector3(2 * ChaseScene.HalfSize, 0, 2 * ChaseScene.HalfSize), torches: 6)
            .FindChild("floor")!.SetActive(false);
        VisualScenes.Camera(scene, new Vector3(0, 21f, -15f), new Vector3(0, 0, 0.5f));
    }

    private static void Dress(SceneObject o)
    {
        if (o.GetComponent<BoxCollider>() is { } box)
        {
            var (kind, colour) = o.Name switch
            {
                "floor" => (MeshKind.Floor, Rgba.FromBytes(92, 86, 80)),
                "door" => (MeshKind.DoorLeaf, Rgba.FromBytes(120, 80, 50)),
                "pillar" => (MeshKind.Box, Rgba.FromBytes(120, 112, 104)),
                _ => (MeshKind.Wall, Rgba.FromBytes(112, 104, 96)),
            };
            // Meshes stand on their base while a box is placed by its centre: centre height 1.5
            // and height 3 give a foot at 0.
            var foot = box.Center - new Vector3(0, box.Size.Y / 2, 0);
            var mesh = Child(o, foot, kind, box.Size, colour);
            mesh.Still = o.Name != "door";
            // The leaf is turned a quarter below, so X and Z swap first: a 0.3 by 2 box becomes a
            // 2 by 0.3 leaf that covers the same ground once turned.
            if (kind == MeshKind.DoorLeaf)
                mesh.Size = new Vector3(box.Size.Z, box.Size.Y, box.Size.X);
            if (kind == MeshKind.DoorLeaf)
                mesh.Owner.LocalRotation = Engine.MathUtil.Yaw(90);
            if (kind == MeshKind.Floor)
                mesh.Owner.LocalPosition = Vector3.Zero;
        }
        else if (o.GetComponent<CapsuleCollider>() is { } capsule && o.GetComponent<Body>() == null)
            Child(o, Vector3.Zero, MeshKind.Pillar, new Vector3(capsule.Radius * 2, capsule.Height, capsule.Radius * 2), Rgba.FromBytes(124, 116, 108)).Still = true;
        else if (o.GetComponent<Body>() != null)
        {
            var figure = o.AddComponent<FigureRenderer>();
            figure.Kind = o.Name == "target" ? FigureKind.Hero : FigureKind.Skeleton;
            figure.State = "run";
        }
        foreach (var child in o.Children.ToArray())
            Dress(child);
    }

    /// <summary>The mesh sits on a child, so the collider's own object keeps its transform.</summary>
    private static MeshRenderer Child(SceneObject o, Vector3 at, MeshKind kind, Vector3 size, Rgba colour)
    {
        var look = o.Scene!.Create("look", o);
        look.LocalPosition = at;
        var mesh = look.AddComponent<MeshRenderer>();
        mesh.Kind = kind;
        mesh.Size = size;
        mesh.Colour = colour;
        return mesh;
    }
}
