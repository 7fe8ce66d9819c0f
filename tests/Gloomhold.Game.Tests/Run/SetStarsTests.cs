/*
 * Checks how SetStars paints a row of star images from the hero's record. A scene is built with a
 * PlayerClass and a row of Image children, one frame is run, and the children's pictures or tints
 * are read back in order. The record's dungeonLevel decides how many stars are lit and its
 * gameLevel decides which lit look they share. The last case calls Set by hand after the record
 * has changed.
 */
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Run;

public sealed class SetStarsTests
{
    /// <summary>
    /// The index is the tier: element 0 is the unlit picture and 1 to 3 belong to game levels 1 to
    /// 3. A higher game level stays on the last one, so level 5 shows "lit 3".
    /// </summary>
    private static readonly string[] Pictures = ["unlit", "lit 1", "lit 2", "lit 3"];

    /// <summary>
    /// The row's length caps the lit count: dungeonLevel 9 over five stars lights five, and 0
    /// lights none.
    /// </summary>
    [Theory]
    [InlineData(2, 1, new[] { "lit 1", "lit 1", "unlit", "unlit", "unlit" })]
    [InlineData(2, 5, new[] { "lit 3", "lit 3", "unlit", "unlit", "unlit" })]
    [InlineData(3, 2, new[] { "lit 2", "lit 2", "lit 2", "unlit", "unlit" })]
    [InlineData(0, 1, new[] { "unlit", "unlit", "unlit", "unlit", "unlit" })]
    [InlineData(9, 3, new[] { "lit 3", "lit 3", "lit 3", "lit 3", "lit 3" })]
    public void The_row_lights_a_star_per_step_passed_in_the_game_levels_picture(int dungeonLevel, int gameLevel, string[] shown)
    {
        using var game = new TestGame(scene =>
        {
            scene.State<HeroState>().player = new PlayerClass("Player") { dungeonLevel = dungeonLevel, gameLevel = gameLevel };
            var row = scene.Create("stars");
            for (var i = 0; i < shown.Length; i++)
                scene.Create("star", row).AddComponent<Image>();
            row.AddComponent(new SetStars { starsSprite = Pictures });
        });
        game.RunFrames(1);

        var row = game.Scene.Find("stars")!;
        Assert.Equal(shown, Enumerable.Range(0, row.ChildCount).Select(i => row.GetChild(i).GetComponent<Image>()!.Picture));
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(7, 3)]
    public void Tinted_pictures_give_the_lit_stars_the_game_levels_tint_and_the_rest_the_unlit_one(int gameLevel, int element)
    {
        // Runs parallel to Pictures, so game level 7 is held to element 3 here too.
        Rgba[] tints = [new(0.5f, 0.5f, 0.5f), new(1, 0.8f, 0.3f), new(0.5f, 0.8f, 1), new(1, 0.3f, 0.3f)];
        using var game = new TestGame(scene =>
        {
            scene.State<HeroState>().player = new PlayerClass("Player") { dungeonLevel = 1, gameLevel = gameLevel };
            var row = scene.Create("stars");
            scene.Create("star", row).AddComponent<Image>();
            scene.Create("star", row).AddComponent<Image>();
            row.AddComponent(new SetStars { starsSprite = Pictures, starsColour = tints });
        });
        game.RunFrames(1);

        var row = game.Scene.Find("stars")!;
        Assert.Equal([tints[element], tints[0]], Enumerable.Range(0, 2).Select(i => row.GetChild(i).GetComponent<Image>()!.Color));
    }

    [Fact]
    public void A_refresh_follows_the_record_and_without_a_row_does_nothing()
    {
        using (var empty = new TestGame(_ => { }))
            Assert.Null(empty.Run().Stars);
        using var game = new TestGame(scene =>
        {
            scene.State<HeroState>().player = new PlayerClass("Player") { dungeonLevel = 1 };
            var row = scene.Create("stars");
            scene.Create("star", row).AddComponent<Image>();
            row.AddComponent(new SetStars { starsSprite = Pictures });
        });
        game.RunFrames(1);
        var star = game.Scene.Find("stars")!.GetChild(0).GetComponent<Image>()!;
        Assert.Equal("lit 1", star.Picture);

        // Changing the record repaints nothing by itself. Set is called with no frame run
        // afterwards, so the picture has to change within the call.
        game.Hero().player!.dungeonLevel = 0;
        game.Run().Stars!.Set();

        Assert.Equal("unlit", star.Picture);
    }
}
