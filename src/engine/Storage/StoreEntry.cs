namespace Gloomhold.Engine.Storage;

/// <summary>One entry of the store as it is held: <see cref="Text"/> a string or bytes, else
/// <see cref="Number"/>.</summary>
public sealed record StoreEntry(string Key, object? Text, long? Number);
