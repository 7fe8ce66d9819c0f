using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Menu;

/// <summary>
/// Where the settings page's parts stand. Side by side on a wide page: the sound, pad, bloom and
/// full-screen controls at the left; at the right the render scale and the frame cap over the language,
/// the interface scale under it, then "New hero" and the keys page's entry. On a page
/// narrower than <see cref="MenuPlan.SettingsSideBySideWidth"/> they stand one under the other in that
/// order, and the page scrolls. Wide places are from the page's middle, narrow ones from its top.
/// </summary>
internal static class SettingsPagePlan
{
    public static readonly Vector2 RowSize = new(470, 44);
    private const float RowsRight = -10;
    private const float NarrowTop = -10;

    public static readonly Vector2 ControlsSize = new(480, 390);
    public static readonly Vector2 LanguageSize = new(300, 130);
    public static readonly Vector2 ButtonSize = new(300, 56);

    public static readonly (UiPlacement Wide, UiPlacement Narrow) Controls =
        (UiPlacement.Anchored(Centre, new(-240, 0), ControlsSize), Stacked(0, ControlsSize));

    public static readonly (UiPlacement Wide, UiPlacement Narrow) RenderScale = (Row(240), Stacked(404, RowSize));
    public static readonly (UiPlacement Wide, UiPlacement Narrow) FrameCap = (Row(190), Stacked(454, RowSize));

    public static readonly (UiPlacement Wide, UiPlacement Narrow) Language =
        (UiPlacement.Anchored(Centre, new(330, 90), LanguageSize), Stacked(562, LanguageSize));

    public static readonly (UiPlacement Wide, UiPlacement Narrow) InterfaceScale = (Row(-28), Stacked(504, RowSize));

    public static readonly (UiPlacement Wide, UiPlacement Narrow) NewHero =
        (UiPlacement.Anchored(Centre, new(330, -110), ButtonSize), Stacked(706, ButtonSize));

    /// <summary>The keys page's entry, under "New hero".</summary>
    public static readonly (UiPlacement Wide, UiPlacement Narrow) KeysEntry =
        (UiPlacement.Anchored(Centre, new(330, -200), ButtonSize), Stacked(776, ButtonSize));

    /// <summary>Places <paramref name="part"/> of the page by <paramref name="places"/>.</summary>
    public static void Place(SceneObject part, (UiPlacement Wide, UiPlacement Narrow) places)
    {
        var rect = part.GetComponent<UiRect>() ?? part.AddComponent(new UiRect());
        rect.Set(places.Wide).WhenNarrowerThan(MenuPlan.SettingsSideBySideWidth, places.Narrow);
    }

    /// <summary>A row of the window's choices at the right, its middle <paramref name="y"/> over the
    /// page's middle.</summary>
    private static UiPlacement Row(float y) => UiPlacement.Anchored(Right, new(RowsRight, y), RowSize, Right);

    /// <summary>In the one column, <paramref name="below"/> under the first part's top.</summary>
    private static UiPlacement Stacked(float below, Vector2 size) => UiPlacement.Anchored(Top, new(0, NarrowTop - below), size, Top);
}
