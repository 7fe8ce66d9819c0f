using Gloomhold.Engine.Physics;

namespace Gloomhold.Game.Scenes;

/// <summary>The physics layers of the game scene, and who sees whom: the rooms' volumes, the doors,
/// chests, teleporters, the stranger and fire zones see the hero only; enemies are on layer 12; the
/// trim sees nothing.</summary>
public static class GameLayers
{
    public const int Architecture = 0;
    public const int Floor = 1;
    /// <summary>Drawn trim that nobody touches (door frames, ceiling beams): it blocks no one and the
    /// rays that take the default layers pass through it; only the camera's sight checks meet it.</summary>
    public const int Trim = 2;
    public const int Player = 8;
    public const int Rooms = 9;
    public const int Doors = 10;
    public const int Enemies = 12;
    public const int Chests = 13;
    public const int Teleporters = 14;
    public const int Stranger = 15;
    public const int Fire = 16;

    /// <summary>The layers that must admit only the hero.</summary>
    public static readonly int[] HeroOnly = [Rooms, Doors, Chests, Teleporters, Stranger, Fire];

    public static void Apply(LayerMatrix layers)
    {
        foreach (var layer in HeroOnly)
            layers.SeeOnly(layer, LayerMatrix.Bit(Player));
        layers.SeeOnly(Trim, 0);
    }
}
