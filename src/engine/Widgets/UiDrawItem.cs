namespace Gloomhold.Engine.Widgets;

/// <summary>One widget to draw: its rectangle in screen pixels and the screen's pixels per interface
/// unit (font sizes and borders are in interface units).</summary>
public readonly record struct UiDrawItem(Widget Widget, RectF Rect, float Scale);
