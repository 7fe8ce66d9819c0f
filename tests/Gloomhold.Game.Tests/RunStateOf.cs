using Gloomhold.Game.Run;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests;

/// <summary>The run state of a test game's live scene.</summary>
internal static class RunStateOf
{
    public static RunState Run(this TestGame game) => game.Scene.State<RunState>();
}
