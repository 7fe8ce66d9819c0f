using System.Numerics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Tests.Enemies;
using Gloomhold.Game.Tests.Rooms;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The game scene's camera as the hero walks from the swept entrance hall through the door
/// and the corridor into room 1: the walls, lintels, frame and beam on the way are faded while they
/// would hide him, and no frame loses sight of him.</summary>
public sealed class DoorWalkSightTests : IDisposable
{
    private readonly DungeonStage _s = new();

    public void Dispose() => _s.Dispose();

    private HiddenHeroCount Count => _s.Scene.FindComponents<HiddenHeroCount>().Single();

    /// <summary>Sweeps the hall, then walks the hero north from <paramref name="x"/> across it, through
    /// the door and on into room 1.</summary>
    private void WalkThroughTheDoor(float x)
    {
        foreach (var e in _s.Scene.FindComponents<EnemyScript>().ToList())
            EnemyStage.Strike(e, new Damage(50000, 0, 0, 0, false, false, 0));
        _s.Game.RunSeconds(EnemyDamage.DeathSeconds + 0.2f);
        _s.Put(new Vector3(x, 0, 9f));
        _s.Game.RunSeconds(3f);
        _s.Game.Input.Hold("w");
        _s.Game.RunUntil(() => _s.Player.Position.Z > DungeonPlan.Rooms[1].Centre.Z, 20f);
        _s.Game.Input.Release("w");
        _s.Game.RunSeconds(2f);
    }

    [Theory]
    [InlineData(0f)] // along the middle of the doorway
    [InlineData(1.2f)] // close by either post
    [InlineData(-1.2f)]
    public void The_camera_keeps_the_hero_in_sight_through_the_door_to_room_1(float x)
    {
        WalkThroughTheDoor(x);

        Assert.Single(_s.Journal.Entries("door opened"));
        Assert.Equal(1, _s.Scene.State<Game.Run.RunState>().level.index);
        Assert.Equal(0, Count.hiddenFrames);
    }
}
