/*
 * Follows a damaged key entry from the store to the notice on the game screen. Start fills the
 * store, settles the keys and then builds the scene, in that order, and Notice reports whether the
 * resulting message is visible.
 */
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Controls;

/// <summary>The player is told on screen when stored keys could not be used.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class KeysNoticeTests
{
    /// <summary>The game scene started on a store that holds <paramref name="attack"/> for the attack's keys.</summary>
    private static TestGame Start(string? attack)
    {
        var game = new TestGame();
        game.Host.Store.SetString(LocalGameServices.AnswerKey, LocalGameServices.AnswerDeclined);
        // The entry has to be in place before Settle, which reads the store once. A null attack
        // leaves the store without an entry, the case of a player who never chose keys.
        if (attack != null)
            game.Host.Store.SetString(KeyBindings.StoreKeyOf(VirtualBindings.Attack), attack);
        ConsoleCapture.Error(() =>
        {
            KeyBindings.Settle(game.Host);
            game.Load(GameScene.Build, "game");
            game.RunFrames(1);
        });
        return game;
    }

    /// <summary>
    /// Null means hidden, not missing: Single throws if the scene has no such component, so a test
    /// for null cannot pass by accident.
    /// </summary>
    private static Engine.Scenes.SceneObject? Notice(TestGame game) =>
        game.Scene.FindComponents<Game.Menu.KeysNotice>(includeInactive: true).Single().Owner is var o && o.ActiveInHierarchy ? o : null;

    [Fact]
    public void Stored_keys_that_cannot_be_used_are_named_at_the_top_of_the_screen_for_a_while()
    {
        using var game = Start("escape|pad_a");
        var notice = Notice(game);
        Assert.NotNull(notice);
        Assert.Equal("The stored keys of Attack could not be used; it works by its default keys again.",
            notice.GetComponentInChildren<Text>()!.Value);
        // No frame runs between the switch and the check, so the visible text has to change with
        // the switch itself.
        game.Language().Switch(0);
        Assert.StartsWith("Сохранённые клавиши «Атака»", notice.GetComponentInChildren<Text>()!.Value);
        game.RunSeconds(12.5f);
        Assert.Null(Notice(game));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("k|pad_a")]
    public void Usable_stored_keys_or_none_give_no_notice(string? attack)
    {
        using var game = Start(attack);
        Assert.Null(Notice(game));
    }
}
