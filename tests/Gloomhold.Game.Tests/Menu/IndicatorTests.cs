/*
 * Checks the indicator that shows a picture and a number in a pop-up, first alone and then as the
 * badge on the hero menu's button. Stage builds a small scene for it, a holder whose pop-up has an
 * image and a text, and runs one frame so that the indicator has hidden itself before a test
 * looks. The badge test uses the whole game scene instead, where the hero's points drive the
 * indicator.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Menu;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Menu;

public sealed class IndicatorTests
{

    /// <summary>
    /// The game is handed over undisposed, so each caller has to dispose it.
    /// </summary>
    private static (TestGame Game, Indicator Indicator) Stage()
    {
        var game = new TestGame(scene =>
        {
            var holder = scene.Create("holder");
            var popUp = scene.Create("popUp", holder);
            scene.Create("picture", popUp).AddComponent(new Image { Picture = "none" });
            scene.Create("number", popUp).AddComponent<Text>();
            holder.AddComponent(new Indicator { indicator = popUp, sprites = ["gold", "points"] });
        });
        game.RunFrames(1);
        return (game, game.Scene.FindComponents<Indicator>().Single());
    }

    [Fact]
    public void It_hides_on_its_first_frame_and_shows_the_picture_and_number_it_is_given_until_hidden()
    {
        var (game, indicator) = Stage();
        using var _ = game;
        Assert.False(indicator.Shown);

        indicator.ShowIndicator(1, 12);
        Assert.True(indicator.Shown);
        Assert.Equal(("points", "12"), (indicator.Picture, indicator.Number));

        indicator.HiddenIndicator();
        Assert.False(indicator.Shown);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_picture_number_without_a_picture_shows_the_number_over_the_last_picture(int i)
    {
        var (game, indicator) = Stage();
        using var _ = game;
        // Picture 0 is shown first so there is a last picture to keep. With two sprites, -1 and 2
        // both fall outside, so "gold" stays while the number becomes 5.
        indicator.ShowIndicator(0, 1);

        indicator.ShowIndicator(i, 5);

        Assert.True(indicator.Shown);
        Assert.Equal(("gold", "5"), (indicator.Picture, indicator.Number));
    }

    [Fact]
    public void The_menu_buttons_badge_shows_the_unspent_points_while_there_are_any()
    {
        using var m = new MenuStage();
        var indicator = m.Stage.Scene.Find(HeroMenuBuilder.MenuButtonName)!.GetComponent<Indicator>()!;
        Assert.Equal(HeroMenuBuilder.BadgeName, indicator.indicator!.Name);
        Assert.False(indicator.Shown);

        m.Hero.experiencePoint = 3;
        m.Game.RunFrames(1);
        Assert.True(indicator.Shown);
        Assert.Equal(("points", "3"), (indicator.Picture, indicator.Number));

        // Zero points hide the badge rather than show a 0.
        m.Hero.experiencePoint = 0;
        m.Game.RunFrames(1);
        Assert.False(indicator.Shown);
    }
}
