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
/// <remarks>
/// A widget that changes frame after frame (a bar gliding, a cooling wedge, a flash fading) would
/// redraw the layer every frame: from its second changing frame on it is left out of the layer and
/// drawn over it each frame instead (<see cref="Lifted"/>), as long as nothing the layer keeps and
/// draws after it reaches over it, so that the picture is the same. Once it has been still for
/// <see cref="LiveFrames"/> frames it goes back into the layer.
/// </remarks>
internal sealed class UiLook
{
    /// <summary>How many still frames a widget that was changing frame after frame stays out of the layer.</summary>
    public const int LiveFrames = 20;

    // A widget never seen to change counts as still this long.
    private const int Long = int.MaxValue / 2;

    private List<int> _numbers = [];
    private List<object?> _things = [];
    private List<int> _lastNumbers = [];
    private List<object?> _lastThings = [];
    // Where each item's entries start in the lists above, and, last, the end.
    private List<(int Number, int Thing)> _starts = [];
    private List<(int Number, int Thing)> _lastStarts = [];
    // Each drawn widget's place in the draw list, and how it has been changing: frames since it last
    // changed and whether it is changing frame after frame. Kept by widget, so that a widget coming or
    // going (a flash shown and hidden) leaves the others' counts alone.
    private Dictionary<Widget, int> _places = [];
    private Dictionary<Widget, int> _lastPlaces = [];
    private Dictionary<Widget, (int Quiet, bool Live)> _changing = [];
    private Dictionary<Widget, (int Quiet, bool Live)> _lastChanging = [];
    // Per item: changed since the last frame, changing frame after frame, drawn over the layer.
    private readonly List<bool> _changed = [];
    private readonly List<bool> _live = [];
    private readonly List<bool> _lifted = [];
    // The widgets the layer holds, in order, as drawn now and in the last frame.
    private List<Widget> _kept = [];
    private List<Widget> _lastKept = [];
    private bool _any;

    /// <summary>Per item of the last draw list written down, whether it is left out of the layer and drawn over it.</summary>
    public IReadOnlyList<bool> Lifted => _lifted;

    /// <summary>Writes down the look of <paramref name="items"/> as drawn with <paramref name="focus"/>
    /// in a window of <paramref name="size"/>; true when the layer must be drawn again: what it holds
    /// differs from the last frame's (a widget kept in it changed, came, went, or came into it from
    /// over it or left it for there), and the first time.</summary>
    public bool Changed(IReadOnlyList<UiDrawItem> items, UiFocus focus, Vector2 size, UiSystem ui, IPictureBook? pictures)
    {
        (_numbers, _lastNumbers) = (_lastNumbers, _numbers);
        (_things, _lastThings) = (_lastThings, _things);
        (_starts, _lastStarts) = (_lastStarts, _starts);
        (_places, _lastPlaces) = (_lastPlaces, _places);
        (_changing, _lastChanging) = (_lastChanging, _changing);
        (_kept, _lastKept) = (_lastKept, _kept);
        _numbers.Clear();
        _things.Clear();
        _starts.Clear();
        _places.Clear();
        _changing.Clear();
        _kept.Clear();
        Add(size.X);
        Add(size.Y);
        _things.Add(pictures);
        _things.Add(focus.Current);
        Add(focus.OutlineColour);
        for (var i = 0; i < items.Count; i++)
        {
            _starts.Add((_numbers.Count, _things.Count));
            Add(items[i], ui);
            // A widget drawn twice keeps the place of its first drawing.
            _places.TryAdd(items[i].Widget, i);
        }
        _starts.Add((_numbers.Count, _things.Count));

        _changed.Clear();
        _live.Clear();
        for (var i = 0; i < items.Count; i++)
        {
            var widget = items[i].Widget;
            // A widget new to the draw list is drawn into the layer, and has not been changing yet.
            if (!_any || !_lastPlaces.TryGetValue(widget, out var last) || !_lastChanging.TryGetValue(widget, out var was))
            {
                _changing[widget] = (Long, false);
                _changed.Add(true);
                _live.Add(false);
                continue;
            }
            var now = !SameItem(i, last);
            var (quiet, live) = was;
            // Changing again soon after the last change, it is changing frame after frame; still,
            // it stays so for a while, so that a pause in a glide does not put it back at once.
            live = now ? quiet < LiveFrames : live && quiet < LiveFrames;
            quiet = now ? 0 : Math.Min(quiet + 1, Long);
            _changing[widget] = (quiet, live);
            _changed.Add(now);
            _live.Add(live);
        }
        Lift(items, focus, ui);

        var changed = !_any || !SameHeader();
        for (var i = 0; i < items.Count; i++)
        {
            if (_lifted[i])
                continue;
            changed |= _changed[i];
            _kept.Add(items[i].Widget);
        }
        changed |= !SameKept();
        _any = true;
        return changed;
    }

    /// <summary>Forgets the last look, so that the next frame redraws (the layer was lost).</summary>
    public void Forget() => _any = false;

    private bool SameKept()
    {
        if (_kept.Count != _lastKept.Count)
            return false;
        for (var i = 0; i < _kept.Count; i++)
            if (_kept[i] != _lastKept[i])
                return false;
        return true;
    }

    /// <summary>Which changing items are drawn over the layer: those that nothing kept in the layer and
    /// drawn after them (a later widget, the focus's outline) reaches over.</summary>
    private void Lift(IReadOnlyList<UiDrawItem> items, UiFocus focus, UiSystem ui)
    {
        _lifted.Clear();
        var any = false;
        for (var i = 0; i < items.Count; i++)
        {
            _lifted.Add(_live[i]);
            any |= _lifted[i];
        }
        if (!any)
            return;
        var focused = -1;
        for (var i = 0; i < items.Count && focused < 0; i++)
            if (focus.Current != null && items[i].Widget == focus.Current)
                focused = i;
        var outline = focused >= 0 ? UiReach.FocusOutline(items[focused]).Outline : default;
        for (var i = 0; i < items.Count; i++)
        {
            if (!_lifted[i])
                continue;
            var reach = UiReach.Of(items[i], ui);
            var covered = focused >= 0 && UiReach.Overlap(reach, outline);
            for (var j = i + 1; j < items.Count && !covered; j++)
                covered = !_lifted[j] && UiReach.Overlap(reach, UiReach.Of(items[j], ui));
            // Kept in the layer, it covers the changing items before it in its turn: look again from the start.
            if (covered)
            {
                _lifted[i] = false;
                i = -1;
            }
        }
    }

    /// <summary>Item <paramref name="i"/> of this frame written down as item <paramref name="last"/> of the last.</summary>
    private bool SameItem(int i, int last) =>
        SameNumbers(_starts[i].Number, _starts[i + 1].Number - _starts[i].Number, _lastStarts[last].Number, _lastStarts[last + 1].Number - _lastStarts[last].Number)
        && SameThings(_starts[i].Thing, _starts[i + 1].Thing - _starts[i].Thing, _lastStarts[last].Thing, _lastStarts[last + 1].Thing - _lastStarts[last].Thing);

    /// <summary>The window's part, written before the items, alike.</summary>
    private bool SameHeader() =>
        SameNumbers(0, _starts[0].Number, 0, _lastStarts[0].Number) && SameThings(0, _starts[0].Thing, 0, _lastStarts[0].Thing);

    private bool SameNumbers(int from, int count, int lastFrom, int lastCount)
    {
        if (count != lastCount)
            return false;
        for (var k = 0; k < count; k++)
            if (_numbers[from + k] != _lastNumbers[lastFrom + k])
                return false;
        return true;
    }

    private bool SameThings(int from, int count, int lastFrom, int lastCount)
    {
        if (count != lastCount)
            return false;
        for (var k = 0; k < count; k++)
            if (!Equals(_things[from + k], _lastThings[lastFrom + k]))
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
