using Gloomhold.Desktop.Input;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>What the game names and the window must have: a recipe for every picture a scene shows,
/// a key of the window for every key name the game can ask for.</summary>
[Collection(GameRunCollection.Name)]
public sealed class PictureAndKeyTests
{
    public static TheoryData<string> Scenes() => [.. GameScenes.All.Select(s => s.Name)];

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_picture_a_scene_shows_has_a_recipe(string name)
    {
        using var game = new TestGame();
        GameScenes.RegisterAll(game.Host.Scenes);
        game.Host.Scenes.LoadNow(GameScenes.All.Single(s => s.Name == name));
        game.RunFrames(2);

        var unknown = game.Scene.FindComponents<Image>(includeInactive: true)
            .Select(i => i.Picture)
            .Where(p => !string.IsNullOrEmpty(p) && !PictureBook.Knows(p))
            .Distinct()
            .ToList();

        Assert.Empty(unknown);
    }

    [Fact]
    public void Every_key_name_the_game_can_ask_for_is_fed_from_its_own_window_key()
    {
        var keys = KeyNames.All.Select(n => (Name: n, Key: DesktopInput.Map(n))).ToList();

        Assert.All(keys, k => Assert.True(k.Key != null, $"no window key for '{k.Name}'"));
        Assert.Equal(keys.Count, keys.Select(k => k.Key).Distinct().Count());
    }
}
