using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The settings controls: music, sound, mute, pad sensitivity, bloom and full screen. Each slider's children are
/// its caption, its two ends and, at <see cref="ChangeMusicVolume.ValueTextChild"/>, its value. The
/// controls hide their parent when created, so the parent must be the page that shows them. Layout in
/// interface units from the parent's centre.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string ControlsName = "settingsControls";

    public static readonly string[] MusicCaption = ["Музыка", "Music"];
    public static readonly string[] SoundCaption = ["Звуки", "Sound"];
    public static readonly string[] MuteCaption = ["Без звука", "Mute"];
    public static readonly string[] PadCaption = ["Чувствительность", "Pad sensitivity"];
    public static readonly string[] BloomCaption = ["Свечение", "Bloom"];
    public static readonly string[] FullscreenCaption = ["Полный экран", "Full screen"];

    /// <summary>The pad's sensitivity runs over this range.</summary>
    public const float PadMin = Settings.JoystickLeast;
    public const float PadMax = Settings.JoystickMost;

    private static readonly Vector2 PanelSize = new(480, 390);
    private static readonly Vector2 SliderSize = new(220, 22);
    private const float SliderX = 40;
    private static readonly Vector2 ToggleSize = new(32, 32);

    /// <summary>The controls under <paramref name="parent"/>, bound to the sound of <paramref name="audio"/>,
    /// the pad and the camera built so far; a scene without one of them (a practice scene) leaves that
    /// control unbound.</summary>
    public static ChangeMusicVolume Build(Scene scene, SceneObject parent, Vector2 at, AudioManager? audio)
    {
        var music = scene.Find(GameAudio.MusicObject)?.GetComponent<AudioSource>();
        var pad = scene.Find(HeroControlsBuilder.PadName)?.GetComponent<TouchPad>();
        var camera = scene.FindWithTag(Camera.MainTag)?.GetComponent<Camera>();

        var panel = Box(scene, parent, ControlsName, Centre, at, PanelSize, PanelColour);
        var volume = panel.AddComponent(new ChangeMusicVolume
        {
            audioSourceMusic = music,
            // The cues' own source, beside the cue player.
            audioSourceSound = audio?.GetComponent<AudioSource>(),
            sliderMusic = Slider(scene, panel, "sliderMusic", 150, MusicCaption, Settings.VolumeLeast, Settings.VolumeMost, "0", "100"),
            sliderSound = Slider(scene, panel, "sliderSound", 90, SoundCaption, Settings.VolumeLeast, Settings.VolumeMost, "0", "100"),
            toggleMute = Toggle(scene, panel, "toggleMute", 30, MuteCaption, false),
            sliderPad = Slider(scene, panel, "sliderPad", -30, PadCaption, PadMin, PadMax, "0.2", "2"),
            bloom = Toggle(scene, panel, "bloom", -90, BloomCaption, true),
            pad = pad,
            camerA = camera,
        });
        panel.AddComponent(new ChangeFullscreen { toggleFullscreen = Toggle(scene, panel, "toggleFullscreen", -150, FullscreenCaption, false) });
        return volume;
    }

    private static Slider Slider(Scene scene, SceneObject panel, string name, float y, string[] caption, float min, float max,
        string low, string high)
    {
        var obj = scene.Create(name, panel);
        UiRect.Anchored(obj, Centre, new(SliderX, y), SliderSize);
        var slider = obj.AddComponent(new Slider { MinValue = min, MaxValue = max, HandleVisible = true, FillColor = Gold });
        Caption(Label(scene, obj, "caption", Centre, new(-SliderSize.X / 2 - 90, 0), new(170, 30), 20, TextAlignment.MiddleRight), caption);
        Label(scene, obj, "low", Centre, new(-SliderSize.X / 2, -22), new(40, 20), 14).Value = low;
        Label(scene, obj, "high", Centre, new(SliderSize.X / 2, -22), new(40, 20), 14).Value = high;
        var value = Label(scene, obj, "value", Centre, new(SliderSize.X / 2 + 40, 0), new(60, 30), 20);
        value.Color = Gold;
        return slider;
    }

    private static Toggle Toggle(Scene scene, SceneObject panel, string name, float y, string[] caption, bool on)
    {
        var obj = scene.Create(name, panel);
        UiRect.Anchored(obj, Centre, new(SliderX - SliderSize.X / 2 + ToggleSize.X / 2, y), ToggleSize);
        obj.AddComponent(new Image { Color = ButtonColour });
        var toggle = obj.AddComponent(new Toggle { IsOn = on });
        Caption(Label(scene, obj, "caption", Centre, new(-ToggleSize.X / 2 - 100, 0), new(170, 30), 20, TextAlignment.MiddleRight), caption);
        return toggle;
    }

}
