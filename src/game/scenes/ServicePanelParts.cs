/*
 * Builds the common widgets of the game's panels as scene objects, each call adding one direct
 * child to the given parent. Builders that look children up by position therefore depend on the
 * order of their calls. A captioned button is a coloured box with the button on the same object
 * and its text on a child. Labels and buttons come back without words: the caller sets the text
 * itself or attaches a caption pair to it.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Scenes;

/// <summary>The pieces the game's panels and screens are made of: the anchors, the shared colours,
/// anchored boxes, texts, captions in the player's language and captioned buttons.</summary>
internal static class ServicePanelParts
{
    /// <summary>
    /// Anchors are fractions of the parent's rectangle, x from left to right and y from bottom to
    /// top, so an offset down from the top edge is negative.
    /// </summary>
    public static readonly Vector2 Top = new(0.5f, 1);
    public static readonly Vector2 Bottom = new(0.5f, 0);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 TopLeft = new(0, 1);
    public static readonly Vector2 TopRight = new(1, 1);
    public static readonly Vector2 Left = new(0, 0.5f);
    public static readonly Vector2 Right = new(1, 0.5f);
    public static readonly Vector2 BottomLeft = new(0, 0);
    public static readonly Vector2 BottomRight = new(1, 0);

    public static readonly Rgba PanelColour = new(0.1f, 0.09f, 0.13f, 0.94f);
    public static readonly Rgba ButtonColour = new(0.3f, 0.26f, 0.4f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.35f);
    /// <summary>A button that plays a rewarded video.</summary>
    public static readonly Rgba VideoColour = new(0.2f, 0.5f, 0.3f);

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
        // With anchor and pivot both at Top, an offset of (0, -8) puts the label's top edge 8
        // units below the parent's.
        UiRect.Anchored(obj, anchor, at, size, pivot);
        // The requested size is also the maximum, so long text only shrinks: a 26 label ranges
        // from 26 down to 10.
        return obj.AddComponent(new Text
        {
            FontSize = fontSize, Alignment = alignment, ShrinkToFit = true, MinFontSize = 10, MaxFontSize = fontSize,
            Wrap = true,
        });
    }

    /// <summary>Shows <paramref name="captions"/> (Russian, English) in <paramref name="text"/>, in the player's language.</summary>
    public static void Caption(Text text, string[] captions) =>
        text.Owner.AddComponent(new LocalizedCaption { captions = captions });

    /// <summary>A button with a caption across it.</summary>
    public static (Button Button, Text Caption) CaptionedButton(Scene scene, SceneObject parent, string name, Vector2 anchor,
        Vector2 at, Vector2 size, Rgba colour, Vector2? pivot = null)
    {
        var box = Box(scene, parent, name, anchor, at, size, colour, pivot);
        var button = box.AddComponent<Button>();
        var caption = scene.Create("caption", box);
        // The insets leave a 112 by 48 button a caption area of 100 by 44.
        UiRect.Stretched(caption, 6, 2, 6, 2);
        var text = caption.AddComponent(new Text { ShrinkToFit = true, MinFontSize = 10, MaxFontSize = 22, Color = Rgba.White });
        return (button, text);
    }
}
