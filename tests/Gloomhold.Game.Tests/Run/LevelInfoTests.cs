/*
 * Tests the debug readout of the current room: what its four lines say, when they are rewritten
 * and how F3 toggles it. The first two tests use a small scene from Readout, set the run state by
 * hand and run a frame so that LevelInfo copies it into the texts. The last one goes through
 * MenuStage and the real key.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Run;
using Gloomhold.Game.Tests.Menu;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Run;

public sealed class LevelInfoTests
{

    /// <summary>
    /// Builds one panel with the four texts as its children and hands them to LevelInfo directly,
    /// so no game scene is needed. The caller disposes the game.
    /// </summary>
    private static TestGame Readout()
    {
        return new TestGame(scene =>
        {
            var panel = scene.Create("panel");
            Text Line(string name) => scene.Create(name, panel).AddComponent<Text>();
            panel.AddComponent(new LevelInfo
            {
                isSweepText = Line("isSweep"), currentLevel = Line("currentLevel"), leftenemy = Line("leftEnemy"), inside = Line("inside"),
            });
        });
    }

    /// <summary>
    /// Keeps the order swept, level, enemies left, inside, which the expected arrays follow.
    /// </summary>
    private static string[] Lines(LevelInfo info) =>
        [info.isSweepText!.Value, info.currentLevel!.Value, info.leftenemy!.Value, info.inside!.Value];

    [Theory]
    [InlineData(false, 0, 10, true, "False", "0", "10 left enemy for door", "True inside")]
    [InlineData(true, 7, 0, false, "True", "7", "0 left enemy for door", "False inside")]
    public void It_writes_the_run_state(bool swept, int level, int left, bool inside, string sweepText, string levelText, string leftText,
        string insideText)
    {
        using var game = Readout();
        game.Run().level.isSweep = swept;
        game.Run().level.currentLevel = level;
        game.Run().leftEnemiesForDoor = left;
        game.Run().inside = inside;

        game.RunFrames(1);

        Assert.Equal([sweepText, levelText, leftText, insideText], Lines(game.Scene.FindComponents<LevelInfo>().Single()));
    }

    [Fact]
    public void A_text_is_written_again_only_when_its_value_changed()
    {
        using var game = Readout();
        game.Run().leftEnemiesForDoor = 4;
        game.RunFrames(1);
        var info = game.Scene.FindComponents<LevelInfo>().Single();
        var left = info.leftenemy!.Value;

        game.RunFrames(3);
        // Same compares the string object, not its letters. A readout that formatted "4 left enemy
        // for door" anew each frame would show equal text in a new string and fail here.
        Assert.Same(left, info.leftenemy.Value);

        game.Run().leftEnemiesForDoor = 3;
        game.RunFrames(1);
        Assert.Equal("3 left enemy for door", info.leftenemy.Value);
    }

    [Fact]
    public void F3_shows_and_hides_the_room_readout_of_the_game()
    {
        using var m = new MenuStage();
        var toggle = m.Stage.Scene.Find(LevelInfoBuilder.KeyName)!.GetComponent<LevelInfoToggle>()!;
        Assert.False(toggle.Shown);

        m.Game.Input.Tap("f3");
        m.Game.RunFrames(2);
        Assert.True(toggle.Shown);
        // These are the values of a run just begun, with the hero already inside the entrance
        // hall.
        Assert.Equal(["False", "0", "10 left enemy for door", "True inside"], Lines(toggle.readout!.GetComponentInChildren<LevelInfo>()!));

        m.Game.Input.Tap("f3");
        m.Game.RunFrames(1);
        Assert.False(toggle.Shown);
    }
}
