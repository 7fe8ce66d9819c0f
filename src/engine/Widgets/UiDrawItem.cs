namespace Gloomhold.Engine.Widgets;

/// <summary>One widget to draw: its rectangle in screen pixels, the screen's pixels per interface unit
/// (font sizes and borders are in interface units), and the pixel rectangle it is clipped to (inside a
/// scrolling list), if any.</summary>
public readonly record struct UiDrawItem(Widget Widget, RectF Rect, float Scale, RectF? Clip = null);
