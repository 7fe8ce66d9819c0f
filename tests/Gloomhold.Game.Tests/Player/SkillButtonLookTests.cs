using System.Text.Json;
using Gloomhold.Engine;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Player;
using static Gloomhold.Game.Player.SkillButtonState;
using static Gloomhold.Game.Tests.Player.HeroStage;

namespace Gloomhold.Game.Tests.Player;

/// <summary>What each button shows for its state: locked dark with a padlock and what it needs, ready lit
/// in its own colour, cooling with the seconds left, held greyed; and the same in the dump.</summary>
public sealed class SkillButtonLookTests : IDisposable
{
    private const int Bird = 1, Whirpool = 2, Ground = 3;

    private HeroStage? _stage;

    private HeroStage Stage => _stage ??= new HeroStage();

    public void Dispose() => _stage?.Dispose();

    /// <summary>A stage whose hero has fire 1 and whose buttons all need fire 1, but the whirpool fire 2;
    /// each cools down for <paramref name="coolDown"/> seconds.</summary>
    private HeroStage Restage(float coolDown)
    {
        _stage?.Dispose();
        return _stage = new HeroStage(buttons =>
        {
            Set(buttons[0].Owner.Scene!.State<Game.Hero.HeroState>().player!.fire, 1);
            for (var i = 0; i < buttons.Length; i++)
            {
                buttons[i].skillRequire = SkillRequire.fire;
                buttons[i].valueSkillRequire = i == Whirpool ? 2 : 1;
                buttons[i].coolDown = coolDown;
            }
        });
    }

    private static JsonElement Dumped(HeroStage stage, int button) =>
        JsonDocument.Parse(StateDump.Build(stage.Game.Host)).RootElement.GetProperty("skills")[button];

    [Theory]
    // state, padlock and need, seconds, rim lit in the skill's colour, picture at full brightness
    [InlineData(Locked, true, false, false, false)]
    [InlineData(Ready, false, false, true, true)]
    [InlineData(Cooling, false, true, false, false)]
    [InlineData(Held, false, false, false, false)]
    public void Each_state_has_its_own_look(SkillButtonState state, bool locked, bool seconds, bool lit, bool bright)
    {
        var stage = Restage(coolDown: 5f);
        var (button, press) = state switch
        {
            Locked => (Whirpool, -1),
            Ready => (Ground, -1),
            Cooling => (Ground, Ground),
            _ => (Ground, Bird), // another skill's animation holds it
        };
        stage.Game.RunFrames(1);
        // Shown at once, in the frame of the press, on every button.
        if (press >= 0)
            stage.Buttons[press].PressButton();

        var b = stage.Buttons[button];
        var look = b.look!;
        Assert.Equal(state, b.State);
        Assert.Equal((locked, locked, seconds, lit, bright),
            (look.LockShown, look.NeedShown, look.SecondsShown, look.Backdrop.Color == look.Colour, look.Icon.Color == Rgba.White));
        var dumped = Dumped(stage, button);
        Assert.Equal(state.ToString().ToLowerInvariant(), dumped.GetProperty("state").GetString());
        Assert.Equal(seconds ? JsonValueKind.Number : JsonValueKind.Null, dumped.GetProperty("seconds").ValueKind);
    }

    [Fact]
    public void The_end_of_a_skills_animation_shows_every_button_ready_in_that_frame()
    {
        var stage = Restage(coolDown: 0.5f);
        stage.Buttons[Bird].PressButton();
        Assert.Equal(Held, stage.Buttons[Ground].State);

        stage.Game.RunUntil(() => !stage.Game.Hero().isSkill);

        Assert.All([stage.Buttons[Bird], stage.Buttons[Ground]], b => Assert.Equal((Ready, true), (b.State, b.look!.Backdrop.Color == b.look.Colour)));
    }

    [Fact]
    public void A_cooling_button_counts_down_without_allocating()
    {
        var stage = Restage(coolDown: 20f);
        stage.Buttons[Ground].PressButton();
        // Past the animation's hold, so that only the cool-down runs.
        stage.Game.RunSeconds(2f);
        var before = GC.GetAllocatedBytesForCurrentThread();

        stage.Game.RunSeconds(3f);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal((Cooling, "15"), (stage.Buttons[Ground].State, stage.Buttons[Ground].look!.Seconds));
    }

    [Fact]
    public void Ready_buttons_are_lit_each_in_the_colour_of_its_own_skill()
    {
        var stage = Restage(coolDown: 5f);
        Set(stage.Hero.fire, 2);
        stage.Game.Hero().ButtonSet(true);
        stage.Game.RunFrames(1);

        Assert.All(stage.Buttons, b => Assert.Equal(Ready, b.State));
        Assert.Equal(SkillButtonsBuilder.Buttons.Select(p => p.colour), stage.Buttons.Select(b => b.look!.Backdrop.Color));
        Assert.Equal(stage.Buttons.Length, stage.Buttons.Select(b => b.look!.Colour).Distinct().Count());
    }

    [Theory]
    [InlineData(0, "shield", "death", "1")]
    [InlineData(2, "whirpool", "electricity", "3")]
    [InlineData(3, "ground", "ice", "1")]
    public void A_locked_button_shows_the_picture_and_value_of_the_characteristic_it_needs(int button, string anim, string picture, string value)
    {
        var look = Stage.Buttons[button].look!;

        Assert.Equal(anim, Stage.Buttons[button].Anim);
        Assert.Equal((true, picture, value), (look.NeedShown, look.NeedPicture, look.NeedValue));
    }

    [Theory]
    // A cool-down of 2.5 s: the seconds are counted up, so the last one reads 1 until the button is ready.
    [InlineData(0f, "3")]
    [InlineData(0.4f, "3")]
    [InlineData(0.6f, "2")]
    [InlineData(1.6f, "1")]
    [InlineData(2.4f, "1")]
    public void A_cooling_button_counts_the_seconds_left(float after, string shown)
    {
        var stage = Restage(coolDown: 2.5f);
        stage.Buttons[Ground].PressButton();

        stage.Game.RunSeconds(after);

        Assert.Equal((Cooling, true, shown), (stage.Buttons[Ground].State, stage.Buttons[Ground].look!.SecondsShown, stage.Buttons[Ground].look!.Seconds));
        Assert.Equal(int.Parse(shown), Dumped(stage, Ground).GetProperty("seconds").GetInt32());
    }

    [Fact]
    public void The_seconds_stand_still_through_a_pause_and_go_on_with_the_fill_that_ends_first()
    {
        var stage = Restage(coolDown: 4f);
        var ground = stage.Buttons[Ground];
        ground.PressButton();
        stage.Game.RunSeconds(1.2f);
        Assert.Equal("3", ground.look!.Seconds);

        stage.Controller.Pause();
        stage.Game.RunSeconds(2f);
        Assert.Equal("3", ground.look!.Seconds);
        stage.Controller.Pause();

        // The press's fill has 1.3 s left, the one the resume added 3.5 s: the first readies the button.
        stage.Game.RunSeconds(1.5f);
        Assert.Equal((Cooling, "2"), (ground.State, ground.look!.Seconds));
        stage.Game.RunSeconds(1.4f);
        Assert.Equal((Ready, false), (ground.State, ground.look!.SecondsShown));
    }
}
