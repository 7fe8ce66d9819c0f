namespace Gloomhold.Engine.Serialization;

/// <summary>A record read from a stream, with the members the stream held that the record's types do
/// not have (written by a newer build), each as "Type.member", once each, in the order first met.
/// The record holds none of them: a caller that writes it back must decide what becomes of them.</summary>
public sealed record NrbfRead<T>(T Value, IReadOnlyList<string> UnknownMembers) where T : class;
