using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests;

/// <summary>The state a test game's live scene owns: the run state, the enemy hub, the tallies, the
/// hero and his save.</summary>
internal static class RunStateOf
{
    public static RunState Run(this TestGame game) => game.Scene.State<RunState>();

    public static EnemyEvent Hub(this TestGame game) => game.Scene.State<EnemyEvent>();

    public static BlowTally Tally(this TestGame game) => game.Scene.State<BlowTally>();

    public static HeroState Hero(this TestGame game) => game.Scene.State<HeroState>();

    public static HeroSave Save(this TestGame game) => game.Scene.State<HeroSave>();
}
