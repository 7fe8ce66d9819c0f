/*
 * Lays out three rows of buttons on the settings page and wires them to one DisplayChoices
 * component. Build adds that component first, since each Row call needs one of its Pick methods as
 * the click handler, then stores the button images Row returns in the component's arrays. From
 * then on the component recolours those images each frame by position, so a button's place in its
 * row is both the index it sends and the index that is lit.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The settings page's rows of the window's choices: the render scale (auto, 100, 75, 50), the frame
/// cap (30, 60, 120, uncapped) and the interface scale (75 %, auto, 125 %, 150 %), each a caption and
/// a row of buttons bound to <see cref="DisplayChoices"/>, placed by <see cref="SettingsPagePlan"/>.
/// Layout in interface units from each row's left.
/// </summary>
public static class DisplayChoicesBuilder
{
    public const string RenderScaleName = "renderScale";
    public const string FrameCapName = "frameCap";
    public const string InterfaceScaleName = "interfaceScale";

    public static readonly string[] RenderScaleCaption = ["Масштаб сцены", "Render scale"];
    public static readonly string[] FrameCapCaption = ["Предел кадров", "Frame cap"];
    public static readonly string[] InterfaceScaleCaption = ["Интерфейс", "Interface"];
    public static readonly string[] Auto = ["Авто", "Auto"];
    public static readonly string[] Uncapped = ["Без предела", "Uncapped"];

    private static readonly Rgba RowColour = new(0.1f, 0.09f, 0.12f, 0.9f);
    private static readonly Rgba CaptionColour = new(0.8f, 0.78f, 0.7f);
    private const float CaptionWidth = 150;
    /// <summary>
    /// The caption starts at 8 and is 150 wide, so it ends at 158, 10 units before the first
    /// button.
    /// </summary>
    private const float ButtonsLeft = 168;
    private const float ButtonHeight = 36;
    private const float ButtonGap = 6;
    private const float ButtonWidth = 70;
    private const float WideButtonWidth = 100;
    private const int CaptionSize = 20;
    private const int ChoiceSize = 18;

    /// <summary>The three rows on the settings page <paramref name="page"/>, and their component on it.</summary>
    public static DisplayChoices Build(Scene scene, SceneObject page)
    {
        var choices = page.AddComponent(new DisplayChoices { plain = MenuPlan.TabColour, lit = MenuPlan.TabShown });
        // The labels must keep the order of DisplayChoices.Renders: a press passes only the
        // position, so swapped labels would set a scale other than the one shown.
        choices.renderButtons = Row(scene, page, RenderScaleName, SettingsPagePlan.RenderScale, RenderScaleCaption,
            [Auto, Same("100"), Same("75"), Same("50")], [ButtonWidth, ButtonWidth, ButtonWidth, ButtonWidth], choices.PickRender);
        // Three buttons of 60 and one of 100 add up to 280, as four of 70 do, so with three gaps
        // of 6 this row also ends at 168 + 280 + 18 = 466.
        choices.capButtons = Row(scene, page, FrameCapName, SettingsPagePlan.FrameCap, FrameCapCaption,
            [Same("30"), Same("60"), Same("120"), Uncapped], [ButtonWidth - 10, ButtonWidth - 10, ButtonWidth - 10, WideButtonWidth],
            choices.PickFrameCap);
        choices.interfaceButtons = Row(scene, page, InterfaceScaleName, SettingsPagePlan.InterfaceScale, InterfaceScaleCaption,
            [Same("75 %"), Auto, Same("125 %"), Same("150 %")], [ButtonWidth, ButtonWidth, ButtonWidth, ButtonWidth], choices.PickInterface);
        return choices;
    }

    /// <summary>
    /// Gives a caption that reads alike in both languages the two-entry form, Russian then English,
    /// that the translated ones have.
    /// </summary>
    private static string[] Same(string caption) => [caption, caption];

    private static Image[] Row(Scene scene, SceneObject page, string name, (UiPlacement Wide, UiPlacement Narrow) places,
        string[] caption, string[][] labels, float[] widths, Action<int> pick)
    {
        var row = scene.Create(name, page);
        SettingsPagePlan.Place(row, places);
        row.AddComponent(new Image { Color = RowColour });
        var title = Label(scene, row, "caption", Left, new(8, 0), new(CaptionWidth, SettingsPagePlan.RowSize.Y), CaptionSize,
            TextAlignment.MiddleRight, Left);
        title.Color = CaptionColour;
        Caption(title, caption);
        var backings = new Image[labels.Length];
        var x = ButtonsLeft;
        for (var i = 0; i < labels.Length; i++)
        {
            var (button, text) = CaptionedButton(scene, row, $"choice {i}", Left, new(x, 0), new(widths[i], ButtonHeight), MenuPlan.TabColour, Left);
            text.MaxFontSize = ChoiceSize;
            text.Owner.AddComponent(new LocalizedCaption { captions = labels[i] });
            backings[i] = button.Owner.GetComponent<Image>()!;
            // A copy for each button: the handlers would otherwise share the loop variable, which
            // ends at labels.Length, an index the Pick methods reject.
            var index = i;
            button.OnClick += () => pick(index);
            x += widths[i] + ButtonGap;
        }
        return backings;
    }
}
