using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Rooms;

/// <summary>What <see cref="DungeonBuilder"/> hands on to the builders after it: "Rooms" with the
/// rooms' progress, the arrival points in order, the burning floors, which are handed the hero
/// once he is built (<see cref="DungeonBuilder.HandHero"/>), and the doors in the order of
/// <see cref="DungeonPlan.Corridors"/>.</summary>
public sealed record Dungeon(SceneObject Rooms, RoomProgress Progress, SceneObject[] ArrivalPoints, IReadOnlyList<Fire> Fires,
    IReadOnlyList<Door> Doors);
