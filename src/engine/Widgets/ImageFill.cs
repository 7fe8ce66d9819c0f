namespace Gloomhold.Engine.Widgets;

/// <summary>How much of an image is drawn: all of it, or a radial wedge of <see cref="Image.FillAmount"/>.</summary>
public enum ImageFill
{
    None,
    Radial,
}
