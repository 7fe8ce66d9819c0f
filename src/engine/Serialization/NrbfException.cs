namespace Gloomhold.Engine.Serialization;

/// <summary>A stream is not a readable record of the expected type; the message says why.</summary>
public sealed class NrbfException : Exception
{
    public NrbfException(string message, Exception? inner = null) : base(message, inner) { }
}
