namespace Gloomhold.Engine.Widgets;

/// <summary>Where a text's block of lines sits in its rectangle, and how each line is aligned.</summary>
public enum TextAlignment
{
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}
