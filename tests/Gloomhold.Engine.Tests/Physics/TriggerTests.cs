/*
 * Checks when trigger volumes and the bodies in them hear enter, stay and exit. Build makes a room
 * volume and a hero whose TriggerLogs write to one shared list, so the tests can compare the order
 * of notifications across both objects. A test moves the hero or changes the room, runs frames so
 * that the physics step can notice, then compares the log. The last two tests build their own
 * scenes, for pairs that must stay silent and for a volume hidden in the middle of a pass.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>Room, door, chest and fire volumes hear the hero walk in, stand and leave; so does the hero.</summary>
public sealed class TriggerTests
{
    private sealed class Walk
    {
        public required TestGame Game;
        public required SceneObject Room;
        public required SceneObject Hero;
        /// <summary>
        /// The same list that both TriggerLogs write to, so clearing it here discards what either
        /// has heard so far.
        /// </summary>
        public required List<string> Log;
    }

    /// <summary>A 4 x 4 room volume at the origin and a hero body 5 units west of it.</summary>
    private static Walk Build(bool logStays = false)
    {
        var log = new List<string>();
        SceneObject room = null!, hero = null!;
        var game = new TestGame(scene =>
        {
            room = scene.Create("room");
            // Spans x -2 to 2. With its radius of 0.4 the hero overlaps it while its x is between
            // -2.4 and 2.4.
            room.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), Center = new Vector3(0, 1, 0), IsTrigger = true });
            room.AddComponent(new TriggerLog { Log = log, LogStays = logStays });
            hero = scene.Create("player");
            hero.LocalPosition = new Vector3(-5, 0, 0);
            hero.AddComponent(new Body());
            hero.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
            hero.AddComponent(new TriggerLog { Log = log, LogStays = logStays });
        });
        return new Walk { Game = game, Room = room, Hero = hero, Log = log };
    }

    [Fact]
    public void A_hero_walking_through_a_room_volume_tells_both_objects_enter_then_stay_every_step_then_exit()
    {
        var walk = Build(logStays: true);
        using var game = walk.Game;
        walk.Hero.GetComponent<Body>()!.Velocity = new Vector3(5, 0, 0);
        // At speed 5 this covers 12 units, from x -5 to about 7, well past the room's far side.
        game.RunSeconds(2.4f);

        var entered = walk.Log.IndexOf("room.enter(player)");
        // Both sides of a pair are told one straight after the other, the room first here.
        Assert.Equal("player.enter(room)", walk.Log[entered + 1]);
        var exit = walk.Log.IndexOf("room.exit(player)");
        Assert.Equal("player.exit(room)", walk.Log[exit + 1]);
        // Skips the two enters and takes everything up to the first exit. Each step adds two
        // stays, one per object, so half the count is the number of steps.
        var stays = walk.Log.Skip(entered + 2).Take(exit - entered - 2).ToList();
        Assert.All(stays, s => Assert.Contains(".stay(", s));
        // 4.8 units of overlap (4 wide plus the hero's 0.8) at 0.1 units a step: about 48 steps, less the entering one.
        Assert.InRange(stays.Count / 2, 44, 50);
        // One enter for each object: the pair is not entered again while the overlap lasts.
        Assert.Equal(2, walk.Log.Count(s => s.Contains(".enter(")));
    }

    /// <summary>
    /// Hiding or destroying an object silences its own listener, so one exit remains. Disabling the
    /// collider or making it solid leaves both objects live, so both hear it, although the shapes
    /// still overlap.
    /// </summary>
    public static TheoryData<string, string[]> Endings => new()
    {
        // What ends the pair, and who hears the exit: a hidden or destroyed object hears nothing.
        { "hide room", ["player.exit(room)"] },
        { "hide player", ["room.exit(player)"] },
        { "destroy room", ["player.exit(room)"] },
        { "disable room collider", ["room.exit(player)", "player.exit(room)"] },
        { "make room solid", ["room.exit(player)", "player.exit(room)"] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_pair_by_hiding_destroying_or_disabling_sends_exit_to_the_side_that_is_still_live(string how, string[] heard)
    {
        var walk = Build();
        using var game = walk.Game;
        walk.Hero.Position = Vector3.Zero;
        game.RunFrames(3);
        // The pair has to exist before it can be ended; the enters are then cleared so that only
        // the ending is compared.
        Assert.Equal(["room.enter(player)", "player.enter(room)"], walk.Log);
        walk.Log.Clear();

        // A name without a case here would change nothing, and the test would then fail on an
        // empty log, since stays are not logged.
        switch (how)
        {
            case "hide room": walk.Room.SetActive(false); break;
            case "hide player": walk.Hero.SetActive(false); break;
            case "destroy room": game.Scene.Destroy(walk.Room); break;
            case "disable room collider": walk.Room.GetComponent<BoxCollider>()!.Enabled = false; break;
            case "make room solid": walk.Room.GetComponent<BoxCollider>()!.IsTrigger = false; break;
        }
        game.RunFrames(3);
        Assert.Equal(heard, walk.Log);
    }

    [Fact]
    public void A_volume_shown_again_around_the_hero_is_entered_afresh()
    {
        var walk = Build();
        using var game = walk.Game;
        walk.Hero.Position = Vector3.Zero;
        game.RunFrames(3);
        walk.Room.SetActive(false);
        // No frame runs between hiding and showing. The log is cleared only after both, yet all
        // four notifications are expected, so they come from the later physics pass and not from
        // SetActive. The new pair is told player first, the reverse of the first entry.
        walk.Room.SetActive(true);
        walk.Log.Clear();
        game.RunFrames(3);
        // Both are live again when the pass runs, so both hear the old pair end and the new one begin.
        Assert.Equal(["room.exit(player)", "player.exit(room)", "player.enter(room)", "room.enter(player)"], walk.Log);
    }

    [Fact]
    public void Scenery_touching_scenery_and_solid_bodies_touching_solid_scenery_report_nothing()
    {
        var log = new List<string>();
        using var game = new TestGame(scene =>
        {
            var wall = scene.Create("wall");
            wall.AddComponent(new BoxCollider { Size = new Vector3(1, 2, 10) });
            wall.AddComponent(new TriggerLog { Log = log });
            var zone = scene.Create("zone");
            zone.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
            zone.AddComponent(new TriggerLog { Log = log });
            var crate = scene.Create("crate");
            // The crate reaches from x 0.4 to 1.4, so it overlaps both the wall, which ends at
            // 0.5, and the zone. Only the pair with both a trigger and a Body reports; wall with
            // zone has no Body, and wall with crate has no trigger.
            crate.LocalPosition = new Vector3(0.9f, 0, 0);
            crate.AddComponent(new Body { IsKinematic = true });
            crate.AddComponent(new SphereCollider { Radius = 0.5f });
            crate.AddComponent(new TriggerLog { Log = log });
        });
        game.RunFrames(5);
        Assert.Equal(["zone.enter(crate)", "crate.enter(zone)"], log);
    }

    private sealed class HideOnEnter : Component
    {
        /// <summary>
        /// With null here an enter changes nothing.
        /// </summary>
        public SceneObject? Other;
        protected override void TriggerEnter(Collider other) => Other?.SetActive(false);
    }

    [Fact]
    public void A_volume_hidden_by_another_enter_before_its_own_is_never_exited()
    {
        var log = new List<string>();
        using var game = new TestGame(scene =>
        {
            var first = scene.Create("r1");
            first.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
            var second = scene.Create("r2");
            second.AddComponent(new BoxCollider { Size = new Vector3(4, 2, 4), IsTrigger = true });
            // Both volumes cover the same space, so the hero enters them in the same step. Hearing
            // its own enter, r2 hides r1 before the hero is told of r1.
            second.AddComponent(new HideOnEnter { Other = first });
            var hero = scene.Create("hero");
            hero.LocalPosition = new Vector3(10, 0, 0);
            hero.AddComponent(new SphereCollider { Radius = 0.5f });
            hero.AddComponent(new Body { IsKinematic = true });
            hero.AddComponent(new TriggerLog { Log = log });
        });
        // The hero is still 10 units away, so both volumes are live and empty before it arrives.
        game.RunFrames(3);
        game.Scene.Find("hero")!.Position = Vector3.Zero;
        game.RunFrames(5);
        // The hero hears nothing of r1 at all: an enter that was never delivered is not followed
        // by an exit.
        Assert.Equal(["hero.enter(r2)"], log.Where(l => !l.Contains("stay", StringComparison.Ordinal)));
    }
}
