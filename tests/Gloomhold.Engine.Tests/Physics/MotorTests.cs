/*
 * Checks that a CharacterMotor moves its character by Velocity until a solid collider stops it,
 * makes it slide or pushes it out. Build lays out the course for the wall and door tests, while
 * the pillar test makes its own. Each test sets the velocity or position first, lets the game run
 * so that physics steps happen, then reads the result from the object's position, the motor or the
 * Body. Expected resting places are a collider's surface plus or minus Radius, within a small
 * tolerance.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>Characters run into walls and closed doors at any speed and never come out the other side.</summary>
public sealed class MotorTests
{
    private const float Radius = 0.4f;

    /// <summary>A thin wall (0.2 thick) across the X axis at x = 3, a door-sized box in a gap of it, and
    /// a character at the origin.</summary>
    private static (TestGame game, SceneObject hero, BoxCollider door) Build()
    {
        // Both are assigned by the callback, which runs inside the TestGame constructor, so they
        // are set by the time they are returned.
        SceneObject hero = null!;
        BoxCollider door = null!;
        var game = new TestGame(scene =>
        {
            var wall = scene.Create("wall");
            wall.LocalPosition = new Vector3(3, 0, 0);
            // The two boxes cover z -22 to -2 and z 2 to 22, so the door fills the gap of 4
            // between them exactly. The faces of all three lie at x 2.9 and 3.1.
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 3, 20), Center = new Vector3(0, 1.5f, -12) });
            wall.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 3, 20), Center = new Vector3(0, 1.5f, 12) });
            var doorObject = scene.Create("door", wall);
            door = doorObject.AddComponent(new BoxCollider { Size = new Vector3(0.2f, 3, 4), Center = new Vector3(0, 1.5f, 0) });
            var floor = scene.Create("floor");
            floor.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
            hero = scene.Create("hero");
            hero.AddComponent(new Body());
            hero.AddComponent(new CharacterMotor());
            // The capsule's lowest point is at y 0, level with the floor's top, so the hero
            // touches the floor from the start.
            hero.AddComponent(new CapsuleCollider { Radius = Radius, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        });
        return (game, hero, door);
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(60f)]
    [InlineData(600f)]
    [InlineData(6000f)]
    public void A_character_running_at_a_closed_door_stops_at_it_at_any_speed(float speed)
    {
        var (game, hero, _) = Build();
        using (game)
        {
            hero.GetComponent<CharacterMotor>()!.Velocity = new Vector3(speed, 0, 0);
            for (var i = 0; i < 60; i++)
            {
                // Checked after every frame, so a pass through the door that is later undone still
                // fails. At 6000 units a second one 0.02 s step would cover 120 units, far more
                // than the door's 0.2.
                game.RunFrames(1);
                Assert.True(hero.Position.X <= 2.9f - Radius + 1e-3f, $"through the door at {hero.Position}");
            }
            Assert.Equal(2.9f - Radius, hero.Position.X, 2);
            Assert.True(hero.GetComponent<CharacterMotor>()!.Blocked);
            Assert.Equal(0f, hero.Position.Y);
        }
    }

    [Fact]
    public void A_character_running_at_a_wall_at_an_angle_slides_along_it()
    {
        var (game, hero, _) = Build();
        using (game)
        {
            // Only 0.1 short of contact, so nearly the whole second is spent sliding. The path to
            // z 3 also crosses the seam at z 2 where the door meets the wall box.
            hero.Position = new Vector3(2.4f, 0, 0);
            hero.GetComponent<CharacterMotor>()!.Velocity = new Vector3(4, 0, 3);
            game.RunSeconds(1);
            // All of the sideways part survives: 3 units in a second, pressed against the wall.
            Assert.Equal(2.9f - Radius, hero.Position.X, 2);
            Assert.InRange(hero.Position.Z, 2.9f, 3.05f);
            Assert.Equal(3f, hero.GetComponent<Body>()!.Velocity.Z, 1);
        }
    }

    [Fact]
    public void An_open_door_lets_the_character_through_and_one_closing_on_it_pushes_it_out()
    {
        var (game, hero, door) = Build();
        using (game)
        {
            var motor = hero.GetComponent<CharacterMotor>()!;
            door.Enabled = false;
            motor.Velocity = new Vector3(4, 0, 0);
            game.RunSeconds(1);
            Assert.True(hero.Position.X > 3.5f);

            // Standing in the doorway when the door shuts: it leaves by the nearer side.
            motor.Velocity = Vector3.Zero;
            // Just past the door's middle at x 3, so the nearer way out is east: face 3.1 plus
            // radius 0.4 gives 3.5.
            hero.Position = new Vector3(3.05f, 0, 0);
            door.Enabled = true;
            game.RunFrames(2);
            Assert.True(hero.Position.X >= 3.1f + Radius - 1e-3f, $"still in the door at {hero.Position}");
        }
    }

    [Fact]
    public void A_character_keeps_off_a_pillar_and_the_floor_does_not_hold_it_back()
    {
        using var game = new TestGame(scene =>
        {
            var floor = scene.Create("floor");
            floor.AddComponent(new BoxCollider { Size = new Vector3(40, 1, 40), Center = new Vector3(0, -0.5f, 0) });
            var pillar = scene.Create("pillar");
            pillar.LocalPosition = new Vector3(3, 0, 0);
            pillar.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 3, Center = new Vector3(0, 1.5f, 0) });
            var hero = scene.Create("hero");
            hero.AddComponent(new Body());
            hero.AddComponent(new CharacterMotor { Velocity = new Vector3(8, 0, 0) });
            hero.AddComponent(new SphereCollider { Radius = Radius, Center = new Vector3(0, 0.5f, 0) });
        });
        // Unhindered, the hero would cover 8 units; the pillar stops it at 3 - 0.5 - 0.4 = 2.1.
        game.RunSeconds(1);
        Assert.Equal(3 - 0.5f - Radius, game.Scene.Find("hero")!.Position.X, 2);
    }
}
