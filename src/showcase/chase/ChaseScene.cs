using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Chase;

/// <summary>
/// The chase: a walled 24 x 24 room split by a wall with a door (shutting and opening on a timer) and
/// an open passage at the north end, pillars in both halves, a target walking a loop through both
/// halves, and ten chasers that hunt it with navigation and the character motor. Its referee prints
/// at quitting how often they caught it, how many got stuck and whether any stood in a wall.
/// Every figure of the layout is here.
/// </summary>
public static class ChaseScene
{
    public const int SceneryLayer = GameLayers.Architecture;
    public const int FloorLayer = GameLayers.Floor;
    public const int TargetLayer = GameLayers.Player;
    public const int ChaserLayer = GameLayers.Enemies;

    public const float HalfSize = 12f;
    public const float WallHeight = 3f;
    public const float WallThickness = 0.5f;
    public const int ChaserCount = 10;
    public const float ChaserRadius = 0.35f;
    public const float ChaserSpeed = 3.6f;
    public const float TargetSpeed = 2.6f;
    public const float DoorWidth = 3f;
    public const float DoorPeriod = 4f;

    /// <summary>The middle wall runs along x = 0; the door fills z -1.5 to 1.5, the passage z 8 to 12.</summary>
    private static readonly (float FromZ, float ToZ)[] MiddleWall = [(-HalfSize, -DoorWidth / 2), (DoorWidth / 2, 8f)];

    private static readonly Vector2[] BoxPillars = [new(-6, -6), new(-6, 5), new(-3, -1)];
    private static readonly Vector2[] RoundPillars = [new(6, -5), new(5, 5), new(3.5f, 0.5f)];

    /// <summary>The target's loop, corner by corner; the legs between halves use the door or the passage.</summary>
    public static readonly Vector3[] Loop = [new(-9, 0, -9), new(-9, 0, 9), new(9, 0, 9), new(9, 0, -9)];

    public static void Build(Scene scene)
    {
        var room = scene.Create("room");
        var floor = scene.Create("floor", room);
        floor.Layer = FloorLayer;
        floor.AddComponent(new BoxCollider { Size = new Vector3(2 * HalfSize, 1, 2 * HalfSize), Center = new Vector3(0, -0.5f, 0) });
        Look(floor, MeshKind.Floor, new Vector3(2 * HalfSize, 0.3f, 2 * HalfSize), Stone.Scaled(0.8f));

        var edge = HalfSize + WallThickness / 2;
        var length = 2 * HalfSize + 2 * WallThickness;
        Wall(room, "north wall", new Vector3(0, 0, edge), new Vector3(length, WallHeight, WallThickness));
        Wall(room, "south wall", new Vector3(0, 0, -edge), new Vector3(length, WallHeight, WallThickness));
        Wall(room, "east wall", new Vector3(edge, 0, 0), new Vector3(WallThickness, WallHeight, length));
        Wall(room, "west wall", new Vector3(-edge, 0, 0), new Vector3(WallThickness, WallHeight, length));
        foreach (var (from, to) in MiddleWall)
            Wall(room, "middle wall", new Vector3(0, 0, (from + to) / 2), new Vector3(WallThickness, WallHeight, to - from));
        foreach (var p in BoxPillars)
            Wall(room, "pillar", new Vector3(p.X, 0, p.Y), new Vector3(1.2f, WallHeight, 1.2f));
        foreach (var p in RoundPillars)
        {
            var pillar = scene.Create("round pillar", room);
            pillar.LocalPosition = new Vector3(p.X, 0, p.Y);
            pillar.AddComponent(new CapsuleCollider { Radius = 0.6f, Height = WallHeight, Center = new Vector3(0, WallHeight / 2, 0) });
            Look(pillar, MeshKind.Pillar, new Vector3(1.2f, WallHeight, 1.2f), Stone);
        }

        var door = Wall(room, "door", Vector3.Zero, new Vector3(WallThickness, WallHeight, DoorWidth), MeshKind.DoorLeaf);
        door.AddComponent(new ChaseDoor { Period = DoorPeriod, Lift = -(WallHeight + 0.2f), KeepClearOf = LayerMatrix.Bit(ChaserLayer) | LayerMatrix.Bit(TargetLayer) });

        var navigation = scene.Create("navigation");
        navigation.AddComponent(new NavSurface
        {
            Min = new Vector3(-HalfSize, 0, -HalfSize),
            Max = new Vector3(HalfSize, 0, HalfSize),
            CellSize = 0.5f,
            AgentRadius = ChaserRadius,
            FloorLayers = LayerMatrix.Bit(FloorLayer),
            ObstacleLayers = LayerMatrix.Bit(SceneryLayer),
        });

        for (var i = 0; i < 4; i++)
        {
            var light = scene.Create("light", room);
            light.LocalPosition = new Vector3(i % 2 == 0 ? -6 : 6, 5, i < 2 ? -6 : 6);
            light.AddComponent(new PointLight { Range = 20, Intensity = 1.6f, Flicker = 0.2f });
        }
        MainCamera.Build(scene, new Vector3(0, 24, -17), new Vector3(0, 0, 1));

        var target = Character(scene, "target", TargetLayer, Loop[0], FigureKind.Hero);
        target.AddComponent(new NavAgent { Speed = TargetSpeed, Radius = ChaserRadius, Separation = 0 });
        target.AddComponent(new ChaseTarget { Loop = Loop });

        var chasers = scene.Create("chasers");
        var random = scene.Host.Random;
        for (var i = 0; i < ChaserCount; i++)
        {
            // Spread over the east half, away from the pillars, a little differently for each seed.
            var at = new Vector3(4 + (i % 2) * 4 + random.Range(-0.5f, 0.5f), 0, -9 + i * 2 + random.Range(-0.4f, 0.4f));
            var chaser = Character(scene, $"chaser {i}", ChaserLayer, at, FigureKind.Skeleton, chasers);
            chaser.AddComponent(new NavAgent { Speed = ChaserSpeed, Radius = ChaserRadius, StoppingDistance = 0.6f, Acceleration = 10 });
            chaser.AddComponent(new Chaser { RepathDelay = 0.1f + 0.02f * i, Target = target });
        }

        var referee = scene.Create("referee");
        referee.AddComponent(new ChaseReferee { WallLayers = LayerMatrix.Bit(SceneryLayer), Target = target });
    }

    private static readonly Rgba Stone = Rgba.FromBytes(118, 110, 100);

    private static SceneObject Wall(SceneObject room, string name, Vector3 foot, Vector3 size, MeshKind look = MeshKind.Wall)
    {
        var wall = room.Scene!.Create(name, room);
        wall.Layer = SceneryLayer;
        wall.LocalPosition = foot;
        wall.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0, size.Y / 2, 0) });
        Look(wall, look, size, look == MeshKind.DoorLeaf ? Rgba.FromBytes(120, 80, 45) : Stone);
        return wall;
    }

    /// <summary>What the renderer draws for a piece of the room; everything but the door stands still.</summary>
    private static void Look(SceneObject obj, MeshKind kind, Vector3 size, Rgba colour) =>
        obj.AddComponent(new MeshRenderer { Kind = kind, Size = size, Colour = colour, Still = kind != MeshKind.DoorLeaf });

    private static SceneObject Character(Scene scene, string name, int layer, Vector3 at, FigureKind figure, SceneObject? parent = null)
    {
        var obj = scene.Create(name, parent);
        obj.Layer = layer;
        obj.LocalPosition = at;
        obj.AddComponent(new Body());
        obj.AddComponent(new CharacterMotor());
        obj.AddComponent(new CapsuleCollider { Radius = ChaserRadius, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        obj.AddComponent(new FigureRenderer { Kind = figure, State = "run" });
        return obj;
    }
}
