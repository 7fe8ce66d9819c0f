namespace Gloomhold.Engine.Rendering;

/// <summary>What a drawn frame drew of the baked still parts: how many of its groups, and the
/// triangles of the whole frame.</summary>
public readonly record struct DrawnCounts(int Groups, int Triangles);
