namespace Gloomhold.Game.Tests;

/// <summary>Tests that touch the game's static state: one at a time, each starting from a reset.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameStateCollection
{
    public const string Name = "game state";
}
