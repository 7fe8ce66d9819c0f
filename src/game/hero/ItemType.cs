/*
 * Ties an item to its catalogue list; relics carry ARTIFACTE too.
 */
namespace Gloomhold.Game.Hero;

public enum ItemType
{
    SWORD = 0,
    ARTIFACTE = 1,
}
