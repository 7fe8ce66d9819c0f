using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Audio;

/// <summary>
/// The game's one sound-effect player, on "GameManager". Every cue plays one clip of one list once on
/// the sound source of this object, so cues overlap and all follow that source's volume and mute. A
/// cue whose list lacks the entry stays silent and says so once, rather than breaking the caller's
/// step (a death sequence must not stop over a missing sound).
/// </summary>
public sealed class AudioManager : Component
{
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

    private readonly HashSet<string> _missing = [];

    protected override void OnEnabled() => EnemyScript.WinAudioEvent += WinAudio;

    protected override void OnDisabled() => EnemyScript.WinAudioEvent -= WinAudio;

    protected override void FirstFrame() => audioSource = GetComponent<AudioSource>();

    public void CommonSceneAudio(int i) => Play(commonSceneAudio, i, nameof(CommonSceneAudio));

    public void CommonEnemySound(int i) => Play(commonEnemySound, i, nameof(CommonEnemySound));

    public void EnemyDamage() => PlayRandom(simpleDamage, nameof(EnemyDamage));

    public void DoorAudioOpen() => Play(doorAudio, 0, nameof(DoorAudioOpen));

    public void DoorAudioClose() => Play(doorAudio, 1, nameof(DoorAudioClose));

    public void WinAudio(int i) => Play(winAudio, i, nameof(WinAudio));

    public void MenuAudio(int i) => Play(menuAudio, i, nameof(MenuAudio));

    public void ItemAudio(int i) => Play(itemAudio, i, nameof(ItemAudio));

    public void PlayerSkill(int i) => Play(playerSkills, i, nameof(PlayerSkill));

    public void PlayerHits() => PlayRandom(playerHits, nameof(PlayerHits));

    public void PlayerCommonAudio(int i) => Play(playerCommonAudio, i, nameof(PlayerCommonAudio));

    public void PlayerSteps() => PlayRandom(playerSteps, nameof(PlayerSteps));

    public void SwordMagicDamage(int i) => Play(swordMagicDamage, i, nameof(SwordMagicDamage));

    public void PlayerSlash(int i) => Play(playerSlash, i, nameof(PlayerSlash));

    private void PlayRandom(List<AudioClip> clips, string cue) => Play(clips, Random.Range(0, clips.Count), cue);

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
