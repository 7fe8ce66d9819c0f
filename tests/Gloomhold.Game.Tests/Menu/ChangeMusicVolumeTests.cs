/*
 * Checks the settings panel in the real game scene: volumes, mute, pad sensitivity and bloom.
 * Start writes a save with the given settings and then loads the scene, so the panel reads them as
 * a player's would be read. Open pauses the game and shows the page, after which a test sets a
 * control's value and runs a frame for the panel to pass it on. Restart closes the game and starts
 * another on the same data folder, which shows what was really stored.
 */
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Menu;

public sealed class ChangeMusicVolumeTests : IDisposable
{
    private TestGame? _game;

    public void Dispose()
    {
        _game?.Dispose();
        // Deleted after the game is disposed, so no running game still uses the folder.
        ScratchFolder.Delete(_dataFolder);
    }

    /// <summary>The game closed and started again on the same data folder, its save as it was left.</summary>
    private TestGame Restart()
    {
        _game!.Dispose();
        _game = new TestGame(dataFolder: _dataFolder);
        _game.Load(GameScene.Build, "game");
        _game.RunFrames(1);
        return _game;
    }

    /// <summary>
    /// A new path for each test instance, kept for its whole life so that a restarted game finds
    /// what the first one stored.
    /// </summary>
    private readonly string _dataFolder = ScratchFolder.NewPath("gloomhold-settings-");

    private TestGame Start(Settings settings)
    {
        _game = new TestGame(dataFolder: _dataFolder);
        // Must come before the scene is loaded, because the stored settings are applied at the
        // start.
        ObjectSerialization.Save(_game.Host.Store, HeroSave.SaveKey, new PlayerClass("Player") { settings = settings });
        _game.Load(GameScene.Build, "game");
        _game.RunFrames(1);
        return _game;
    }

    /// <summary>
    /// The panel starts under a hidden page, so a search of active objects alone would miss it.
    /// </summary>
    private ChangeMusicVolume Panel => _game!.Scene.FindComponents<ChangeMusicVolume>(includeInactive: true).Single();
    private AudioSource Music => Panel.audioSourceMusic!;
    private AudioSource Sound => Panel.audioSourceSound!;
    private static Text ValueOf(Slider slider) => slider.Owner.GetChild(ChangeMusicVolume.ValueTextChild).GetComponent<Text>()!;

    private void Open()
    {
        _game!.Scene.FindComponent<GameController>()!.Pause();
        // The settings page of the hero menu, shown with the menu around it.
        for (var o = Panel.Owner.Parent; o != null; o = o.Parent)
            o.SetActive(true);
    }

    [Fact]
    public void The_stored_settings_apply_at_start_and_the_panel_starts_hidden()
    {
        Start(new Settings(true, 0.3f, 0.6f, 1.5f, false));

        Assert.Equal((true, true, 0.3f, 0.6f), (Music.Mute, Sound.Mute, Music.Volume, Sound.Volume));
        Assert.Equal((0.3f, 0.6f, true, 1.5f), (Panel.sliderMusic!.Value, Panel.sliderSound!.Value, Panel.toggleMute!.IsOn, Panel.sliderPad!.Value));
        Assert.Equal((1.5f, 1.5f), (Panel.pad!.HorizontalSensitivity, Panel.pad.VerticalSensitivity));
        Assert.False(Panel.Owner.Parent!.ActiveSelf);
    }

    /// <summary>
    /// Rounding is done on tenths: 0.75 is 7.5 tenths and goes to the even 8, shown as 80, while
    /// 0.25 is 2.5 tenths and goes to the even 2, shown as 20.
    /// </summary>
    [Theory]
    [InlineData(0.75f, "80")]
    [InlineData(0.25f, "20")]
    [InlineData(0.7f, "70")]
    [InlineData(0f, "0")]
    [InlineData(1f, "100")]
    public void A_volume_shows_to_the_tenth_with_halves_to_even(float volume, string shown) =>
        Assert.Equal(shown, ChangeMusicVolume.Percent(volume));

    [Fact]
    public void While_paused_the_sliders_set_the_sources_the_pad_and_the_settings_and_the_cues_follow()
    {
        Start(new Settings(false, 0.5f, 0.5f, 1f, false));
        Open();
        Panel.sliderMusic!.Value = 0.75f;
        Panel.sliderSound!.Value = 0.25f;
        Panel.sliderPad!.Value = 1.26f;
        _game!.RunFrames(1);

        Assert.Equal(("80", "20", "1.3"), (ValueOf(Panel.sliderMusic).Value, ValueOf(Panel.sliderSound).Value, ValueOf(Panel.sliderPad).Value));
        var s = _game!.Hero().player!.settings;
        // The label is rounded but the setting is not: 1.26 reads as 1.3 and is kept as 1.26.
        Assert.Equal((0.75f, 0.25f, 1.26f), (s.music, s.sound, s.joystick));
        Assert.Equal((0.75f, 1.26f), (Music.Volume, Panel.pad!.VerticalSensitivity));
        var device = _game.Sound;
        // Drops the cues heard so far, so that Single finds the click alone.
        device.ClearCues();
        _game.Scene.FindComponent<AudioManager>()!.MenuAudio(MenuCue.Click);
        Assert.Equal(0.25f, device.Cues.Single().Volume);
    }

    [Fact]
    public void A_mute_switched_on_while_paused_silences_both_sources_at_once_and_is_stored()
    {
        Start(new Settings(false, 0.5f, 0.5f, 1f, false));
        Open();
        Panel.toggleMute!.IsOn = true;
        _game!.RunFrames(1);

        Assert.Equal((true, true, true), (Music.Mute, Sound.Mute, _game!.Hero().player!.settings.mute));
        // Pause works as a switch: this second call ends the pause, and the stored save is read
        // after it.
        _game.Scene.FindComponent<GameController>()!.Pause();
        Assert.True(ObjectSerialization.Load(_game.Host.Store, HeroSave.SaveKey).settings.mute);
    }

    [Fact]
    public void Outside_the_pause_the_controls_change_nothing()
    {
        Start(new Settings(false, 0.5f, 0.5f, 1f, false));
        // Shows the page without pausing, so the controls can be moved while the game runs.
        Panel.Owner.Parent!.SetActive(true);
        Panel.sliderMusic!.Value = 0.9f;
        Panel.toggleMute!.IsOn = true;
        _game!.RunFrames(2);

        Assert.Equal((0.5f, false, 0.5f), (Music.Volume, Music.Mute, _game!.Hero().player!.settings.music));
    }

    [Fact]
    public void The_bloom_switch_is_not_a_setting_and_turns_the_cameras_bloom_while_paused()
    {
        Start(new Settings(false, 0.5f, 0.5f, 1f, false));
        var bloom = Panel.camerA!.GetComponent<Bloom>()!;
        Assert.True(Panel.bloom!.IsOn);
        Open();
        Panel.bloom.IsOn = false;
        _game!.RunFrames(1);

        Assert.False(bloom.Enabled);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bloom_switch_comes_back_at_the_next_start_and_the_save_is_left_as_the_hero_record_writes_it(bool on)
    {
        Start(new Settings(false, 0.5f, 0.5f, 1f, false));
        Open();
        // Set to the opposite first, so that each case ends with the switch at the wanted value
        // after a frame at the other one.
        Panel.bloom!.IsOn = !on;
        _game!.RunFrames(1);
        Panel.bloom.IsOn = on;
        _game.RunFrames(1);
        _game.Scene.FindComponent<GameController>()!.Pause();
        // Taken after the pause has ended and compared after the restart: the bloom choice is kept
        // under its own key, and starting again must not alter the hero's save.
        var saved = _game.Host.Store.GetString(HeroSave.SaveKey);

        Restart();

        Assert.Equal((on, on), (Panel.bloom!.IsOn, Panel.camerA!.GetComponent<Bloom>()!.Enabled));
        Assert.Equal(saved, _game!.Host.Store.GetString(HeroSave.SaveKey));
    }

    [Fact]
    public void Without_a_stored_choice_the_bloom_is_on_and_an_unreadable_one_reads_as_none()
    {
        Start(new Settings(false, 0.5f, 0.5f, 1f, false));
        Assert.True(Panel.camerA!.GetComponent<Bloom>()!.Enabled);
        // A value that is neither on nor off has to fall back to the default, on, instead of
        // stopping the start.
        _game!.Host.Store.SetString(BloomChoice.StoreKey, "dim");

        Restart();

        Assert.Equal((true, true), (Panel.bloom!.IsOn, Panel.camerA!.GetComponent<Bloom>()!.Enabled));
    }
}
