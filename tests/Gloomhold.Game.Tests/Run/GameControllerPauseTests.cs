/*
 * Pauses and resumes the loaded game scene and checks the order in which the rest of the game
 * hears of it. The constructor loads the scene, then hooks handlers onto the pause and hub
 * channels that each append a word to _heard. The test calls Controller.Pause twice and compares
 * that list, the saved hero and the sound cues.
 */
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Run;

public sealed class GameControllerPauseTests : IDisposable
{
    private RunState Run => _game.Scene.State<RunState>();

    private readonly TestGame _game;
    private readonly List<string> _heard = [];

    public GameControllerPauseTests()
    {
        _game = new TestGame();
        _game.Load(GameScene.Build, "game");
        _game.RunFrames(1);
        _game.Paused().PauseShieldFX += () => _heard.Add("shield pause");
        _game.Paused().ContinueUpdateSkillButton += () => _heard.Add("buttons");
        _game.Paused().ContinueShieldFX += () => _heard.Add("shield on");
        _game.Hub().WaitEvent += () => _heard.Add("wait");
        _game.Hub().AttackEvent += () => _heard.Add("attack");
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private GameController Controller => _game.Scene.Find("GameManager")!.GetComponent<GameController>()!;

    [Theory]
    [InlineData(false, new[] { "shield pause", "wait", "buttons", "shield on" })]
    [InlineData(true, new[] { "shield pause", "wait", "buttons", "shield on", "attack" })]
    public void Pausing_freezes_and_resuming_goes_on_hunting_only_inside_a_room(bool inside, string[] heard)
    {
        Run.inside = inside;
        var device = _game.Sound;
        // Drops the cues played up to here, so the last check counts the two toggles alone.
        device.ClearCues();
        var store = _game.Host.Store;

        Controller.Pause();
        Assert.True(_game.Paused().pause);
        Assert.True(store.HasKey(HeroSave.SaveKey));
        // With the key left in place, a resume that saves nothing would still pass the second
        // HasKey check.
        store.DeleteKey(HeroSave.SaveKey);
        Controller.Pause();

        Assert.False(_game.Paused().pause);
        Assert.True(store.HasKey(HeroSave.SaveKey));
        Assert.Equal(heard, _heard);
        Assert.Equal(["pause", "pause"], device.Cues.Select(c => c.Clip));
    }
}
