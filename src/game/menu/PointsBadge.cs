using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The badge on the hero menu's button: the hero's unspent upgrade points, shown through the
/// <see cref="Indicator"/> beside it while there are any and hidden when there are none. It looks each
/// frame and writes only when the count changed.
/// </summary>
public sealed class PointsBadge : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The picture of <see cref="Indicator.sprites"/> that stands for the points.</summary>
    public const int PointsPicture = 0;

    public Indicator? badge;

    private int _shown = -1;

    protected override void FrameTick()
    {
        var points = Hero.player?.experiencePoint ?? 0;
        if (points == _shown || badge == null)
            return;
        _shown = points;
        if (points > 0)
            badge.ShowIndicator(PointsPicture, points);
        else
            badge.HiddenIndicator();
    }
}
