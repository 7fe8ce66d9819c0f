using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>A room of the dungeon. So far it only carries its two channels.</summary>
public sealed class SetEnemyRoom : Component
{
    public delegate void Item(Vector3[] v, SceneObject[] v1);

    public delegate void Boss(bool b);

    /// <summary>Raised when the hero enters a room: true on boss and demon levels, which show the boss
    /// health bar, false on the others, which hide it.</summary>
    public static event Boss? BossSlider;

    /// <summary>Raised when the hero enters a common room other than the entrance: where the room's
    /// crystals (<c>v</c>) and chests (<c>v1</c>) go.</summary>
    public static event Item? itemPositionEvent;

    /// <summary>Raises <see cref="itemPositionEvent"/>; the room's entry does it once rooms are part of the game.</summary>
    internal static void RaiseItemPosition(Vector3[] v, SceneObject[] v1) => itemPositionEvent?.Invoke(v, v1);

    /// <summary>Raises <see cref="BossSlider"/>; the room's entry does it once rooms are part of the game.</summary>
    internal static void RaiseBossSlider(bool b) => BossSlider?.Invoke(b);

    internal static void ResetStatics()
    {
        BossSlider = null;
        itemPositionEvent = null;
    }
}
