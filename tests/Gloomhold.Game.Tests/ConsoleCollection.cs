namespace Gloomhold.Game.Tests;

/// <summary>Tests that catch what the game writes to the console: the console is the process's, so
/// they run on their own, after the tests that run side by side.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ConsoleCollection
{
    public const string Name = "console";
}
