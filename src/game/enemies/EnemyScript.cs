using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>An enemy's identity, references and reactions to the dungeon's events. So far only its
/// victory channel is here.</summary>
public sealed class EnemyScript : Component
{
    /// <summary>The victory tune to play: raised by an enemy's death sequence with 1 when a boss dies
    /// on a boss level and with 2 when the demon dies; the audio manager plays it.</summary>
    public static event Action<int>? WinAudioEvent;

    /// <summary>Raises <see cref="WinAudioEvent"/> with <paramref name="i"/>.</summary>
    public void RunWinAudio(int i) => WinAudioEvent?.Invoke(i);

    internal static void ResetStatics() => WinAudioEvent = null;
}
