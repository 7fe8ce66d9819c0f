namespace Gloomhold.Engine.Audio;

/// <summary>A clip that began to play: its name, the game time in seconds and the gain it began at.</summary>
public readonly record struct AudioCue(string Clip, double Time, float Volume);
