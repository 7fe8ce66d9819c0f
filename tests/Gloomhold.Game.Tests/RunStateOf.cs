using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests;

/// <summary>The state a test game's live scene owns: the run state, the enemy hub, the tallies, the
/// hero and his save, the pause, the menus' and the conversation's channels; and what its host
/// keeps: the catalogue and the language.</summary>
internal static class RunStateOf
{
    public static RunState Run(this TestGame game) => game.Scene.State<RunState>();

    public static EnemyEvent Hub(this TestGame game) => game.Scene.State<EnemyEvent>();

    public static BlowTally Tally(this TestGame game) => game.Scene.State<BlowTally>();

    public static HeroState Hero(this TestGame game) => game.Scene.State<HeroState>();

    public static HeroSave Save(this TestGame game) => game.Scene.State<HeroSave>();

    public static PauseState Paused(this TestGame game) => game.Scene.State<PauseState>();

    public static MenuChannels Menus(this TestGame game) => game.Scene.State<MenuChannels>();

    public static DialogueEventManager Talk(this TestGame game) => game.Scene.State<DialogueEventManager>();

    /// <summary>The catalogue the host's game plays with.</summary>
    public static ItemDataBase? Catalogue(this TestGame game) => game.Host.State<GameCatalogue>().itemDataBase;

    /// <summary>The language the host's texts are in.</summary>
    public static GameLanguage Language(this TestGame game) => game.Host.State<GameLanguage>();
}
