using System.Globalization;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Cues;

/// <summary>
/// Marks a level gained: a banner with the new level and the upgrade points it granted ("Level 2",
/// "Upgrade points +5") and rings of light at the hero's feet. It hears the hero's level-ups from
/// his bars (<see cref="PlayerBar.LevelledUp"/>).
/// </summary>
public sealed class LevelUpCue : Component
{
    public const float BannerSeconds = 3f;

    // Set by the scene.
    public PlayerBar? playerBar;
    public CueBanners? banners;
    public CounterNames? counterNames;
    /// <summary>The ring, played where the hero stands.</summary>
    public ParticleEffect? effect;

    protected override void OnEnabled()
    {
        if (playerBar != null)
            playerBar.LevelledUp += LevelledUp;
    }

    protected override void OnDisabled()
    {
        if (playerBar != null)
            playerBar.LevelledUp -= LevelledUp;
    }

    private void LevelledUp(LevelUp up)
    {
        banners?.Raise(Banner(up, counterNames));
        if (effect != null && playerBar != null)
        {
            effect.Owner.Position = playerBar.Owner.Position;
            effect.Play();
        }
    }

    /// <summary>The banner of <paramref name="up"/>: the level, and the points gained with the name
    /// the status bar's counter of points has.</summary>
    public static Banner Banner(LevelUp up, CounterNames? names)
    {
        var level = up.Level.ToString(CultureInfo.InvariantCulture);
        var points = up.Points.ToString(CultureInfo.InvariantCulture);
        var pointsName = names?.Of(HudCounter.UpgradePoints) ?? Cues.Banner.NoLine;
        string[] title = [$"{MenuPlan.LevelCaption[0]} {level}", $"{MenuPlan.LevelCaption[1]} {level}"];
        string[] line = up.Points > 0
            ? [string.Format(CultureInfo.InvariantCulture, CueTexts.PointsGained[0], points, pointsName[0]).Trim(),
               string.Format(CultureInfo.InvariantCulture, CueTexts.PointsGained[1], points, pointsName[1]).Trim()]
            : Cues.Banner.NoLine;
        return new Banner(CueTexts.LevelUpKey, title, line, BannerSeconds);
    }
}
