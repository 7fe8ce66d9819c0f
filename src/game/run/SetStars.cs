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

    /// <summary>The row, set when created.</summary>
    public static SceneObject? starsRow;

    /// <summary>The row's pictures, set when created.</summary>
    public static string[] stars = [];

    protected override void Created()
    {
        starsRow = Owner;
        stars = starsSprite;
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
        var lit = stars[Math.Clamp(p.gameLevel, 0, Math.Min(3, stars.Length - 1))];
        for (var s = 0; s < starsRow.ChildCount; s++)
            if (starsRow.GetChild(s).GetComponent<Image>() is { } star)
                star.Picture = s < p.dungeonLevel ? lit : stars[0];
    }

    internal static void ResetStatics()
    {
        starsRow = null;
        stars = [];
    }
}
