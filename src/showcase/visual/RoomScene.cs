/*
 * Assembles a room around the origin from the game's own builders, so what is seen is the
 * dungeon's real geometry and loot. Build runs once and places everything; afterwards the movement
 * comes from the components it attaches: DoorSwing on the door leaf, ChestShowcase on the chests'
 * parent and a PoseCycler on each figure. Thing adds the plain meshes, with a light where asked.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>One dungeon room, lit by its torches, with its loot, a teleporter ring, a fire patch, a
/// few figures, and the door to the next corridor opening and closing.</summary>
public static class RoomScene
{
    public static void Build(Scene scene)
    {
        var rooms = scene.Create("Rooms");
        // The with expression makes a copy, so the shared plan keeps its own centre; at zero, the
        // plan's offsets and the fixed numbers below serve directly as positions.
        var plan = DungeonPlan.Rooms[1] with { Centre = Vector3.Zero };
        DungeonBuilder.BuildRoom(scene, rooms, plan);
        var door = DungeonBuilder.BuildCorridor(scene, scene.Create("Corridors"), "corridor", Vector3.Zero,
            new Vector3(0, 0, DungeonPlan.Pitch), arenaDoor: false);
        door.GetChild(Door.LeafChild).AddComponent<DoorSwing>();

        var things = scene.Create("Things");
        var chests = scene.Create("chests", things);
        // ChestShowcase reads its owner's children during frames, so it can be added before them;
        // whatever else is put under this object joins the round.
        chests.AddComponent<ChestShowcase>();
        // The index picks both chest type and place: 0, 1 and 2 stand at x = -2.2, 0 and 2.2.
        for (var i = 0; i < 3; i++)
            LootBuilder.BuildChest(scene, chests, $"chest {i}", (ChestType)i, GameManagers.None).Position = new Vector3(2.2f * (i - 1), 0, 7.5f);
        LootBuilder.BuildCrystal(scene, things, "crystal").Position = DungeonPlan.CrystalSpots[0];
        LootBuilder.BuildPile(scene, things, "gold pile", LootBuilder.BuildGoldLabel(), null).Position = new Vector3(2f, 0, -2f);
        Thing(scene, things, MeshKind.TeleporterRing, DungeonPlan.Teleporters[0].Offset, DungeonPlan.TeleporterRingSize, Rgba.FromBytes(90, 170, 255));
        Thing(scene, things, MeshKind.FireFloor, new(-2.5f, 0, -3f), new(1.8f, 0.8f, 1.8f), Rgba.FromBytes(255, 110, 30), light: true);

        var figures = scene.Create("Figures");
        VisualScenes.Figure(scene, figures, FigureKind.Hero, new(1.5f, 0, 1.5f), 30f).GetComponent<FigureRenderer>()!.State = "run";
        VisualScenes.Figure(scene, figures, FigureKind.Skeleton, new(-1.5f, 0, 4f), 160f);
        VisualScenes.Figure(scene, figures, FigureKind.Archer, new(3.5f, 0, 4.5f), 200f);
        // The sibling index staggers the figures by one state each, so they don't move in step.
        foreach (var f in figures.Children)
            f.AddComponent<PoseCycler>().Offset = f.SiblingIndex;

        MainCamera.Build(scene, new Vector3(2.5f, 8f, -6f), new Vector3(0, 1f, 10f));
    }

    private static void Thing(Scene scene, SceneObject parent, MeshKind kind, Vector3 at, Vector3 size, Rgba colour, bool light = false)
    {
        var o = scene.Create(kind.ToString(), parent);
        o.LocalPosition = at;
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Kind = kind;
        mesh.Size = size;
        mesh.Colour = colour;
        // The teleporter ring ends here as a bare mesh; the fire patch goes on to get a point
        // light of its own colour, one unit above it.
        if (!light)
            return;
        var glow = scene.Create("glow", o);
        glow.LocalPosition = new Vector3(0, 1f, 0);
        var l = glow.AddComponent<PointLight>();
        l.Colour = colour;
        l.Range = 5f;
        l.Intensity = 0.9f;
        l.Flicker = kind == MeshKind.FireFloor ? 0.8f : 0.1f;
    }
}
