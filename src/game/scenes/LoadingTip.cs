using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Scenes;

/// <summary>The loading scene's tip: one information text of the player's language along the bottom of
/// the screen while the dungeon loads. Layout in interface units of the 1280 x 720 canvas.</summary>
public static class LoadingTip
{
    private static readonly Vector2 TipSize = new(1000, 90);
    private const float Margin = 20;

    public static Info Build(Scene scene)
    {
        var screen = scene.Create("Tip");
        screen.AddComponent<Screen>();
        var line = scene.Create("infoText", screen);
        // Narrower, the tip spans the window less its margins and has room for one more line.
        UiRect.Anchored(line, Bottom, new(0, 40), TipSize, pivot: Bottom).WhenNarrowerThan(TipSize.X + 2 * Margin,
            new(Vector2.Zero, new(1, 0), new(0.5f, 0), new(-2 * Margin, TipSize.Y + 30), new(0, 40)));
        line.AddComponent(new Text
        {
            ShrinkToFit = true,
            MinFontSize = 14,
            MaxFontSize = 26,
            Color = new Rgba(0.85f, 0.82f, 0.72f),
        });
        return screen.AddComponent(new Info { infoObject = line });
    }
}
