using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;
using Image = Gloomhold.Engine.Widgets.Image;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// What the interface's drawing reads in one frame, written down as numbers and references: every
/// drawn widget with its rectangle, scale and clip and each property <see cref="UiRenderer"/> draws it
/// by, the focus and its colour, the picture book and the window's size. The interface's cached layer
/// is redrawn only when this differs from the last frame's, so a widget changed in any way that shows
/// (its text, colour, place, visibility, the focus, the interface scale, the language...) redraws it,
/// and an unchanged frame costs only this comparison. Compared exactly, value for value: no hash to
/// collide. Whatever the drawing comes to read, it must write down here too.
/// </summary>
internal sealed class UiLook
{
    private List<int> _numbers = [];
    private List<object?> _things = [];
    private List<int> _lastNumbers = [];
    private List<object?> _lastThings = [];
    private bool _any;

    /// <summary>Writes down the look of <paramref name="items"/> as drawn with <paramref name="focus"/>
    /// in a window of <paramref name="size"/>; true when it differs from the last one written (and the
    /// first time).</summary>
    public bool Changed(IReadOnlyList<UiDrawItem> items, UiFocus focus, Vector2 size, UiSystem ui, IPictureBook? pictures)
    {
        (_numbers, _lastNumbers) = (_lastNumbers, _numbers);
        (_things, _lastThings) = (_lastThings, _things);
        _numbers.Clear();
        _things.Clear();
        Add(size.X);
        Add(size.Y);
        _things.Add(pictures);
        _things.Add(focus.Current);
        Add(focus.OutlineColour);
        for (var i = 0; i < items.Count; i++)
            Add(items[i], ui);
        var changed = !_any || !Same();
        _any = true;
        return changed;
    }

    /// <summary>Forgets the last look, so that the next frame redraws (the layer was lost).</summary>
    public void Forget() => _any = false;

    private bool Same()
    {
        if (_numbers.Count != _lastNumbers.Count || _things.Count != _lastThings.Count)
            return false;
        for (var i = 0; i < _numbers.Count; i++)
            if (_numbers[i] != _lastNumbers[i])
                return false;
        for (var i = 0; i < _things.Count; i++)
            if (!Equals(_things[i], _lastThings[i]))
                return false;
        return true;
    }

    private void Add(UiDrawItem item, UiSystem ui)
    {
        _things.Add(item.Widget);
        Add(item.Rect);
        Add(item.Scale);
        _numbers.Add(item.Clip is null ? 0 : 1);
        if (item.Clip is { } clip)
            Add(clip);
        switch (item.Widget)
        {
            case Image image:
                _things.Add(image.Picture);
                Add(image.Color);
                _numbers.Add((int)image.Fill);
                var (start, sweep) = image.RadialArc();
                Add(start);
                Add(sweep);
                Add(image.FillAmount);
                break;
            case Text text:
                _things.Add(text.Value);
                Add(text.Color);
                _numbers.Add(text.FontSize);
                _numbers.Add((int)text.Alignment);
                _numbers.Add(text.Wrap ? 1 : 0);
                _numbers.Add(text.ShrinkToFit ? 1 : 0);
                _numbers.Add(text.MinFontSize);
                _numbers.Add(text.MaxFontSize);
                break;
            case Slider slider:
                Add(slider.NormalizedValue);
                Add(slider.BackgroundColor);
                Add(slider.FillColor);
                _numbers.Add(slider.HandleVisible ? 1 : 0);
                break;
            case Toggle toggle:
                _numbers.Add(toggle.IsOn ? 1 : 0);
                break;
            case ScrollBar bar:
                var thumb = bar.Thumb(ui);
                _numbers.Add(thumb is null ? 0 : 1);
                Add(thumb?.Start ?? 0f);
                Add(thumb?.End ?? 0f);
                Add(bar.TrackColor);
                Add(bar.ThumbColor);
                break;
            case Button button:
                _numbers.Add(button.IsPressed ? 1 : 0);
                break;
            case TouchPad pad:
                Add(pad.Knob.X);
                Add(pad.Knob.Y);
                _numbers.Add(pad.IsDragging ? 1 : 0);
                break;
            case VirtualButton button:
                _things.Add(button.Picture);
                _numbers.Add(button.IsHeld ? 1 : 0);
                break;
        }
    }

    private void Add(float value) => _numbers.Add(BitConverter.SingleToInt32Bits(value));

    private void Add(RectF r)
    {
        Add(r.X);
        Add(r.Y);
        Add(r.Width);
        Add(r.Height);
    }

    /// <summary>A colour as the window gets it, in bytes: a change too small to show is no change.</summary>
    private void Add(Rgba c)
    {
        var (r, g, b, a) = c.ToBytes();
        _numbers.Add(r | g << 8 | b << 16 | a << 24);
    }
}
