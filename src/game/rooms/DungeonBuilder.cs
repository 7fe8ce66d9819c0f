using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// Builds the dungeon's architecture from <see cref="DungeonPlan"/>: "Rooms" with the rooms as children
/// (child index = room number), each with its spawn points at child 0 and, in common rooms after the
/// entrance, crystal spots at child 1 and chest spots at child 2; then floors, walls with openings,
/// pillars, torches and the burning floors; "Corridors" with a door each; "ArrivalPoints"; and
/// "Navigation", the walkable floor of the whole dungeon for the enemies' agents. "Rooms" carries the
/// current room's progress, which the rooms and the doors hear.
/// </summary>
public static class DungeonBuilder
{
    private static readonly Rgba Stone = Rgba.FromBytes(112, 104, 96);
    private static readonly Rgba FloorStone = Rgba.FromBytes(92, 86, 80);
    private static readonly Rgba Wood = Rgba.FromBytes(120, 80, 50);
    private static readonly Rgba Flame = Rgba.FromBytes(255, 150, 50);

    /// <summary>The dungeon, its doors and burning floors working with <paramref name="managers"/>;
    /// the rooms' progress it hands on is what the enemies' deaths feed.</summary>
    public static Dungeon Build(Scene scene, GameManagers managers)
    {
        GameLayers.Apply(scene.Physics.Layers);
        var rooms = scene.Create("Rooms");
        var progress = rooms.AddComponent<RoomProgress>();
        var fires = new List<Fire>();
        foreach (var plan in DungeonPlan.Rooms)
            BuildRoom(scene, rooms, plan, audio: managers.Audio, fires: fires).AddComponent(new SetEnemyRoom
            {
                thisLevel = new Level { levelType = (LevelType)plan.Kind, currentLevel = plan.LevelNumber, isSweep = false },
                progress = progress,
            });
        var corridors = scene.Create("Corridors");
        var doors = new List<Door>();
        foreach (var (from, to) in DungeonPlan.Corridors)
            doors.Add(BuildCorridor(scene, corridors, from, to, progress, managers).GetComponent<Door>()!);
        // The architecture is baked by room and corridor, so that the sight draws only the ones it sees.
        for (var i = 0; i < rooms.Children.Count; i++)
            InGroup(rooms.GetChild(i), i);
        for (var k = 0; k < corridors.Children.Count; k++)
            InGroup(corridors.GetChild(k), SightCells.CorridorGroup(DungeonPlan.Rooms.Count, k));
        var arrivals = scene.Create("ArrivalPoints");
        var points = new SceneObject[DungeonPlan.ArrivalPoints.Count];
        for (var i = 0; i < points.Length; i++)
        {
            points[i] = scene.Create($"arrival {i}", arrivals);
            points[i].LocalPosition = DungeonPlan.ArrivalPoints[i];
        }
        var (min, max) = DungeonPlan.Extent();
        BuildNavigation(scene, min, max);
        return new Dungeon(rooms, progress, points, fires, doors);
    }

    /// <summary>Puts every drawing of <paramref name="o"/> and under it in draw group <paramref name="group"/>.</summary>
    private static void InGroup(SceneObject o, int group)
    {
        foreach (var drawing in o.GetComponents<PartsRenderer>())
            drawing.DrawGroup = group;
        foreach (var child in o.Children)
            InGroup(child, group);
    }

    /// <summary>The burning floors of <paramref name="dungeon"/> burn <paramref name="hero"/> and show
    /// his losses on <paramref name="numbers"/>, both built after them.</summary>
    public static void HandHero(Dungeon dungeon, PlayerManager hero, DamageNumbers? numbers)
    {
        foreach (var fire in dungeon.Fires)
        {
            fire.playerManager = hero;
            fire.numbers = numbers;
        }
    }

    /// <summary>The walkable floor between <paramref name="min"/> and <paramref name="max"/>: floors
    /// carry the agents, walls, pillars and closed doors stop them.</summary>
    public static NavSurface BuildNavigation(Scene scene, Vector3 min, Vector3 max) =>
        scene.Create("Navigation").AddComponent(new NavSurface
        {
            Min = min,
            Max = max,
            CellSize = DungeonPlan.NavCellSize,
            AgentRadius = DungeonPlan.NavAgentRadius,
            FloorLayers = LayerMatrix.Bit(GameLayers.Floor),
            ObstacleLayers = LayerMatrix.Bit(GameLayers.Architecture) | LayerMatrix.Bit(GameLayers.Doors),
        });

    /// <summary>One room; a <paramref name="walled"/> room has no openings, whatever the plan's
    /// corridors (a room of its own, as the fight scene's). Its burning floors sound through
    /// <paramref name="audio"/> and join <paramref name="fires"/>.</summary>
    public static SceneObject BuildRoom(Scene scene, SceneObject rooms, RoomPlan plan, bool walled = false, AudioManager? audio = null,
        List<Fire>? fires = null)
    {
        var room = scene.Create($"room {plan.Index}", rooms);
        room.LocalPosition = plan.Centre;
        // The room's volume covers its floor; its layer admits only the hero.
        room.Layer = GameLayers.Rooms;
        room.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = new Vector3(DungeonPlan.RoomSize, DungeonPlan.WallHeight, DungeonPlan.RoomSize),
            Center = new Vector3(0, DungeonPlan.WallHeight / 2, 0),
        });
        var enemies = scene.Create("enemies", room);
        for (var i = 0; i < DungeonPlan.SpawnPoints; i++)
            scene.Create($"point {i}", enemies).LocalPosition = DungeonPlan.SpawnOffset(plan.Index, i);
        if (plan.HasLootSpots)
        {
            var crystals = scene.Create("crystall", room);
            foreach (var spot in DungeonPlan.CrystalSpots)
                scene.Create("crystal spot", crystals).LocalPosition = spot;
            var chests = scene.Create("chestes", room);
            foreach (var spot in DungeonPlan.ChestSpots)
                scene.Create("chest spot", chests).LocalPosition = spot;
        }

        var (floorColour, wallColour) = Colours(plan.Kind, plan.Index);
        var half = DungeonPlan.RoomSize / 2;
        Solid(scene, "Floor", room, Vector3.Zero, MeshKind.Floor, new(DungeonPlan.RoomSize, 0.3f, DungeonPlan.RoomSize), floorColour,
            GameLayers.Floor, floor: true);
        var walls = scene.Create("Walls", room);
        foreach (var side in Sides)
            BuildWall(scene, walls, side, !walled && HasOpening(plan.Index, side), wallColour);
        var pillars = scene.Create("Pillars", room);
        foreach (var c in new[] { new Vector3(-1, 0, -1), new(1, 0, -1), new(-1, 0, 1), new(1, 0, 1) })
            Solid(scene, "pillar", pillars, c * (half - DungeonPlan.PillarInset), MeshKind.Pillar, new(1f, DungeonPlan.WallHeight, 1f), wallColour.Scaled(1.08f),
                GameLayers.Architecture);
        var torches = scene.Create("Torches", room);
        foreach (var side in Sides)
            BuildTorch(scene, torches, side * (half - DungeonPlan.WallThickness / 2) + Perpendicular(side) * 4.5f, -side);
        foreach (var (index, offset, size) in DungeonPlan.FireZones)
            if (index == plan.Index)
                fires?.Add(BuildFire(scene, room, offset, size, audio));
        return room;
    }

    /// <summary>A burning floor: a glowing patch with flames over it and a volume that sees only the
    /// hero, sounding through <paramref name="audio"/>. The hero and the numbers are handed to it later.</summary>
    public static Fire BuildFire(Scene scene, SceneObject room, Vector3 at, Vector3 size, AudioManager? audio)
    {
        var fire = scene.Create("fire", room);
        fire.LocalPosition = at;
        fire.Layer = GameLayers.Fire;
        fire.AddComponent(new BoxCollider { IsTrigger = true, Size = size with { Y = 1.2f }, Center = new Vector3(0, 0.6f, 0) });
        fire.AddComponent(new MeshRenderer { Kind = MeshKind.FireFloor, Size = size, Colour = Flame, Glow = 0.6f });
        var burning = fire.AddComponent(new Fire { audioManager = audio });
        var flames = EffectLibrary.Create(scene, "fire", fire);
        flames.PlayOnEnable = true;
        var glow = scene.Create("glow", fire);
        glow.LocalPosition = new Vector3(0, 1f, 0);
        glow.AddComponent(new PointLight { Colour = Flame, Range = 5f, Intensity = 0.9f, Flicker = 0.8f });
        return burning;
    }

    private static readonly Vector3[] Sides = [Vector3.UnitZ, -Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX];

    private static Vector3 Perpendicular(Vector3 side) => new(side.Z, 0, -side.X);

    /// <summary>Whether a corridor leaves room <paramref name="index"/> through the wall on <paramref name="side"/>.</summary>
    public static bool HasOpening(int index, Vector3 side)
    {
        foreach (var (from, to) in DungeonPlan.Corridors)
        {
            if (from != index && to != index)
                continue;
            var other = DungeonPlan.Rooms[from == index ? to : from];
            var direction = Vector3.Normalize(other.Centre - DungeonPlan.Rooms[index].Centre);
            if (Vector3.Dot(direction, side) > 0.9f)
                return true;
        }
        return false;
    }

    private static void BuildWall(Scene scene, SceneObject walls, Vector3 side, bool opening, Rgba colour)
    {
        var half = DungeonPlan.RoomSize / 2;
        var t = DungeonPlan.WallThickness;
        var along = Perpendicular(side);
        var rotation = MathUtil.LookRotation(side, Vector3.UnitY);
        var length = DungeonPlan.RoomSize + t;
        if (!opening)
        {
            Solid(scene, "wall", walls, side * (half + t / 2), MeshKind.Wall, new(length, DungeonPlan.WallHeight, t), colour,
                GameLayers.Architecture, rotation);
            return;
        }
        // Two pieces either side of the opening and a lintel over it.
        var piece = (length - DungeonPlan.CorridorWidth) / 2;
        foreach (var s in new[] { -1f, 1f })
            Solid(scene, "wall", walls, side * (half + t / 2) + along * s * (DungeonPlan.CorridorWidth + piece) / 2, MeshKind.Wall,
                new(piece, DungeonPlan.WallHeight, t), colour, GameLayers.Architecture, rotation);
        // Solid although nobody reaches it: the following camera's sight rays must meet it, or the
        // camera would stay behind it and the lintel would hide a hero in the doorway.
        Solid(scene, "lintel", walls, side * (half + t / 2) + new Vector3(0, DungeonPlan.DoorHeight + 0.4f, 0), MeshKind.Box,
            new(DungeonPlan.CorridorWidth, DungeonPlan.WallHeight - DungeonPlan.DoorHeight - 0.4f, t), colour.Scaled(0.9f),
            GameLayers.Architecture, rotation);
    }

    private static void BuildTorch(Scene scene, SceneObject torches, Vector3 at, Vector3 facing)
    {
        var torch = Still(scene, "torch", torches, at + new Vector3(0, 2.6f, 0), MeshKind.Torch, Vector3.One, Flame,
            MathUtil.LookRotation(facing, Vector3.UnitY));
        var flame = scene.Create("flame", torch);
        flame.LocalPosition = new Vector3(0, 0.5f, 0.6f);
        var light = flame.AddComponent<PointLight>();
        light.Colour = Rgba.FromBytes(255, 160, 80);
        light.Range = 11f;
        light.Intensity = 1.1f;
        light.Flicker = 0.6f;
    }

    private static SceneObject BuildCorridor(Scene scene, SceneObject corridors, int from, int to, RoomProgress progress, GameManagers managers) =>
        BuildCorridor(scene, corridors, $"corridor {from}-{to}", DungeonPlan.Rooms[from].Centre, DungeonPlan.Rooms[to].Centre,
            DungeonPlan.IsArenaDoor(from, to), progress, managers);

    /// <summary>A corridor between the rooms centred at <paramref name="a"/> and <paramref name="b"/>,
    /// with its door across the middle, which hears the sweep from <paramref name="progress"/> (a door
    /// without one is never told the room is swept) and sounds through the cue player of
    /// <paramref name="managers"/>. Returns the door.</summary>
    public static SceneObject BuildCorridor(Scene scene, SceneObject parent, string name, Vector3 a, Vector3 b, bool arenaDoor,
        RoomProgress? progress = null, GameManagers? managers = null)
    {
        var direction = Vector3.Normalize(b - a);
        var length = DungeonPlan.Pitch - DungeonPlan.RoomSize;
        var corridor = scene.Create(name, parent);
        corridor.LocalPosition = (a + b) / 2;
        // Local X runs along the corridor, local Z across it.
        corridor.LocalRotation = MathUtil.LookRotation(Perpendicular(direction), Vector3.UnitY);
        Solid(scene, "floor", corridor, Vector3.Zero, MeshKind.Corridor, new(length + 0.8f, 0.3f, DungeonPlan.CorridorWidth), FloorStone.Scaled(0.9f),
            GameLayers.Floor, floor: true);
        foreach (var s in new[] { -1f, 1f })
            Solid(scene, "wall", corridor, new Vector3(0, 0, s * (DungeonPlan.CorridorWidth + DungeonPlan.WallThickness) / 2), MeshKind.Wall,
                new(length, DungeonPlan.WallHeight, DungeonPlan.WallThickness), Stone.Scaled(0.9f), GameLayers.Architecture);
        Solid(scene, "ceiling beam", corridor, new Vector3(0, DungeonPlan.WallHeight - 0.3f, 0), MeshKind.Box,
            new(0.6f, 0.3f, DungeonPlan.CorridorWidth + 1f), Wood.Scaled(0.6f), GameLayers.Trim);

        var lamp = scene.Create("lamp", corridor);
        lamp.LocalPosition = new Vector3(-1.5f, DungeonPlan.WallHeight - 1f, 0);
        lamp.AddComponent(new PointLight { Colour = Rgba.FromBytes(255, 170, 100), Range = 7f, Intensity = 0.8f, Flicker = 0.3f });

        // The door stands across the corridor's middle: the frame on the door, the leaf hinged at
        // its side as child 0 (what the door's animation swings), the label's spot as child 1, and
        // the box that bars the doorway while the leaf is shut as child 2.
        var door = scene.Create(arenaDoor ? "arena door" : "door", corridor);
        door.LocalRotation = MathUtil.Yaw(90);
        door.Layer = GameLayers.Doors;
        door.AddComponent(new BoxCollider
        {
            IsTrigger = true,
            Size = Vector3.Abs(Vector3.Transform(new Vector3(DungeonPlan.CorridorWidth, DungeonPlan.DoorHeight, DungeonPlan.DoorReach), door.Rotation)),
            Center = new Vector3(0, DungeonPlan.DoorHeight / 2, 0),
        });
        var hinge = scene.Create("leaf", door);
        hinge.LocalPosition = new Vector3(-DungeonPlan.DoorWidth / 2, 0, 0);
        var planks = scene.Create("planks", hinge);
        planks.LocalPosition = new Vector3(DungeonPlan.DoorWidth / 2, 0, 0);
        var leafMesh = planks.AddComponent<MeshRenderer>();
        leafMesh.Kind = MeshKind.DoorLeaf;
        leafMesh.Size = new Vector3(DungeonPlan.DoorWidth, DungeonPlan.DoorHeight, 0.25f);
        leafMesh.Colour = arenaDoor ? Rgba.FromBytes(140, 50, 40) : Wood;
        var indicator = scene.Create("indicator", door);
        indicator.LocalPosition = new Vector3(0, DungeonPlan.DoorHeight + 1.2f, 0);
        indicator.AddComponent(new TextLabel3D { Color = Rgba.FromBytes(255, 210, 60), Size = 1.1f });
        var blocker = scene.Create("blocker", door);
        blocker.Layer = GameLayers.Doors;
        var bar = blocker.AddComponent(new BoxCollider
        {
            Size = Vector3.Abs(Vector3.Transform(new Vector3(DungeonPlan.CorridorWidth, DungeonPlan.DoorHeight, DungeonPlan.DoorThickness), door.Rotation)),
            Center = new Vector3(0, DungeonPlan.DoorHeight / 2, 0),
        });
        hinge.AddComponent(new Animator { Controller = DoorAnimations.Controller(), ApplyRootMotion = false });
        hinge.AddComponent(new DoorLeaf { Blocker = bar });
        door.AddComponent(new Door
        {
            isArenaDoor = arenaDoor, indicator = indicator, progress = progress, audioManager = managers?.Audio,
        });
        var frame = door.AddComponent<MeshRenderer>();
        frame.Kind = MeshKind.DoorFrame;
        frame.Size = new Vector3(DungeonPlan.DoorWidth, DungeonPlan.DoorHeight, 0.5f);
        frame.Colour = Stone.Scaled(0.75f);
        frame.Still = true;
        blocker.AddComponent(new SightCover { drawing = leafMesh });
        BuildFrameTrim(scene, door, frame);
        return door;
    }

    /// <summary>The door frame's posts and lintel as trim, child 3 of the door: nobody touches them,
    /// but the camera's sight checks meet them as the frame they are.</summary>
    private static void BuildFrameTrim(Scene scene, SceneObject door, MeshRenderer frame)
    {
        var trim = scene.Create("frame trim", door);
        trim.Layer = GameLayers.Trim;
        trim.AddComponent(new SightCover { drawing = frame });
        for (var i = 0; i < ArchitectureMeshes.DoorFramePartCount; i++)
        {
            var (centre, size) = ArchitectureMeshes.DoorFramePart(frame.Size, i);
            trim.AddComponent(new BoxCollider { Center = centre, Size = Vector3.Abs(Vector3.Transform(size, trim.Rotation)) });
        }
    }

    private static (Rgba Floor, Rgba Wall) Colours(RoomKind kind, int index) => kind switch
    {
        RoomKind.Boss => (Rgba.FromBytes(96, 70, 66), Rgba.FromBytes(110, 84, 78)),
        RoomKind.Demon => (Rgba.FromBytes(80, 44, 44), Rgba.FromBytes(96, 52, 50)),
        RoomKind.Arena => (Rgba.FromBytes(120, 104, 80), Rgba.FromBytes(126, 112, 92)),
        _ when index == 9 => (Rgba.FromBytes(104, 96, 70), Rgba.FromBytes(120, 110, 84)),
        _ => (FloorStone, Stone),
    };

    /// <summary>A still piece that is also solid: its box collider has the mesh's size (turned with
    /// it), standing on its foot, or below it for floors.</summary>
    private static SceneObject Solid(Scene scene, string name, SceneObject parent, Vector3 at, MeshKind kind, Vector3 size,
        Rgba colour, int layer, Quaternion? rotation = null, bool floor = false)
    {
        var o = Still(scene, name, parent, at, kind, size, colour, rotation);
        o.Layer = layer;
        o.AddComponent(new BoxCollider
        {
            Size = Vector3.Abs(Vector3.Transform(size, o.Rotation)),
            Center = new Vector3(0, floor ? -size.Y / 2 : size.Y / 2, 0),
        });
        return o;
    }

    /// <summary>A piece of scenery that never moves: one mesh, marked still for the renderer.</summary>
    internal static SceneObject Still(Scene scene, string name, SceneObject parent, Vector3 at, MeshKind kind, Vector3 size, Rgba colour,
        Quaternion? rotation = null)
    {
        var o = scene.Create(name, parent);
        o.LocalPosition = at;
        if (rotation is { } r)
            o.LocalRotation = r;
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Kind = kind;
        mesh.Size = size;
        mesh.Colour = colour;
        mesh.Still = true;
        return mesh.Owner;
    }
}
