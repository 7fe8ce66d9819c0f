namespace Gloomhold.Engine.Storage;

/// <summary>The store cannot be opened; the message is meant for the player.</summary>
public sealed class StoreException : Exception
{
    public StoreException(string message, Exception? inner = null) : base(message, inner) { }
}
