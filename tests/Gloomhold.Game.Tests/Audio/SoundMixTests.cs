using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Audio;

/// <summary>The game scene's sound as the sound card would play it, mixed by the headless device:
/// a fight's worst moments never go past full scale and one clip fired on and on does not pile up.</summary>
public sealed class SoundMixTests : IDisposable
{
    private readonly TestGame _game;

    public SoundMixTests()
    {
        _game = new TestGame();
        _game.Load(GameScene.Build, "game");
        _game.RunFrames(1);
    }

    public void Dispose() => _game.Dispose();

    private HeadlessAudioDevice Device => _game.Sound;

    private AudioManager Audio => _game.Scene.Find("GameManager")!.GetComponent<AudioManager>()!;

    private AudioSource Music => _game.Scene.Find(GameAudio.MusicObject)!.GetComponent<AudioSource>()!;

    private static AudioClip Clip(string name) => SoundSynth.Load(new ContentFolder(), ContentWarmUp.AudioFolder + "/" + name);

    private float Peak() => Device.Heard.Max(MathF.Abs);

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void One_blow_striking_three_enemies_never_goes_past_full_scale(float soundVolume)
    {
        Audio.audioSource!.Volume = soundVolume;
        Music.Volume = 1f;
        Device.Listen();
        var hit = Clip("hit");
        for (var i = 0; i < 3; i++)
            Audio.audioSource.PlayOneShot(hit);
        _game.RunSeconds(0.5f);

        Assert.InRange(Peak(), 0.01f, 1f);
    }

    [Fact]
    public void A_fight_over_the_whole_music_loop_at_full_volumes_never_goes_past_full_scale()
    {
        Audio.audioSource!.Volume = 1f;
        Music.Volume = 1f;
        Device.Listen();
        // Every tenth of a second the whole fight at once: swing, slash, magic, the enemies' and the
        // hero's hurts, a step.
        var loop = Clip(GameAudio.MusicRecipe).Length;
        for (var frame = 0; frame < loop * 60; frame++)
        {
            if (frame % 6 == 0)
            {
                Audio.PlayerCommonAudio(PlayerCue.Swing);
                Audio.PlayerSlash(frame / 6 % GameAudio.PlayerSlash.Count);
                Audio.SwordMagicDamage(frame / 6 % GameAudio.SwordMagicDamage.Count);
                Audio.PlayerSkill(0);
                for (var enemy = 0; enemy < 3; enemy++)
                    Audio.EnemyDamage();
                Audio.PlayerHits();
                Audio.PlayerSteps();
            }
            _game.RunFrames(1);
        }

        Assert.InRange(Peak(), 0.1f, 1f);
    }

    [Fact]
    public void One_clip_fired_every_frame_for_a_second_holds_at_most_three_voices()
    {
        var most = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            Audio.PlayerCommonAudio(PlayerCue.Swing);
            _game.RunFrames(1);
            most = Math.Max(most, Device.Playing.Count(v => v.Clip.Name == "sword_swing"));
        }

        Assert.InRange(most, 1, 3);
    }
}
