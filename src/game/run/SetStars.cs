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
    /// <summary>Element 0 the unlit star; 1, 2 and 3 the lit star of game levels 1, 2 and 3 (and of
    /// every level past the third).</summary>
    public string[] starsSprite = [];

    /// <summary>The tint of each element of <see cref="starsSprite"/>, when the pictures differ only in
    /// colour; empty leaves the stars' colour alone.</summary>
    public Rgba[] starsColour = [];

    /// <summary>The row, set when created.</summary>
    public static SceneObject? starsRow;

    /// <summary>The row's pictures, set when created.</summary>
    public static string[] stars = [];

    /// <summary>The pictures' tints, set when created.</summary>
    public static Rgba[] colours = [];

    protected override void Created()
    {
        starsRow = Owner;
        stars = starsSprite;
        colours = starsColour;
    }

    protected override void FirstFrame() => Set();

    protected override void OnDestroyed()
    {
        if (starsRow == Owner)
            ResetStatics();
    }

    /// <summary>Lights the stars of the steps passed and puts out the others; without a row, nothing.</summary>
    public static void Set()
    {
        if (starsRow == null || stars.Length == 0 || HeroInformation.player is not { } p)
            return;
        var lit = Math.Clamp(p.gameLevel, 0, Math.Min(3, stars.Length - 1));
        for (var s = 0; s < starsRow.ChildCount; s++)
        {
            if (starsRow.GetChild(s).GetComponent<Image>() is not { } star)
                continue;
            var element = s < p.dungeonLevel ? lit : 0;
            star.Picture = stars[element];
            if (element < colours.Length)
                star.Color = colours[element];
        }
    }

    internal static void ResetStatics()
    {
        starsRow = null;
        stars = [];
        colours = [];
    }
}
