using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game;

/// <summary>Writes into widgets that a screen may or may not have been given, so a missing text or
/// picture is passed over rather than crashing the screen.</summary>
internal static class UiText
{
    /// <summary>Writes <paramref name="value"/> into <paramref name="text"/>, when there is one.</summary>
    public static void Set(Text? text, string value)
    {
        if (text != null)
            text.Value = value;
    }

    /// <summary>Writes <paramref name="value"/> into the text widget of <paramref name="obj"/>, when it has one.</summary>
    public static void Say(SceneObject obj, string value)
    {
        if (obj.GetComponent<Text>() is { } text)
            text.Value = value;
    }

    /// <summary>Shows <paramref name="picture"/> in the image of <paramref name="obj"/>, when it has one.</summary>
    public static void Picture(SceneObject obj, string? picture)
    {
        if (obj.GetComponent<Image>() is { } image)
            image.Picture = picture;
    }
}
