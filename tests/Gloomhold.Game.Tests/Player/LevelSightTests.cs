using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>Lines of sight through the built dungeon: the door frames and ceiling beams, drawn but
/// touched by no one, stand in the way as much as the walls do.</summary>
public sealed class LevelSightTests : IDisposable
{
    // The corridor from the entrance hall to room 1 runs along Z from 16 to 24, its door and ceiling
    // beam across its middle.
    private const float DoorZ = 20f;

    private readonly TestGame _game = new(scene => DungeonBuilder.Build(scene, GameManagers.None));

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(3.55f, "frame trim")] // through the door frame's lintel
    [InlineData(DungeonPlan.WallHeight - 0.15f, "ceiling beam")]
    [InlineData(1.5f, null)] // through the open doorway under them
    public void A_line_across_the_corridor_s_middle_meets_the_trim_drawn_there(float height, string? piece)
    {
        _game.RunFrames(1);
        // Along the corridor, at the height given, with the door's bar out of the way.
        var bar = _game.Scene.Find("Corridors")!.FindPath("corridor 0-1/door/blocker")!;
        bar.SetActive(false);
        var from = new Vector3(0, height, DoorZ - 2f);
        var to = new Vector3(0, height, DoorZ + 2f);

        Assert.Equal(piece != null, new LevelSight(_game.Scene).Blocked(from, to));
        var hits = _game.Scene.Physics.SphereCastAll(from, 0f, Vector3.UnitZ, 4f, LevelSight.Layers);
        Assert.Equal(piece, hits.Select(h => h.Collider.Owner.Name).FirstOrDefault());
    }

    [Fact]
    public void The_trim_blocks_no_one_and_rays_of_the_default_layers_pass_it()
    {
        _game.RunFrames(1);
        var physics = _game.Scene.Physics;

        Assert.False(physics.Layers.Sees(GameLayers.Trim, GameLayers.Player));
        Assert.False(physics.Layers.Sees(GameLayers.Trim, GameLayers.Enemies));
        Assert.False(physics.Raycast(new Vector3(0, 3.55f, DoorZ - 2f), Vector3.UnitZ, out _, 4f));
    }
}
