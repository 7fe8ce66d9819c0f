/*
 * Scans the list once for the closest enemy that is both alive and active in the scene, and gives
 * null when the list is empty or none qualifies.
 */
using System.Numerics;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Scenes;

/// <summary>The players' bots' eye: the nearest living, shown enemy of a list.</summary>
internal static class NearestEnemy
{
    public static EnemyScript? Of(List<EnemyScript> enemies, Vector3 from)
    {
        EnemyScript? best = null;
        var bestDistance = float.PositiveInfinity;
        foreach (var e in enemies)
        {
            if (!e.alive || !e.Owner.ActiveInHierarchy)
                continue;
            var d = Vector3.DistanceSquared(from, e.Owner.Position);
            // Squared distances order the same as real ones, so no root is needed. On a tie the
            // earlier enemy in the list stays.
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        return best;
    }
}
