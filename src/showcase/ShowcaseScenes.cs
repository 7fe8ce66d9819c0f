/*
 * Each scene is described once as a static definition that pairs its start name and description
 * with the Build method of its scene class. Those methods are passed as delegates, not called, so
 * creating or registering the definitions builds no scene here. The definitions are gathered in
 * one list, and registration walks that list to hand them to a scene manager. A new scene
 * therefore needs both a definition and a place in the list.
 */
using Gloomhold.Engine.Scenes;
using Gloomhold.Showcase.Chase;
using Gloomhold.Showcase.Fight;
using Gloomhold.Showcase.Newcomer;
using Gloomhold.Showcase.Visual;

namespace Gloomhold.Showcase;

/// <summary>The showcase scenes the program can start by name, after the game's own: the visual test
/// scenes, the chase, the fight and the newcomer.</summary>
public static class ShowcaseScenes
{
    public static readonly SceneDefinition Figures =
        new("figures", -1, "the hero, every enemy kind and the bat, cycling their animations", FiguresScene.Build);

    public static readonly SceneDefinition WindUps =
        new("windups", -1, "every enemy kind striking at the hero over and over: the signs of its wind-ups, and the hero's mark", WindUpsScene.Build);

    public static readonly SceneDefinition Room =
        new("room", -1, "one lit room with its loot and a door opening and closing", RoomScene.Build);

    public static readonly SceneDefinition Widgets =
        new("widgets", -1, "every kind of widget on one screen, the pad and the attack button", WidgetsScene.Build);

    /// <summary>
    /// Inside this class the plain name Chase means this field, not the namespace of the same name;
    /// ChaseScene is found through the using above. The same holds for Fight and Newcomer.
    /// </summary>
    public static readonly SceneDefinition Chase =
        new("chase", -1, "ten chasers hunt a target round walls, pillars and a door", ChaseScene.Build);

    public static readonly SceneDefinition Effects =
        new("effects", -1, "every particle effect: slashes, hits, skills, bursts, arrows, bolts and spells, pentagram, glow, explosion, fire", EffectsScene.Build);

    public static readonly SceneDefinition Leaderboard =
        new("leaderboard", -1, "the leaderboard screen with a few scores", LeaderboardScene.Build);

    public static readonly SceneDefinition BossBar =
        new("bossbar", -1, "the boss bar gliding through a boss fight, and the stranger with his marker", BossBarScene.Build);

    public static readonly SceneDefinition Offers =
        new("offers", -1, "the gold offer with both buttons, then the rewarded interlude that doubles it", OffersScene.Build);

    public static readonly SceneDefinition Training =
        new("training", -1, "the hero in a hall with practice targets: blows, slashes, skills, bars and skill buttons", TrainingScene.Build);

    public static readonly SceneDefinition Dialogue =
        new("dialogue", -1, "the game with the hero beside the stranger: his conversation opens at once", DialogueScene.Build);

    public static readonly SceneDefinition Death =
        new("death", -1, "the game with a practice foe who strikes the hero down: the end screen and its choices", DeathScene.Build);

    public static readonly SceneDefinition HeroMenu =
        new("heromenu", -1, "the game with a hero who has swords, artifacts, points and gold for the hero menu (I opens it)", HeroMenuScene.Build);

    public static readonly SceneDefinition Fight =
        new("fight", -1, "the hero against ten enemies of mixed kinds in one room, wave after wave", FightScene.Build);

    public static readonly SceneDefinition Cues =
        new("cues", -1, "the game's cues in turn: a room's banner, the hint after a blow from behind, a level gained, a room cleared", CuesScene.Build);

    public static readonly SceneDefinition Newcomer =
        new("newcomer", -1, "a fresh hero in the entrance hall, played as a newcomer plays: J held, towards the nearest enemy", NewcomerScene.Build);

    /// <summary>
    /// Static initialisers run from top to bottom, so this list must stay below the definitions:
    /// placed above them it would collect nulls. A definition left out still compiles, but
    /// RegisterAll would not pass it on.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> All { get; } =
        [Figures, WindUps, Room, Widgets, Chase, Effects, Leaderboard, BossBar, Offers, Training, Dialogue, Death, HeroMenu, Fight, Newcomer, Cues];

    public static void RegisterAll(SceneManager scenes)
    {
        // Registration follows the list's order, not the order of declaration: Newcomer goes
        // before Cues, though it is declared after it. If Register throws, the loop stops there
        // and the later scenes are not registered.
        foreach (var definition in All)
            scenes.Register(definition);
    }
}
