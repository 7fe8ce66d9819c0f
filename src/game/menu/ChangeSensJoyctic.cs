using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Menu;

/// <summary>The small panel with the pad's sensitivity alone: it applies the stored sensitivity on its
/// first frame and, while the game is paused, writes the slider to the pad and the settings.</summary>
public sealed class ChangeSensJoyctic : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    // Set by the scene.
    public TouchPad? pad;
    public Slider? slider;

    private Text? currentValueText;
    private double _shown = double.NaN;

    protected override void FirstFrame()
    {
        var joystick = Hero.player?.settings.joystick ?? 1f;
        slider?.SetValueWithoutNotify(joystick);
        ChangeMusicVolume.SetPad(pad, joystick);
        currentValueText = ChangeMusicVolume.ValueText(slider);
    }

    protected override void FrameTick()
    {
        if (!Paused.pause || slider == null || Hero.player is not { } p)
            return;
        ChangeMusicVolume.ShowTenth(currentValueText, ref _shown, slider.Value, percent: false);
        ChangeMusicVolume.SetPad(pad, slider.Value);
        p.settings.joystick = slider.Value;
    }
}
