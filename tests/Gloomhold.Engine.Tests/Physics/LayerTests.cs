/*
 * Checks the two ways layers limit physics: the scene's LayerMatrix decides which layers notice
 * each other, and a mask passed to OverlapSphere decides which colliders a query returns. The
 * first is tested through trigger messages in a running game and on a bare matrix, the second by
 * one query against a fixed scene.
 */
using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>Rooms, doors, chests and fire see the hero only; blows search layer 12 only.</summary>
public sealed class LayerTests
{
    private const int HeroLayer = 8;
    private const int RoomLayer = 9;
    private const int EnemyLayer = 12;

    [Theory]
    [InlineData(HeroLayer, true)]
    [InlineData(EnemyLayer, false)]
    [InlineData(0, false)]
    public void A_room_volume_that_sees_only_the_hero_hears_only_the_hero(int visitorLayer, bool heard)
    {
        var log = new List<string>();
        using var game = new TestGame(scene =>
        {
            scene.Physics.Layers.SeeOnly(RoomLayer, LayerMatrix.Bit(HeroLayer));
            var room = scene.Create("room");
            room.Layer = RoomLayer;
            room.AddComponent(new BoxCollider { Size = new Vector3(16, 4, 16), IsTrigger = true });
            room.AddComponent(new TriggerLog { Log = log });
            // The visitor stands at the origin, inside the room from the start, so the layers
            // alone decide whether it is heard. Over three frames the entry must be logged just
            // once.
            var visitor = scene.Create("visitor");
            visitor.Layer = visitorLayer;
            visitor.AddComponent(new Body());
            visitor.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
        });
        game.RunFrames(3);
        Assert.Equal(heard ? ["room.enter(visitor)"] : [], log);
    }

    [Fact]
    public void Seeing_is_both_ways_and_see_only_leaves_the_other_layers_alone()
    {
        var matrix = new LayerMatrix();
        // Restricting the room's layer changes the hero's view of it as well as its own. The room
        // does not see itself, since its own bit is not in the mask.
        matrix.SeeOnly(RoomLayer, LayerMatrix.Bit(HeroLayer));
        Assert.True(matrix.Sees(HeroLayer, RoomLayer));
        Assert.True(matrix.Sees(RoomLayer, HeroLayer));
        Assert.False(matrix.Sees(EnemyLayer, RoomLayer));
        Assert.False(matrix.Sees(RoomLayer, RoomLayer));
        Assert.True(matrix.Sees(EnemyLayer, HeroLayer));
        Assert.Equal(1 << HeroLayer, matrix.MaskOf(RoomLayer));
        Assert.Equal(4096, LayerMatrix.Bit(12));
        // Layers are the 32 bits of an int mask, so 31 is the highest valid number.
        Assert.Throws<ArgumentOutOfRangeException>(() => matrix.Sees(32, 0));
    }

    /// <summary>
    /// 4096 is 1 &lt;&lt; 12, the enemy layer, and adding 1 brings in layer 0, where the wall stays
    /// by default.
    /// </summary>
    [Theory]
    [InlineData(4096, new[] { "skeleton" })]
    [InlineData(4096 | 1, new[] { "wall", "skeleton" })]
    [InlineData(1 << HeroLayer, new string[0])]
    [InlineData(PhysicsWorld.AllLayers, new[] { "wall", "skeleton" })]
    public void A_blow_finds_only_colliders_on_the_layers_of_its_mask(int mask, string[] found)
    {
        using var game = new TestGame(scene =>
        {
            var wall = scene.Create("wall");
            wall.AddComponent(new BoxCollider { Size = new Vector3(1, 3, 4), Center = new Vector3(1, 0, 0) });
            var enemy = scene.Create("skeleton");
            enemy.Layer = EnemyLayer;
            enemy.LocalPosition = new Vector3(0, 0, 1);
            enemy.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f });
            // Trigger volumes are left out of queries: a room never absorbs a blow.
            var room = scene.Create("room");
            // The room shares the skeleton's layer and encloses the query's centre, so being a
            // trigger is all that keeps it out of the results.
            room.Layer = EnemyLayer;
            room.AddComponent(new BoxCollider { Size = new Vector3(10, 3, 10), IsTrigger = true });
        });
        // The wall's face at x = 0.5 and the skeleton's axis at z = 1 are both 0.5 from the
        // centre, well within reach, so only the mask tells the cases apart.
        var hits = game.Scene.Physics.OverlapSphere(new Vector3(0, 0, 0.5f), 1.5f, mask);
        Assert.Equal(found, hits.Select(c => c.Owner.Name));
    }
}
