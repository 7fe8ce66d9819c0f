using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Autoplay;

/// <summary>The players' bots' eye: the nearest living, shown enemy of a list, how the hero stands to
/// it, and the pad's stick that walks him a way.</summary>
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
            if (d < bestDistance)
            {
                bestDistance = d;
                best = e;
            }
        }
        return best;
    }

    /// <summary>The enemy seen from the hero on the floor: its distance and direction, the radius of its
    /// body, and how far the hero's facing is off it in degrees (180 while he faces no way).</summary>
    public static (float Distance, Vector3 Direction, float Body, float OffDegrees) Aim(SceneObject hero, EnemyScript enemy)
    {
        var to = MathUtil.Flat(enemy.Owner.Position - hero.Position);
        var distance = to.Length();
        var dir = distance > 1e-4f ? to / distance : Vector3.Zero;
        var body = enemy.GetComponent<CapsuleCollider>()?.Radius ?? 0.5f;
        var facing = MathUtil.Flat(hero.Forward);
        var off = facing.LengthSquared() > 1e-6f
            ? MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(facing), dir), -1f, 1f)) * 180f / MathF.PI
            : 180f;
        return (distance, dir, body, off);
    }

    /// <summary>The pad as the player sees it (MainInput.PadDirection): up is +Z, right on the screen is
    /// -X; the stick's up reads as a negative Y.</summary>
    public static Vector2 Stick(Vector3 dir) => new(-dir.X, -dir.Z);
}
