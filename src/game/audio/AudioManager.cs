using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Randomness;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Audio;

/// <summary>
/// The game's one sound-effect player, on "GameManager". Every cue plays one clip of one list once on
/// the sound source of this object, so cues overlap and all follow that source's volume and mute. A
/// cue whose list lacks the entry stays silent and says so once, rather than breaking the caller's
/// step (a death sequence must not stop over a missing sound).
/// </summary>
public sealed class AudioManager : Component
{
    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    /// <summary>The sound source on the same object, taken on the first frame.</summary>
    public AudioSource? audioSource;

    // Filled by the scene.
    public List<AudioClip> commonSceneAudio = [];
    public List<AudioClip> commonEnemySound = [];
    public List<AudioClip> swordMagicDamage = [];
    /// <summary>Enemy hurt sounds, one drawn at random.</summary>
    public List<AudioClip> simpleDamage = [];
    public List<AudioClip> doorAudio = [];
    public List<AudioClip> itemAudio = [];
    public List<AudioClip> menuAudio = [];
    public List<AudioClip> winAudio = [];
    public List<AudioClip> playerSkills = [];
    public List<AudioClip> playerSlash = [];
    /// <summary>Hero hurt sounds, one drawn at random.</summary>
    public List<AudioClip> playerHits = [];
    public List<AudioClip> playerCommonAudio = [];
    /// <summary>Footsteps, one drawn at random.</summary>
    public List<AudioClip> playerSteps = [];

    // The entries of doorAudio.
    private const int DoorOpens = 0;
    private const int DoorCloses = 1;

    private readonly HashSet<string> _missing = [];

    // The variant each random cue played last, by cue, so that it never plays twice in a row.
    private readonly Dictionary<string, int> _lastVariant = [];

    // The draw that replaces a repeated variant comes from a stream of the sound's own, so that the
    // game's draws (and with them a seeded run) stay as they were; seeded with the run.
    private GameRandom? _variants;
    private const int VariantSeedOffset = 0x50D;

    protected override void OnEnabled() => Hub.WinAudioEvent += WinAudio;

    protected override void OnDisabled() => Hub.WinAudioEvent -= WinAudio;

    protected override void FirstFrame() => audioSource = GetComponent<AudioSource>();

    public void CommonSceneAudio(SceneCue i) => Play(commonSceneAudio, (int)i, nameof(CommonSceneAudio));

    public void CommonEnemySound(EnemyCue i) => Play(commonEnemySound, (int)i, nameof(CommonEnemySound));

    public void EnemyDamage() => PlayRandom(simpleDamage, nameof(EnemyDamage));

    public void DoorAudioOpen() => Play(doorAudio, DoorOpens, nameof(DoorAudioOpen));

    public void DoorAudioClose() => Play(doorAudio, DoorCloses, nameof(DoorAudioClose));

    public void WinAudio(WinCue i) => Play(winAudio, (int)i, nameof(WinAudio));

    public void MenuAudio(MenuCue i) => Play(menuAudio, (int)i, nameof(MenuAudio));

    public void ItemAudio(ItemCue i) => Play(itemAudio, (int)i, nameof(ItemAudio));

    /// <summary>The sound of skill number <paramref name="i"/>.</summary>
    public void PlayerSkill(int i) => Play(playerSkills, i, nameof(PlayerSkill));

    public void PlayerHits() => PlayRandom(playerHits, nameof(PlayerHits));

    public void PlayerCommonAudio(PlayerCue i) => Play(playerCommonAudio, (int)i, nameof(PlayerCommonAudio));

    public void PlayerSteps() => PlayRandom(playerSteps, nameof(PlayerSteps));

    /// <summary>A magic hit by the hero's element <paramref name="i"/>: 0 fire, 1 ice, 2 electricity, 3 death.</summary>
    public void SwordMagicDamage(int i) => Play(swordMagicDamage, i, nameof(SwordMagicDamage));

    /// <summary>A sword slash, numbered as the hero's slash effects: 0 plain, 1 to 4 fire, ice, electricity, death.</summary>
    public void PlayerSlash(int i) => Play(playerSlash, i, nameof(PlayerSlash));

    private void PlayRandom(List<AudioClip> clips, string cue)
    {
        var i = Random.Range(0, clips.Count);
        if (clips.Count > 1 && _lastVariant.TryGetValue(cue, out var last) && i == last)
        {
            _variants ??= new GameRandom(Host.Options.Seed is { } seed ? unchecked(seed + VariantSeedOffset) : null);
            // Any of the others, each as likely.
            i = (last + 1 + _variants.Range(0, clips.Count - 1)) % clips.Count;
        }
        _lastVariant[cue] = i;
        Play(clips, i, cue);
    }

    private void Play(List<AudioClip> clips, int i, string cue)
    {
        if (i < 0 || i >= clips.Count)
        {
            if (_missing.Add($"{cue}({i})"))
                Console.Error.WriteLine($"gloomhold: the sound {cue}({i}) has no clip and stays silent");
            return;
        }
        var clip = clips[i];
        Host.Journal.Write("sound", "cue", cue, "index", i, "clip", clip.Name);
        audioSource?.PlayOneShot(clip, 1f);
    }
}
