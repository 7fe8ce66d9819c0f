/*
 * Names what a quest counts; an unset Quest.objectQuest is HERRB, value 0.
 */
namespace Gloomhold.Game.Dialogue;

public enum ObjectQuest
{
    HERRB = 0,
    MINERAL = 1,
    ARTIFACT = 2,
    SWORD = 3,
    SKELETS = 4,
    LYCH = 5,
}
