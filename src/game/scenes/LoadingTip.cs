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

    public static Info Build(Scene scene)
    {
        var screen = scene.Create("Tip");
        screen.AddComponent<Screen>();
        var line = scene.Create("infoText", screen);
        UiRect.Anchored(line, Bottom, new(0, 40), TipSize, pivot: Bottom);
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
