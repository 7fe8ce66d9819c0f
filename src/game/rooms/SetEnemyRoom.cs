using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>A room of the dungeon. So far it only carries the boss bar's channel.</summary>
public sealed class SetEnemyRoom : Component
{
    public delegate void Boss(bool b);

    /// <summary>Raised when the hero enters a room: true on boss and demon levels, which show the boss
    /// health bar, false on the others, which hide it.</summary>
    public static event Boss? BossSlider;

    /// <summary>Raises <see cref="BossSlider"/>; the room's entry does it once rooms are part of the game.</summary>
    internal static void RaiseBossSlider(bool b) => BossSlider?.Invoke(b);

    internal static void ResetStatics() => BossSlider = null;
}
