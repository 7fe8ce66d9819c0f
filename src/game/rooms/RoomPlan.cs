using System.Numerics;

namespace Gloomhold.Game.Rooms;

/// <summary>One room of the dungeon plan: its kind, its level number and where its floor's centre lies.</summary>
public sealed record RoomPlan(int Index, RoomKind Kind, int LevelNumber, Vector3 Centre, string Name)
{
    /// <summary>Common rooms other than the entrance hall carry crystal spots (child 1) and chest
    /// spots (child 2).</summary>
    public bool HasLootSpots => Index != 0 && Kind == RoomKind.Common;
}
