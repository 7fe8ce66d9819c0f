using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Scenes;

/// <summary>The pieces the sign-in panel and the leaderboard screen are made of: anchored boxes,
/// texts and captioned buttons.</summary>
internal static class ServicePanelParts
{
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);

    public static readonly Rgba PanelColour = new(0.1f, 0.09f, 0.13f, 0.94f);
    public static readonly Rgba ButtonColour = new(0.3f, 0.26f, 0.4f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.35f);

    public static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size,
        Rgba colour, Vector2? pivot = null)
    {
        var obj = scene.Create(name, parent);
        UiRect.Anchored(obj, anchor, at, size, pivot);
        obj.AddComponent(new Image { Color = colour });
        return obj;
    }

    public static Text Label(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, int fontSize,
        TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? pivot = null)
    {
        var obj = scene.Create(name, parent);
        UiRect.Anchored(obj, anchor, at, size, pivot);
        return obj.AddComponent(new Text
        {
            FontSize = fontSize, Alignment = alignment, ShrinkToFit = true, MinFontSize = 10, MaxFontSize = fontSize,
            Wrap = true,
        });
    }

    /// <summary>A button with a caption across it.</summary>
    public static (Button Button, Text Caption) CaptionedButton(Scene scene, SceneObject parent, string name, Vector2 anchor,
        Vector2 at, Vector2 size, Rgba colour)
    {
        var box = Box(scene, parent, name, anchor, at, size, colour);
        var button = box.AddComponent<Button>();
        var caption = scene.Create("caption", box);
        UiRect.Stretched(caption, 6, 2, 6, 2);
        var text = caption.AddComponent(new Text { ShrinkToFit = true, MinFontSize = 10, MaxFontSize = 22, Color = Rgba.White });
        return (button, text);
    }
}
