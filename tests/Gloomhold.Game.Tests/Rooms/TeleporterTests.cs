/*
 * Follows a teleporter from being shown to hiding itself again. A test builds a stage with chosen
 * hero levels, enters a room, calls `ActivateTeleport` with the teleporter's index and puts the
 * hero on it, which starts the jump. After `TeleportDelay` the levels change, the hero and camera
 * move and the record is saved; the teleporter hides only later, so tests that need it standing
 * must look before that. The last test needs no stage and checks the component that hides an
 * object's meshes.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Rooms;

/// <summary>Teleporters: shown with their hum, the jump's delay and order, the levels and arrival
/// points, and the save before the teleporter hides.</summary>
public sealed class TeleporterTests : IDisposable
{
    private DungeonStage? _s;

    public void Dispose()
    {
        _s?.Dispose();
    }

    private DungeonStage Stage(int gameLevel, int dungeonLevel) => _s = new DungeonStage(h =>
    {
        h.gameLevel = gameLevel;
        h.dungeonLevel = dungeonLevel;
    });

    /// <summary>
    /// At dungeon level 3 the ordinary teleporter leads to level 4 and arrival point 1; from level
    /// 4 the last one raises the game level from 1 to 2, starts the dungeon levels at 0 again and
    /// leads to arrival point 0.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, 0, 1, 1, 0)]
    [InlineData(8, false, 1, 3, 1, 4, 1)]
    [InlineData(11, true, 1, 4, 2, 0, 0)]
    public void A_jump_carries_the_hero_to_the_next_dungeon_level_and_its_arrival_point(
        int room, bool last, int gameLevel, int dungeonLevel, int newGameLevel, int newDungeonLevel, int arrival)
    {
        var s = Stage(gameLevel, dungeonLevel);
        var i = last ? 1 : 0;
        var teleporter = s.Teleporter(i);
        Assert.Equal(last, teleporter.last);
        s.Enter(room == 1 ? 8 : room);
        s.Run.ActivateTeleport(i);

        s.Put(teleporter.Owner.Position);
        // Hiding is the final step of the jump, so waiting for it means the moves, the save and
        // the new room can be checked together; five seconds is the limit.
        s.Game.RunUntil(() => !teleporter.Owner.ActiveSelf, 5f);

        Assert.Equal((newGameLevel, newDungeonLevel), (s.Hero.gameLevel, s.Hero.dungeonLevel));
        var at = DungeonPlan.ArrivalPoints[arrival];
        Assert.Equal(at, s.Player.Position);
        Assert.Equal(at, s.Scene.Find("cameraSystem")!.Position);
        Assert.False(s.Game.Run().inTeleport);
        var jump = s.Journal.Entries("teleport").Single();
        Assert.Equal($"{newGameLevel}.{newDungeonLevel}", jump.GetProperty("to").GetString());
        // The next room is set up for the new dungeon level.
        Assert.True(s.Game.Run().isLevel);
        // Arrival point 1 lies in room 11, the demon hall, and point 0 in the entrance hall.
        Assert.Equal(arrival == 1 ? 11 : 0, s.Game.Run().level.index);
    }

    [Fact]
    public void The_jump_waits_its_delay_then_closes_doors_and_chests_forgets_the_level_and_clears_the_enemies_in_that_order()
    {
        var s = Stage(1, 0);
        s.Enter(8);
        var teleporter = s.Teleporter(0);
        s.Run.ActivateTeleport(GamePlayManager.BossTeleporter);
        var heard = new List<string>();
        // Each handler notes `isLevel` at the moment of the raise, which shows that the level is
        // forgotten between closing the chests and clearing the enemies.
        s.Game.Hub().CloseDoor += () => heard.Add($"doors {s.Game.Run().isLevel}");
        s.Game.Hub().CloseChestes += b => heard.Add($"chests {b} {s.Game.Run().isLevel}");
        s.Game.Hub().DisableEvent += () => heard.Add($"disable {s.Game.Run().isLevel}");

        s.Put(teleporter.Owner.Position);
        Assert.True(s.Game.Run().inTeleport);
        // Stops 0.1 seconds short of the delay; the 0.2 seconds run later then pass it by 0.1, so
        // the jump is pinned between the two.
        s.Game.RunSeconds(DungeonPlan.TeleportDelay - 0.1f);
        Assert.Empty(heard);
        Assert.Equal(0, s.Hero.dungeonLevel);

        s.Game.RunSeconds(0.2f);

        // Then the entrance hall takes him in and closes the doors again.
        Assert.Equal(["doors True", "chests True True", "disable False", "doors True"], heard);
        Assert.Equal(1, s.Hero.dungeonLevel);
        Assert.True(teleporter.Owner.ActiveSelf);
    }

    [Fact]
    public void The_hero_record_is_saved_with_the_new_levels_while_the_teleporter_still_stands()
    {
        var s = Stage(1, 2);
        s.Enter(8);
        var teleporter = s.Teleporter(0);
        s.Run.ActivateTeleport(GamePlayManager.BossTeleporter);
        s.Put(teleporter.Owner.Position);
        s.Game.RunSeconds(DungeonPlan.TeleportDelay + 0.1f);

        // Checked before the record is read, so the save is known to come before the hiding and
        // not along with it.
        Assert.True(teleporter.Owner.ActiveSelf);
        var saved = ObjectSerialization.Load(s.Game.Host.Store, HeroSave.SaveKey);
        Assert.Equal((1, 3), (saved.gameLevel, saved.dungeonLevel));

        s.Game.RunSeconds(1f);
        Assert.False(teleporter.Owner.ActiveSelf);
    }

    [Fact]
    public void A_shown_teleporter_glows_and_hums_and_stepping_in_silences_it()
    {
        var s = Stage(1, 0);
        var teleporter = s.Teleporter(0);
        Assert.False(teleporter.Owner.ActiveSelf);
        var audio = s.Scene.Find("GameManager")!.GetComponent<Game.Audio.AudioManager>()!;

        s.Run.ActivateTeleport(GamePlayManager.BossTeleporter);

        Assert.True(teleporter.teleFX!.IsPlaying);
        Assert.Same(audio.commonSceneAudio[1], audio.audioSource!.Clip);
        Assert.True(audio.audioSource.Loop);
        // Drops the cues played so far, so the list at the end holds only the sound of stepping
        // in.
        s.Device.ClearCues();

        s.Put(teleporter.Owner.Position);

        Assert.Null(audio.audioSource.Clip);
        Assert.False(audio.audioSource.Loop);
        Assert.Equal([audio.commonSceneAudio[0].Name], s.Device.Cues.Select(c => c.Clip));
    }

    [Fact]
    public void A_hidden_object_stops_drawing_its_children_and_leaves_their_colliders()
    {
        using var game = new TestGame();
        MeshRenderer? mesh = null;
        Engine.Physics.BoxCollider? box = null;
        game.Load(scene =>
        {
            var hidden = scene.Create("hidden");
            var child = scene.Create("wall", hidden);
            mesh = child.AddComponent(new MeshRenderer { Kind = MeshKind.Box });
            box = child.AddComponent(new Engine.Physics.BoxCollider { Size = Vector3.One });
            // The component sits on the parent while the mesh and collider are on the child, so
            // the test covers reaching down the hierarchy.
            hidden.AddComponent<HiddenObject>();
        });

        game.RunFrames(1);

        Assert.False(mesh!.Enabled);
        // The collider stays active, so the wall can't be seen but still takes part in physics.
        Assert.True(box!.IsActiveAndEnabled);
    }
}
