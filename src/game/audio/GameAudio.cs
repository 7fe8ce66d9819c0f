using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Audio;

/// <summary>
/// The game scene's sound: the sound source and the cue player on "GameManager", their clip lists
/// filled from the recipes of <c>content/audio/</c> by the table below, and the music on a child
/// "Music" with a source of its own, so that the settings set music and sound apart.
/// </summary>
public static class GameAudio
{
    public const string MusicObject = "Music";
    public const string MusicRecipe = "music_loop";

    // Which recipe fills each entry of each cue list, by index. The lists the cues draw from at random
    // hold a few variants, so that repeated hits and steps do not sound machine-made.
    public static readonly IReadOnlyList<string> CommonSceneAudio = ["teleport", "teleporter_hum"];
    public static readonly IReadOnlyList<string> CommonEnemySound = ["gold_drop", "enemy_growl", "bow_shot"];
    public static readonly IReadOnlyList<string> SwordMagicDamage = ["magic_fire", "magic_ice", "magic_electricity", "magic_death"];
    public static readonly IReadOnlyList<string> SimpleDamage = ["hit", "enemy_hurt_2", "enemy_hurt_3"];
    public static readonly IReadOnlyList<string> DoorAudio = ["door_open", "door_close"];
    public static readonly IReadOnlyList<string> ItemAudio = ["chest_open", "bat", "chest_gold"];
    public static readonly IReadOnlyList<string> MenuAudio = ["menu_click", "coin", "pause", "sword_choice"];
    public static readonly IReadOnlyList<string> WinAudio = ["level_up", "boss_death", "demon_death", "hero_death"];
    // By skill number: 0 the plain effect (also the ring of a skill's blow), 1 ground, 2 bird,
    // 3 shield, 4 the healing whirl.
    public static readonly IReadOnlyList<string> PlayerSkills = ["skill_shock", "skill_ground", "skill_bird", "skill_shield", "skill_whirlpool"];
    public static readonly IReadOnlyList<string> PlayerSlash = ["slash", "slash_fire", "slash_ice", "slash_electricity", "slash_death"];
    public static readonly IReadOnlyList<string> PlayerHits = ["hero_hurt_1", "hero_hurt_2", "hero_hurt_3"];
    public static readonly IReadOnlyList<string> PlayerCommonAudio = ["hero_breath", "hero_death_cry", "resurrect", "skill_start", "sword_swing", "dodge", "crystal_pickup"];
    public static readonly IReadOnlyList<string> PlayerSteps = ["step_1", "step_2", "step_3", "step_4"];

    /// <summary>Every recipe the tables above name, and the music, each once.</summary>
    public static IReadOnlyList<string> Recipes { get; } =
    [
        .. new[]
        {
            CommonSceneAudio, CommonEnemySound, SwordMagicDamage, SimpleDamage, DoorAudio, ItemAudio, MenuAudio,
            WinAudio, PlayerSkills, PlayerSlash, PlayerHits, PlayerCommonAudio, PlayerSteps, [MusicRecipe],
        }.SelectMany(list => list).Distinct(),
    ];

    /// <summary>The clip of one recipe of <see cref="Recipes"/>, synthesised the first time it is asked for.</summary>
    /// <exception cref="Engine.Content.ContentException">The sound recipe is missing or broken.</exception>
    public static AudioClip Load(Scene scene, string recipe) => SoundSynth.Load(scene.Host.Content, ContentWarmUp.AudioFolder + "/" + recipe);

    /// <summary>Adds the sound to "GameManager"; every recipe not in <paramref name="made"/> is
    /// synthesised here.</summary>
    /// <exception cref="Engine.Content.ContentException">A sound recipe is missing or broken.</exception>
    public static AudioManager Build(Scene scene, SceneObject manager, IReadOnlyDictionary<string, AudioClip>? made = null)
    {
        // No list of our own: the synthesiser keeps every clip it has made, so a recipe asked for again gets the same one.
        List<AudioClip> Clips(IReadOnlyList<string> recipes) => [.. recipes.Select(Clip)];
        AudioClip Clip(string recipe) => made != null && made.TryGetValue(recipe, out var clip) ? clip : Load(scene, recipe);

        manager.AddComponent<AudioSource>();
        var audio = manager.AddComponent(new AudioManager
        {
            commonSceneAudio = Clips(CommonSceneAudio),
            commonEnemySound = Clips(CommonEnemySound),
            swordMagicDamage = Clips(SwordMagicDamage),
            simpleDamage = Clips(SimpleDamage),
            doorAudio = Clips(DoorAudio),
            itemAudio = Clips(ItemAudio),
            menuAudio = Clips(MenuAudio),
            winAudio = Clips(WinAudio),
            playerSkills = Clips(PlayerSkills),
            playerSlash = Clips(PlayerSlash),
            playerHits = Clips(PlayerHits),
            playerCommonAudio = Clips(PlayerCommonAudio),
            playerSteps = Clips(PlayerSteps),
        });

        var music = scene.Create(MusicObject, manager).AddComponent<AudioSource>();
        music.Clip = Clip(MusicRecipe);
        music.Loop = true;
        music.PlayOnEnable = true;
        return audio;
    }
}
