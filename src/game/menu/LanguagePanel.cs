using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The language choice: a small panel with the buttons "Русский" and "English", whose labels the
/// choice colours. Each label is in its own language, so a player who cannot read the current one still
/// finds his. Layout in interface units of the 1280 x 720 canvas.
/// </summary>
public static class LanguagePanel
{
    private static readonly Vector2 PanelSize = new(300, 130);
    private static readonly Vector2 ChoiceSize = new(130, 56);
    private const float ChoiceSpread = 72;

    /// <summary>The panel under <paramref name="parent"/>, its centre at <paramref name="at"/> from the
    /// parent's point <paramref name="anchor"/>.</summary>
    public static SetLocalization Build(Scene scene, SceneObject parent, Vector2 anchor, Vector2 at)
    {
        var panel = scene.Create("language", parent);
        UiRect.Anchored(panel, anchor, at, PanelSize);
        panel.AddComponent(new Image { Color = new Rgba(0.1f, 0.09f, 0.12f, 0.9f) });
        var title = scene.Create("title", panel);
        UiRect.Anchored(title, Top, new(0, -8), new(PanelSize.X - 20, 32), pivot: Top);
        title.AddComponent(new Text { Value = "Язык / Language", FontSize = 20, Color = new Rgba(0.8f, 0.78f, 0.7f) });

        var russian = Choice(scene, panel, "russian", -ChoiceSpread, "Русский");
        var english = Choice(scene, panel, "english", ChoiceSpread, "English");
        var choice = panel.AddComponent(new SetLocalization { russian = russian.Label, english = english.Label });
        russian.Button.OnClick += () => choice.Set(0);
        english.Button.OnClick += () => choice.Set(1);
        return choice;
    }

    private static (Button Button, Text Label) Choice(Scene scene, SceneObject panel, string name, float x, string caption)
    {
        var choice = scene.Create(name, panel);
        UiRect.Anchored(choice, Centre, new(x, -14), ChoiceSize);
        choice.AddComponent(new Image { Color = new Rgba(0.25f, 0.23f, 0.28f) });
        var button = choice.AddComponent<Button>();
        var label = scene.Create("label", choice);
        UiRect.Stretched(label);
        var text = label.AddComponent(new Text { Value = caption, FontSize = 24, Color = SetLocalization.Other });
        return (button, text);
    }
}
