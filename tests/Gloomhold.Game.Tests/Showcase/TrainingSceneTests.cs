/*
 * Checks the training hall: every skill is unlocked, the practice targets stand where each blow
 * reaches the right ones, and the hero is not saved. The constructor registers both scene sets,
 * loads the hall and runs one frame, so each test starts from a settled scene. Tests then act on
 * the skill buttons or the Attack component directly and read the result from the state dump or
 * from what the targets received.
 */
using System.Text.Json;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;
using Gloomhold.Showcase;
using Gloomhold.Showcase.Visual;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Showcase;

public sealed class TrainingSceneTests : IDisposable
{
    private readonly TestGame _game;

    public TrainingSceneTests()
    {
        _game = new TestGame();
        GameScenes.RegisterAll(_game.Host.Scenes);
        ShowcaseScenes.RegisterAll(_game.Host.Scenes);
        _game.Host.Scenes.LoadNow(ShowcaseScenes.Training);
        _game.RunFrames(1);
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private Attack Attack => _game.Scene.Find("player")!.GetComponent<Attack>()!;

    private PracticeTarget Target(string name) => _game.Scene.Find(name)!.GetComponent<PracticeTarget>()!;

    /// <summary>
    /// Builds a new dump at each call; an element fetched earlier keeps the old state, so the tests
    /// call this again after pressing a button.
    /// </summary>
    private JsonElement Skills() => JsonDocument.Parse(StateDump.Build(_game.Host)).RootElement.GetProperty("skills");

    [Fact]
    public void The_hall_unlocks_every_skill_and_the_dump_shows_the_buttons()
    {
        Assert.Equal(TrainingScene.SwordIndex, _game.Hero().player!.sword.index);
        var skills = Skills();
        Assert.Equal(["shield", "bird", "whirpool", "ground", "shock"], skills.EnumerateArray().Select(s => s.GetProperty("anim").GetString()));
        // Compares each skill as one tuple: required level met, not cooling, ready, and the fill
        // at 1.
        Assert.All(skills.EnumerateArray(), s => Assert.Equal((true, false, "ready", 1.0), (s.GetProperty("isRequire").GetBoolean(),
            s.GetProperty("isCoolDown").GetBoolean(), s.GetProperty("state").GetString(), s.GetProperty("fill").GetDouble())));

        // Index 3 is "ground" in the order listed above, and the same index picks its dump entry
        // and its builder record.
        _game.Scene.FindComponents<SkillButton>()[3].PressButton();

        var ground = Skills()[3];
        Assert.Equal((true, "cooling", 12), (ground.GetProperty("isCoolDown").GetBoolean(), ground.GetProperty("state").GetString(),
            ground.GetProperty("seconds").GetInt32()));
        // Pressing one skill affects the others: "shock", untouched itself, now reads "held"
        // instead of "ready".
        Assert.Equal("held", Skills()[4].GetProperty("state").GetString());
        Assert.Equal(SkillButtonsBuilder.Buttons[3].coolDown, ground.GetProperty("coolDown").GetSingle());
    }

    [Theory]
    [InlineData("swing", new[] { "target ahead" })]
    [InlineData("ground", new[] { "target ahead", "target left", "target right" })]
    [InlineData("bird", new[] { "target ahead", "target left", "target right", "target far" })] // two units wide
    public void The_targets_stand_where_each_blow_can_be_tried(string blow, string[] struck)
    {
        // Calls the blows directly, without input or animation, so only reach and placing decide
        // who is struck. The default branch stands for "bird".
        switch (blow)
        {
            case "swing":
                Attack.Damage(0);
                break;
            case "ground":
                Attack.GroundDamage();
                break;
            default:
                Attack.Bird();
                break;
        }

        // Keeps the order of TrainingScene.Targets, which the expected names in the cases above
        // must follow, as the comparison is ordered.
        var targets = TrainingScene.Targets.Select(t => Target(t.Name)).ToList();
        Assert.Equal(struck, targets.Where(t => t.received.Count > 0).Select(t => t.Owner.Name));
        // Every struck target's label must describe the last blow it received.
        Assert.All(targets.Where(t => t.received.Count > 0),
            t => Assert.Equal(PracticeTarget.Describe(t.received[^1]), t.label!.Value));
    }

    [Fact]
    public void The_training_hero_is_never_saved()
    {
        // Quits and runs one more frame before looking, so a save made at either moment would show
        // in the store.
        _game.Host.Application.Quit();
        _game.RunFrames(1);

        Assert.False(_game.Host.Store.HasKey(HeroSave.SaveKey));
    }
}
