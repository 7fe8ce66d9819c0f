using System.Numerics;

namespace Gloomhold.Game.Player;

/// <summary>The points of the hero's body that the camera's sight checks aim at: up his middle, from
/// just above his feet to his head.</summary>
public static class HeroBody
{
    /// <summary>Heights of the points above his feet.</summary>
    private static readonly float[] Heights = [0.15f, 0.5f, 0.9f, 1.3f, 1.65f];

    public static int PointCount => Heights.Length;

    /// <summary>Point <paramref name="i"/> of a hero whose feet are at <paramref name="feet"/>.</summary>
    public static Vector3 Point(Vector3 feet, int i) => feet + Vector3.UnitY * Heights[i];
}
