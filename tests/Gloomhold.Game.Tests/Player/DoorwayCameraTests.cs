using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The following camera in the dungeon itself: a hero just past a doorway stays in view.</summary>
public sealed class DoorwayCameraTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose()
    {
        _game.Dispose();
    }

    [Theory]
    [InlineData(10f, false)] // in the middle of the entrance hall: nothing in the way
    [InlineData(19f, true)] // in the corridor beyond its north door: the lintel is in the way
    public void The_camera_climbs_over_a_doorway_s_lintel_to_keep_a_hero_in_the_corridor_in_view(float z, bool climbs)
    {
        var hero = new Vector3(0, 0, z);
        SceneObject camera = null!;
        _game.Load(scene =>
        {
            var dungeon = DungeonBuilder.Build(scene, GameManagers.None);
            DungeonBuilder.HandHero(dungeon, HeroRig.Build(scene, hero).GetComponent<PlayerManager>()!, null);
            camera = HeroRig.FollowingCamera(scene, hero);
        });
        _game.RunSeconds(4f);

        var standard = hero + HeroBuilder.CameraOffset;
        Assert.Equal(climbs, camera.Position.Y > standard.Y + 0.5f);
    }
}
