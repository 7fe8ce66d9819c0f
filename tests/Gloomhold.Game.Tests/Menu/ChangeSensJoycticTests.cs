/*
 * Checks the pad sensitivity slider on a small scene built by hand, without the menu. The panel
 * first takes 1.4 from the hero's settings. The slider is then moved, and a frame passes the value
 * to the pad and the settings if the game is paused. When it isn't, both keep 1.4 and the label
 * stays blank.
 */
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Menu;

public sealed class ChangeSensJoycticTests
{

    [Theory]
    [InlineData(false, 0.8f, "", 1.4f)]
    [InlineData(true, 1.2f, "1.2", 1.2f)]
    [InlineData(true, 1.25f, "1.2", 1.25f)]
    public void The_slider_sets_the_pad_and_the_setting_only_while_paused(bool paused, float moved, string shown, float stored)
    {
        using var game = new TestGame(scene =>
        {
            scene.State<HeroState>().player = new PlayerClass("Player") { settings = { joystick = 1.4f } };
            var pad = scene.Create("pad").AddComponent<TouchPad>();
            var slider = scene.Create("slider").AddComponent(new Slider { MinValue = 0.2f, MaxValue = 2f });
            // The value's text is the slider's fourth child, so four are needed.
            for (var i = 0; i < 4; i++)
                scene.Create("part", slider.Owner).AddComponent<Text>();
            scene.Create("panel").AddComponent(new ChangeSensJoyctic { pad = pad, slider = slider });
        });
        game.RunFrames(1);
        var panel = game.Scene.FindComponent<ChangeSensJoyctic>()!;
        Assert.Equal((1.4f, 1.4f), (panel.slider!.Value, panel.pad!.HorizontalSensitivity));

        game.Paused().pause = paused;
        panel.slider.Value = moved;
        game.RunFrames(1);

        var text = panel.slider.Owner.GetChild(3).GetComponent<Text>()!.Value;
        // The label has one decimal with halves to even, so 1.25 shows as 1.2 while 1.25 is
        // stored.
        Assert.Equal(shown, text);
        Assert.Equal(stored, game.Hero().player!.settings.joystick);
        Assert.Equal(stored, panel.pad.VerticalSensitivity);
    }
}
