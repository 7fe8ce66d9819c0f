/*
 * Checks how the hero's skill buttons lock, play, cool down and reset, by running a whole stage in
 * simulated time. A test presses a button, or changes the hero and asks for a fresh check, lets
 * frames pass, then reads the button through Look along with the hero, animator, menu and sound
 * cues. The stage is built on first use and shared through one field. Restage replaces it, so it
 * has to come before a test takes targets or buttons from the stage.
 */
using System.Numerics;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using static Gloomhold.Game.Player.SkillButtonState;
using static Gloomhold.Game.Tests.Player.HeroStage;

namespace Gloomhold.Game.Tests.Player;

public sealed class SkillButtonTests : IDisposable
{
    /// <summary>
    /// Positions in Stage.Buttons, which follow the sibling order pinned down by the first test.
    /// Reordering the buttons means changing these with them.
    /// </summary>
    private const int Shield = 0, Bird = 1, Whirpool = 2, Ground = 3, Shock = 4;

    /// <summary>
    /// Null until Stage or Restage fills it. Dispose reads this field and not the property, so
    /// ending a test does not build a stage only to drop it.
    /// </summary>
    private HeroStage? _stage;

    /// <summary>The plain stage, unless the test has restaged.</summary>
    private HeroStage Stage => _stage ??= new HeroStage();

    public void Dispose() => _stage?.Dispose();

    /// <summary>A new stage whose buttons need fire 1 (so the hero's characteristics decide which are
    /// unlocked on the first frame) and cool down for <paramref name="coolDown"/> seconds.</summary>
    private void Restage(float coolDown, int fire = 1, int threshold = 1, Action<SkillButton[]>? then = null)
    {
        // Objects taken from the earlier stage are dead after this. On a first call there is
        // nothing to dispose.
        _stage?.Dispose();
        _stage = new HeroStage(buttons =>
        {
            // The hero is reached through the button's own scene because _stage is not assigned
            // until the constructor has returned; going through Stage here could build a second
            // stage.
            Set(buttons[0].Owner.Scene!.State<HeroState>().player!.fire, fire);
            foreach (var b in buttons)
            {
                b.skillRequire = SkillRequire.fire;
                b.valueSkillRequire = threshold;
                b.coolDown = coolDown;
            }
            // Runs last so that a test can override the common settings for one button, such as a
            // threshold of 2 against fire 1 to keep it locked.
            then?.Invoke(buttons);
        });
    }

    private SkillButton Button(int i) => Stage.Buttons[i];

    private static float Fill(SkillButton b) => b.image!.FillAmount;

    /// <summary>
    /// The first value says only that no cool-down is running. A locked or held button gives true
    /// as well, so State is what tells those apart from a button that can be pressed.
    /// </summary>
    private static (bool Ready, float Fill, SkillButtonState State) Look(SkillButton b) => (!b.isCoolDown, Fill(b), b.State);

    private bool MenuOpen => Stage.Game.Scene.Find(MenuScreensBuilder.MenuName) != null;

    [Fact]
    public void The_buttons_are_siblings_in_the_order_of_their_animations_and_a_fresh_hero_has_every_one_locked()
    {
        Assert.Equal(["shield", "bird", "whirpool", "ground", "shock"], Stage.Buttons.Select(b => b.Anim));
        Assert.All(Stage.Buttons, b => Assert.Equal(b.Anim, b.Owner.Name));
        Assert.All(Stage.Buttons, b => Assert.Same(b.Owner.GetChild(0).GetComponent<Engine.Widgets.Image>(), b.image));
        Assert.All(Stage.Buttons, b => Assert.True(b.valueSkillRequire > 0 && b.coolDown > 0));
        // A locked button is not cooling and its fill is full, so the fill alone does not show
        // that it is locked.
        Assert.All(Stage.Buttons, b => Assert.Equal((false, true, 1f, Locked), (b.IsRequire, !b.isCoolDown, Fill(b), b.State)));
    }

    [Fact]
    public void Pressing_a_ready_button_plays_its_skill_and_cools_down()
    {
        Restage(coolDown: 2f);
        var target = Stage.Target("target", new Vector3(2f, 0, 0));

        Button(Ground).PressButton();

        Assert.True(Stage.Game.Hero().isSkill);
        // Cooling, and the fill has just begun from 0.
        Assert.True(Button(Ground).isCoolDown);
        Assert.Equal(Cooling, Button(Ground).State);
        Assert.InRange(Fill(Button(Ground)), 0f, 0.01f);
        Assert.Equal("ground", Stage.Manager.animator!.CurrentState);
        Assert.Equal("skill_start", Stage.Heard()[0]);
        // Halfway through, the animation lets the ground strike go.
        Stage.Game.RunSeconds(0.7f);
        Assert.Single(target.received);
        Assert.Equal(1, target.received[0].spellID);
        // 1.31 s have now passed: the animation has ended and freed the hero, while the 2 s
        // cool-down stands at 1.31 / 2, about 0.65.
        Stage.Game.RunSeconds(0.61f);
        Assert.False(Stage.Game.Hero().isSkill);
        Assert.True(Button(Ground).isCoolDown);
        Assert.InRange(Fill(Button(Ground)), 0.6f, 0.7f);
        Stage.Game.RunSeconds(0.75f);
        Assert.Equal((true, 1f, Ready), Look(Button(Ground)));
    }

    [Theory]
    [InlineData(true)] // another unlocked skill
    [InlineData(false)] // a locked one: not even the menu opens
    public void While_a_skill_plays_every_button_ignores_presses(bool unlocked)
    {
        // With fire at 1, a threshold of 1 unlocks the whirpool and a threshold of 2 leaves it
        // locked.
        Restage(coolDown: 0.5f, then: buttons => buttons[Whirpool].valueSkillRequire = unlocked ? 1 : 2);
        Assert.Equal(unlocked, Button(Whirpool).IsRequire);

        Button(Bird).PressButton();
        Stage.Game.RunSeconds(0.6f); // the bird's cool-down is over, its animation is not
        Button(Whirpool).PressButton();
        Button(Bird).PressButton();

        // Neither press got through: the bird still plays, nothing cools and no menu has opened.
        // The hold comes from the playing skill, since the bird's own cool-down has run out.
        Assert.Equal("bird", Stage.Manager.animator!.CurrentState);
        Assert.False(Button(Whirpool).isCoolDown);
        Assert.False(Button(Bird).isCoolDown);
        Assert.False(Stage.Game.Paused().pause);
        Assert.False(MenuOpen);
        // At 1.35 s the bird's animation is over, so the press ignored before now takes effect: an
        // unlocked whirpool cools down, a locked one pauses the game.
        Stage.Game.RunSeconds(0.75f);
        Assert.False(Stage.Game.Hero().isSkill);
        Button(Whirpool).PressButton();
        Assert.Equal(unlocked, Button(Whirpool).isCoolDown);
        Assert.Equal(!unlocked, Stage.Game.Paused().pause);
    }

    [Fact]
    public void A_locked_button_opens_the_menu_and_pauses_and_while_paused_does_nothing()
    {
        // The search includes inactive objects because the pause screen may be hidden. It is then
        // shown on purpose, so that finding it hidden later proves the press did it.
        var pauseScreen = Stage.Game.Scene.FindComponents<MenuScreen>(includeInactive: true).Single(s => s.Owner.Name == MenuScreensBuilder.PauseName);
        Assert.False(MenuOpen);
        pauseScreen.Owner.SetActive(true);

        Button(Shield).PressButton();

        Assert.True(MenuOpen);
        Assert.False(pauseScreen.Owner.ActiveSelf);
        Assert.True(Stage.Game.Paused().pause);
        Assert.Equal(["pause"], Stage.Heard());
        Assert.False(Stage.Game.Hero().isSkill);

        // The bird is locked too, so without the pause check this press would act like the first
        // one. The cue list staying at one entry shows it did nothing.
        Button(Bird).PressButton();
        Assert.True(Stage.Game.Paused().pause);
        Assert.Equal(["pause"], Stage.Heard());

        var menu = Stage.Game.Scene.Find(MenuScreensBuilder.MenuName)!.GetComponent<MenuScreen>()!;
        Assert.Equal("Hero menu", menu.title!.Value);
        menu.Close();
        Assert.False(MenuOpen);
        Assert.False(Stage.Game.Paused().pause);
    }

    [Fact]
    public void A_disabled_controller_no_longer_hears_the_locked_press()
    {
        // The menu opens without the controller but the pause needs it, so disabling it separates
        // the two effects of a locked press.
        Stage.Controller.Enabled = false;

        Button(Shield).PressButton();

        Assert.True(MenuOpen);
        Assert.False(Stage.Game.Paused().pause);
    }

    [Fact]
    public void A_cool_down_of_zero_ends_at_once_leaving_the_fill_empty()
    {
        Restage(coolDown: 0f);

        Button(Shock).PressButton();

        // Cooled at once, and held by its own animation.
        Assert.Equal((true, 0f, Held), Look(Button(Shock)));
        Assert.True(Stage.Game.Hero().isSkill);
    }

    [Fact]
    public void A_pause_freezes_the_fill_and_the_resume_fills_on_over_one_more_second_than_the_cool_down()
    {
        Restage(coolDown: 4f);
        Button(Bird).PressButton();
        Stage.Game.RunSeconds(1f);
        var before = Fill(Button(Bird));
        // One second of a 4 s cool-down gives a fill of 0.25.
        Assert.InRange(before, 0.24f, 0.27f);

        // The same call pauses and, made again below, resumes.
        Stage.Controller.Pause();
        Stage.Game.RunSeconds(2f);
        Assert.Equal(before, Fill(Button(Bird)));
        Stage.Controller.Pause();

        // The second fill (from where it stood to 1 over 1 + 4 seconds) writes last each frame.
        Stage.Game.RunSeconds(1f);
        // From 0.25 the second fill reaches 0.25 + 0.75 / 5 = 0.40 after a second, while the first
        // alone would stand at 2 / 4 = 0.50, outside this range.
        Assert.InRange(Fill(Button(Bird)), before + (1 - before) / 5 - 0.01f, before + (1 - before) / 5 + 0.02f);
        Assert.True(Button(Bird).isCoolDown);
        // The first fill still ends with its own 4 seconds: it writes the fill full, and the second,
        // finding it full, ends in the same frame.
        Stage.Game.RunSeconds(1.95f);
        Assert.True(Button(Bird).isCoolDown);
        Stage.Game.RunSeconds(0.1f);
        Assert.Equal((true, 1f, Ready), Look(Button(Bird)));
    }

    [Theory]
    [InlineData(2, false)] // one below the threshold of 3: still unlocked
    [InlineData(0, true)]
    public void Taking_an_artifact_off_locks_a_skill_only_when_its_characteristic_falls_to_nothing(int fire, bool locks)
    {
        Restage(coolDown: 5f, fire: 3, threshold: 3);
        Button(Bird).PressButton();
        // Writing the value does not touch the buttons; RemoveArtifacte makes them look at it
        // again.
        Set(Stage.Hero.fire, fire);

        Stage.Game.Menus().RemoveArtifacte();

        Assert.Equal(!locks, Button(Bird).IsRequire);
        Assert.Equal(locks ? (true, 1f, Locked) : (false, Fill(Button(Bird)), Cooling), Look(Button(Bird)));
    }

    [Fact]
    public void The_heros_death_shows_every_unlocked_button_ready()
    {
        Restage(coolDown: 5f);
        Button(Bird).valueSkillRequire = 50;
        Button(Shock).PressButton();
        Stage.Game.RunSeconds(1f);

        Stage.Game.Hero().ButtonSet(false);

        // Cooled: only the shock's animation, 0.3 s more, still holds them.
        Assert.Equal((true, 1f, Held), Look(Button(Shock)));
        // The ground was not pressed, yet it is held as well, because one playing skill holds the
        // whole row.
        Assert.Equal((true, 1f, Held), Look(Button(Ground)));
    }

    [Fact]
    public void Raised_characteristics_unlock_the_skills_they_reach_when_checked()
    {
        Set(Stage.Hero.fire, 1);
        Set(Stage.Hero.death, 1);

        Stage.Game.Hero().ButtonSet(true);

        Assert.Equal([true, true, false, false, false], Stage.Buttons.Select(b => b.IsRequire));
        Assert.Equal([Ready, Ready, Locked, Locked, Locked], Stage.Buttons.Select(b => b.State));
    }

    [Fact]
    public void A_new_game_stops_the_buttons_and_locks_what_the_fresh_hero_has_not_reached()
    {
        Restage(coolDown: 5f);
        Button(Bird).PressButton();
        Stage.Game.RunSeconds(0.5f);
        var fill = Fill(Button(Bird));
        Stage.Game.Hero().player = new PlayerClass("Player");

        // Has to follow the change of player, since the locks are judged by the hero in place at
        // the time. The fresh one falls short of the threshold of 1.
        Stage.Game.Hero().NullButtonVoid();

        Assert.Equal((true, 1f, Locked), Look(Button(Bird)));
        Assert.False(Button(Bird).IsRequire);
        // The animation's hold was cut short with the button's sequences: the hero is free.
        Assert.False(Stage.Game.Hero().isSkill);
        // A fill left running would write over the full value during this second.
        Stage.Game.RunSeconds(1f);
        Assert.Equal(1f, Fill(Button(Bird)));
        Assert.NotEqual(fill, Fill(Button(Bird)));
    }

    /// <summary>
    /// A key's number is the button's index plus one.
    /// </summary>
    [Theory]
    [InlineData("1", Shield)]
    [InlineData("3", Whirpool)]
    [InlineData("5", Shock)]
    public void The_number_keys_press_the_buttons(string key, int pressed)
    {
        Restage(coolDown: 5f);

        Stage.Game.Input.Tap(key);
        Stage.Game.RunFrames(1);

        // Compares the whole row, so the test also fails if a second button starts to cool.
        Assert.Equal(Stage.Buttons.Select((b, i) => i == pressed), Stage.Buttons.Select(b => b.isCoolDown));
        Assert.Equal(Stage.Buttons[pressed].Anim, Stage.Manager.animator!.CurrentState);
    }
}
