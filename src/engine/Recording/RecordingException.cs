namespace Gloomhold.Engine.Recording;

/// <summary>A recording that cannot be played: its message says why, for the player.</summary>
public sealed class RecordingException(string message, Exception? inner = null) : Exception(message, inner);
