namespace Gloomhold.Desktop.Tests;

/// <summary>Tests that run the whole game: it keeps its state in statics, so one at a time.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameRunCollection
{
    public const string Name = "game runs";
}
