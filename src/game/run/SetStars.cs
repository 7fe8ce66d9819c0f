using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Run;

/// <summary>
/// The row of stars that shows how far the hero has got through the current game level: one lit star
/// per step of the dungeon passed (<c>dungeonLevel</c>), in the picture of the game level, the rest
/// unlit. Each child of the row is a star with its picture.
/// </summary>
public sealed class SetStars : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>Element 0 the unlit star; 1, 2 and 3 the lit star of game levels 1, 2 and 3 (and of
    /// every level past the third).</summary>
    public string[] starsSprite = [];

    /// <summary>The tint of each element of <see cref="starsSprite"/>, when the pictures differ only in
    /// colour; empty leaves the stars' colour alone.</summary>
    public Rgba[] starsColour = [];

    protected override void Created() => Scene.State<RunState>().Stars = this;

    protected override void FirstFrame() => Set();

    /// <summary>Lights the stars of the steps passed and puts out the others; without a row, nothing.</summary>
    public void Set()
    {
        var starsRow = Owner;
        var stars = starsSprite;
        if (stars.Length == 0 || Hero.player is not { } p)
            return;
        var lit = Math.Clamp(p.gameLevel, 0, Math.Min(3, stars.Length - 1));
        for (var s = 0; s < starsRow.ChildCount; s++)
        {
            if (starsRow.GetChild(s).GetComponent<Image>() is not { } star)
                continue;
            var element = s < p.dungeonLevel ? lit : 0;
            star.Picture = stars[element];
            if (element < starsColour.Length)
                star.Color = starsColour[element];
        }
    }
}
