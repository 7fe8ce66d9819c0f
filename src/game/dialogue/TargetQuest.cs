/*
 * Names the goals a quest can have, each with a fixed number.
 */
namespace Gloomhold.Game.Dialogue;

public enum TargetQuest
{
    COLLECT = 0,
    FIND = 1,
    KILL = 2,
    KILL_FIND = 3,
}
