using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>
/// Lines of sight through the dungeon's architecture: the walls, pillars, lintels, floors, shut doors
/// and the trim (door frames, ceiling beams), everything of the level that is drawn and can stand in
/// the way; characters, loot and volumes are not the level. Keeps its own buffer of hits, so it makes
/// no garbage.
/// </summary>
public sealed class LevelSight(Scene scene)
{
    /// <summary>The layers of the level's geometry.</summary>
    public static readonly int Layers = LayerMatrix.Bit(GameLayers.Architecture) | LayerMatrix.Bit(GameLayers.Floor)
        | LayerMatrix.Bit(GameLayers.Doors) | LayerMatrix.Bit(GameLayers.Trim);

    /// <summary>More pieces than ever stand on one line of sight in the dungeon.</summary>
    private const int MostHits = 32;

    private readonly RaycastHit[] _hits = new RaycastHit[MostHits];

    /// <summary>Whether something of the level stands on the way from <paramref name="eye"/> to
    /// <paramref name="point"/>.</summary>
    public bool Blocked(Vector3 eye, Vector3 point)
    {
        var way = point - eye;
        var distance = way.Length();
        if (distance < 1e-4f)
            return false;
        return scene.Physics.SphereCastAll(eye, 0f, way / distance, distance, Layers, _hits) > 0;
    }
}
