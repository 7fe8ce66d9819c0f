namespace Gloomhold.Game.Rooms;

/// <summary>The kind of a dungeon room, numbered as the run state stores the level type.</summary>
public enum RoomKind
{
    Common = 0,
    Boss = 1,
    Demon = 2,
    Arena = 3,
}
