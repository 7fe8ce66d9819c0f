/*
 * Grades catalogue items; the catalogue check demands relic of every relic-list entry.
 */
namespace Gloomhold.Game.Hero;

public enum ItemCategory
{
    ordinary = 0,
    rare = 1,
    relic = 2,
}
