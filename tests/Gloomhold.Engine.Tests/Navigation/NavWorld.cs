/*
 * Builds the room that the navigation tests walk in from box colliders, with a NavSurface over its
 * floor. The constructor lays out the fixed parts and keeps the door and the surface for tests to
 * switch or query; Agent then adds walkers to the finished scene. The world owns its game and ends
 * it on Dispose.
 */
using System.Numerics;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Navigation;

/// <summary>Two 10 x 20 halves of a room split by a wall along x = 0 whose only opening, at z = 0, holds
/// a door; or, with <c>gap</c>, a second, open passage at the north end.</summary>
public sealed class NavWorld : IDisposable
{
    public NavWorld(bool gap = false)
    {
        // The callback uses its scene parameter because Game is not assigned until the TestGame
        // constructor returns. It also fills in Surface and Door.
        Game = new TestGame(scene =>
        {
            var floor = scene.Create("floor");
            // One unit thick and centred at -0.5, so the floor's top lies at y = 0.
            floor.AddComponent(new BoxCollider { Size = new Vector3(20, 1, 20), Center = new Vector3(0, -0.5f, 0) });
            Wall(scene, "west wall", new Vector3(-10.25f, 1.5f, 0), new Vector3(0.5f, 3, 21));
            Wall(scene, "east wall", new Vector3(10.25f, 1.5f, 0), new Vector3(0.5f, 3, 21));
            Wall(scene, "south wall", new Vector3(0, 1.5f, -10.25f), new Vector3(21, 3, 0.5f));
            Wall(scene, "north wall", new Vector3(0, 1.5f, 10.25f), new Vector3(21, 3, 0.5f));
            Wall(scene, "middle south", new Vector3(0, 1.5f, -5.75f), new Vector3(0.5f, 3, 8.5f));
            // Both forms start at the door's edge, z = 1.5. Without the gap the wall runs to 5.75
            // + 4.25 = 10; with it, to 4.75 + 3.25 = 8, leaving two units open.
            Wall(scene, "middle north", new Vector3(0, 1.5f, gap ? 4.75f : 5.75f), new Vector3(0.5f, 3, gap ? 6.5f : 8.5f));
            Door = Wall(scene, "door", new Vector3(0, 1.5f, 0), new Vector3(0.5f, 3, 3));
            var surface = scene.Create("navigation");
            Surface = surface.AddComponent(new NavSurface { Min = new Vector3(-10, 0, -10), Max = new Vector3(10, 0, 10) });
        });
    }

    public TestGame Game { get; }
    public NavSurface Surface { get; private set; } = null!;
    public BoxCollider Door { get; private set; } = null!;
    public Scene Scene => Game.Scene;

    private static BoxCollider Wall(Scene scene, string name, Vector3 center, Vector3 size)
    {
        var wall = scene.Create(name);
        wall.LocalPosition = center;
        return wall.AddComponent(new BoxCollider { Size = size });
    }

    /// <summary>An agent with a body, a motor and a capsule, standing at <paramref name="at"/>.</summary>
    public NavAgent Agent(Vector3 at, string name = "agent")
    {
        var obj = Scene.Create(name);
        obj.Position = at;
        obj.AddComponent(new Body());
        obj.AddComponent(new CharacterMotor());
        // Centred at half its height, so the object's position is at the agent's feet.
        obj.AddComponent(new CapsuleCollider { Radius = 0.35f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        return obj.AddComponent(new NavAgent { Radius = 0.35f });
    }

    public void Dispose() => Game.Dispose();
}
