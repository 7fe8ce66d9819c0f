using System.Globalization;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The settings panel's controls: music and sound volume, mute, pad sensitivity and the bloom switch.
/// When created it applies the stored settings (the hero's, and the bloom choice of the store) and
/// hides the panel (its parent); while the panel is shown it writes the controls to the sources, the
/// pad, the camera's bloom, the hero's settings and the store's bloom choice, but only while the game
/// is paused, so nothing moves them in play.
/// </summary>
public sealed class ChangeMusicVolume : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>A slider's value text is its child at this position.</summary>
    public const int ValueTextChild = 3;

    // Set by the scene.
    public AudioSource? audioSourceMusic;
    public AudioSource? audioSourceSound;
    public Slider? sliderMusic;
    public Slider? sliderSound;
    public Toggle? toggleMute;
    public TouchPad? pad;
    public Slider? sliderPad;
    public Toggle? bloom;
    public Camera? camerA;

    private Text? currentValueMusic;
    private Text? currentValueSound;
    private Text? currentValuePad;
    private Bloom? scriptBloom;
    // The bloom choice as the store holds it, so that it is written only when the switch changes.
    private bool _bloomKept;

    protected override void Created()
    {
        var s = Hero.player?.settings ?? default;
        if (audioSourceMusic != null)
        {
            audioSourceMusic.Mute = s.mute;
            audioSourceMusic.Volume = s.music;
        }
        if (audioSourceSound != null)
        {
            audioSourceSound.Mute = s.mute;
            audioSourceSound.Volume = s.sound;
        }
        sliderMusic?.SetValueWithoutNotify(s.music);
        sliderSound?.SetValueWithoutNotify(s.sound);
        toggleMute?.SetIsOnWithoutNotify(s.mute);
        currentValueMusic = ValueText(sliderMusic);
        currentValueSound = ValueText(sliderSound);
        currentValuePad = ValueText(sliderPad);
        sliderPad?.SetValueWithoutNotify(s.joystick);
        SetPad(pad, s.joystick);
        Owner.Parent?.SetActive(false);
        scriptBloom = camerA?.GetComponent<Bloom>();
        if (bloom != null)
        {
            bloom.SetIsOnWithoutNotify(BloomChoice.Read(Host.Store) ?? bloom.IsOn);
            _bloomKept = bloom.IsOn;
            if (scriptBloom != null)
                scriptBloom.Enabled = bloom.IsOn;
        }
    }

    protected override void FrameTick()
    {
        if (!Paused.pause || Hero.player is not { } p)
            return;
        var before = p.settings;
        if (audioSourceMusic != null && sliderMusic != null)
        {
            audioSourceMusic.Volume = sliderMusic.Value;
            ShowTenth(currentValueMusic, ref _shownMusic, audioSourceMusic.Volume, percent: true);
            p.settings.music = audioSourceMusic.Volume;
        }
        if (audioSourceSound != null && sliderSound != null)
        {
            audioSourceSound.Volume = sliderSound.Value;
            ShowTenth(currentValueSound, ref _shownSound, audioSourceSound.Volume, percent: true);
            p.settings.sound = audioSourceSound.Volume;
        }
        if (toggleMute != null)
        {
            var muted = toggleMute.IsOn;
            if (audioSourceMusic != null)
                audioSourceMusic.Mute = muted;
            if (audioSourceSound != null)
                audioSourceSound.Mute = muted;
            p.settings.mute = muted;
        }
        if (sliderPad != null)
        {
            ShowTenth(currentValuePad, ref _shownPad, sliderPad.Value, percent: false);
            SetPad(pad, sliderPad.Value);
            p.settings.joystick = sliderPad.Value;
        }
        var bloomChanged = false;
        if (bloom != null)
        {
            if (scriptBloom != null)
                scriptBloom.Enabled = bloom.IsOn;
            bloomChanged = bloom.IsOn != _bloomKept;
            if (bloomChanged)
            {
                _bloomKept = bloom.IsOn;
                BloomChoice.Write(Host.Store, bloom.IsOn);
            }
        }
        if (Changed(before, p.settings) || bloomChanged)
            Host.Journal.Write("settings changed", "music", p.settings.music, "sound", p.settings.sound, "mute", p.settings.mute,
                "joystick", p.settings.joystick, "bloom", _bloomKept);
    }

    /// <summary>A volume as the panel shows it: to the tenth, halves to even, times 100.</summary>
    public static string Percent(float volume) =>
        ((int)Math.Round(Math.Round(volume, 1, MidpointRounding.ToEven) * 100)).ToString(CultureInfo.InvariantCulture);

    /// <summary>A sensitivity as the panel shows it: to the tenth.</summary>
    public static string Tenth(float value) =>
        Math.Round((double)value, 1, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);

    internal static Text? ValueText(Slider? slider) =>
        slider is { Owner.ChildCount: > ValueTextChild } ? slider.Owner.GetChild(ValueTextChild).GetComponent<Text>() : null;

    internal static void SetPad(TouchPad? pad, float sensitivity)
    {
        if (pad == null)
            return;
        pad.HorizontalSensitivity = sensitivity;
        pad.VerticalSensitivity = sensitivity;
    }

    // The tenths the value texts show, so that a text is made only when it changes, not every frame.
    private double _shownMusic = double.NaN;
    private double _shownSound = double.NaN;
    private double _shownPad = double.NaN;

    /// <summary>Writes a value text, as a percentage or as it is, when its tenth differs from the one
    /// shown.</summary>
    internal static void ShowTenth(Text? text, ref double shown, float value, bool percent)
    {
        var tenth = Math.Round((double)value, 1, MidpointRounding.ToEven);
        if (text == null || tenth.Equals(shown))
            return;
        shown = tenth;
        text.Value = percent ? Percent(value) : Tenth(value);
    }

    // Field by field: the record's own equality boxes both sides every frame.
    private static bool Changed(in Settings a, in Settings b) =>
        a.music != b.music || a.sound != b.sound || a.mute != b.mute || a.joystick != b.joystick;
}
