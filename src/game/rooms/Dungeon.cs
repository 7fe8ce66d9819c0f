using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Rooms;

/// <summary>What <see cref="DungeonBuilder"/> hands on to the builders after it: "Rooms" with the
/// rooms' progress, the arrival points in order, and the burning floors, which are handed the hero
/// once he is built (<see cref="DungeonBuilder.HandHero"/>).</summary>
public sealed record Dungeon(SceneObject Rooms, RoomProgress Progress, SceneObject[] ArrivalPoints, IReadOnlyList<Fire> Fires);
