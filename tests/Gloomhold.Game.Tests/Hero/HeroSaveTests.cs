using Gloomhold.Game.Controls;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Run;
using Gloomhold.Game.Tests.Run;

namespace Gloomhold.Game.Tests.Hero;

/// <summary>The quit's save: whichever way the game is closed, the hero is saved once, at the quit,
/// with what he had when it came.</summary>
public sealed class HeroSaveTests : IDisposable
{
    private const int GoldAtTheQuit = 4321;

    private readonly RunEndStage _s = new(interludes: false);

    public void Dispose() => _s.Dispose();

    private Engine.Scenes.SceneObject PauseChoice(string name) =>
        _s.Game.Scene.Find(MenuScreensBuilder.PauseName)!.FindChild("panel")!.FindChild(name)!;

    [Theory]
    [InlineData("program")]
    [InlineData("the window's close over the pause screen of escape")]
    [InlineData("pause screen")]
    [InlineData("end screen")]
    public void A_quit_saves_the_hero_once_with_what_he_has_when_it_comes(string how)
    {
        if (how == "pause screen")
        {
            _s.Game.Input.Tap(GameActions.Pause.Defaults.First!);
            _s.Game.RunFrames(1);
        }
        if (how.EndsWith("escape"))
        {
            _s.Game.Input.Tap(BackKey.Key);
            _s.Game.RunFrames(1);
            Assert.True(_s.Game.Scene.Find(MenuScreensBuilder.PauseName)!.ActiveInHierarchy);
        }
        if (how == "end screen")
            _s.Kill();
        var saves = _s.Journal("save").Count;
        // Won after the last save: only the quit's own save can keep it.
        _s.Hero.gold = GoldAtTheQuit;

        switch (how)
        {
            case "program" or "the window's close over the pause screen of escape":
                // The end of --frames, the window's close and the stop signals all quit this way.
                _s.Game.Host.Application.Quit();
                break;
            case "pause screen":
                _s.Click(PauseChoice("quit"));
                break;
            default:
                _s.Click(_s.EndButton("quit"));
                break;
        }

        Assert.True(_s.Game.Host.Application.IsQuitting);
        Assert.Equal(saves + 1, _s.Journal("save").Count);
        Assert.Equal(GoldAtTheQuit, ObjectSerialization.Load(_s.Game.Host.Store, HeroSave.SaveKey).gold);
    }
}
