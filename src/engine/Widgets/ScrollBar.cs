namespace Gloomhold.Engine.Widgets;

/// <summary>
/// Shows how far a <see cref="ScrollArea"/> is scrolled and how much of it is in view: a thumb along a
/// track, top to bottom, drawn only while the area is shown and has something to scroll. It sits on the
/// area's <see cref="ScrollArea.Bar"/>, which stays put while the rest scrolls. It takes no clicks.
/// </summary>
public sealed class ScrollBar : Widget
{
    public ScrollArea? Area { get; set; }
    public Rgba TrackColor { get; set; } = new(0, 0, 0, 0.35f);
    public Rgba ThumbColor { get; set; } = new(0.8f, 0.78f, 0.7f, 0.7f);

    /// <summary>Where the thumb lies along the track, as shares of its length from the top: the part of
    /// the content in view; null when there is nothing to show.</summary>
    public (float Start, float End)? Thumb(UiSystem ui)
    {
        if (Area is not { IsActiveAndEnabled: true } area || ui.GetRect(area.Owner) is not { Height: > 0 } rect)
            return null;
        var max = area.MaxScroll(rect);
        if (max <= 0)
            return null;
        var whole = rect.Height + max;
        var offset = area.Offset(rect);
        return (offset / whole, (offset + rect.Height) / whole);
    }
}
