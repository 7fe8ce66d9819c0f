using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Menu;

/// <summary>
/// A small pop-up with a picture and a number: <see cref="indicator"/>'s child 0 is the picture, its
/// child 1 the number. Hidden from its first frame until something shows it.
/// </summary>
public sealed class Indicator : Component
{
    // The pop-up's children: its picture and its number.
    public const int PictureChild = 0;
    public const int NumberChild = 1;

    // Set by the scene.
    public SceneObject? indicator;
    public string[] sprites = [];

    private Image? image;
    private Text? text;

    protected override void FirstFrame()
    {
        if (indicator == null)
            return;
        image = indicator.ChildCount > PictureChild ? indicator.GetChild(PictureChild).GetComponent<Image>() : null;
        text = indicator.ChildCount > NumberChild ? indicator.GetChild(NumberChild).GetComponent<Text>() : null;
        indicator.SetActive(false);
    }

    /// <summary>Shows the pop-up with picture <paramref name="i"/> and the number <paramref name="ii"/>;
    /// a picture number without a picture leaves the picture as it was.</summary>
    public void ShowIndicator(int i, int ii)
    {
        if (indicator == null)
            return;
        if (image != null && i >= 0 && i < sprites.Length)
            image.Picture = sprites[i];
        if (text != null)
            text.Value = ii.ToString(CultureInfo.InvariantCulture);
        indicator.SetActive(true);
    }

    public void HiddenIndicator() => indicator?.SetActive(false);

    /// <summary>Whether the pop-up is shown.</summary>
    public bool Shown => indicator is { ActiveSelf: true };

    /// <summary>The number shown last, or null before the first frame.</summary>
    public string? Number => text?.Value;

    /// <summary>The picture shown last, or null before the first frame.</summary>
    public string? Picture => image?.Picture;
}
