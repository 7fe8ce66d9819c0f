using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The interface screens of the live scene as the window shows them: layout for the window's size, the
/// draw list, hit testing and the pointer. The pointer goes to the top-most widget under it that blocks
/// the pointer: later screens (by sort order, then scene order) over earlier ones, later siblings over
/// earlier ones, children over parents. The program and the tests click the same way: the input phase
/// of <see cref="GameHost.Frame"/> turns the fed pointer into <see cref="Press"/>, <see cref="Drag"/> and
/// <see cref="Release"/>, which tests may also call directly.
/// </summary>
public sealed class UiSystem
{
    private readonly GameHost _host;
    private readonly List<UiDrawItem> _items = [];
    private readonly List<Screen> _screens = [];
    private Vector2 _screenSize = new(1280, 720);
    private Control? _captured;
    private Vector2 _lastPointer;
    private TextField? _typing;
    private long _releasedAt = -1;
    private KeyCapture? _capturing;
    private long _captureEndedAt = -1;

    internal UiSystem(GameHost host)
    {
        _host = host;
        Focus = new UiFocus(host, this);
    }

    /// <summary>The focus the pad and the keyboard move between the controls of the screen on top.</summary>
    public UiFocus Focus { get; }

    /// <summary>The window's size in pixels; the program sets it every frame (headless: 1280 x 720).</summary>
    public Vector2 ScreenSize
    {
        get => _screenSize;
        set => _screenSize = new(MathF.Max(value.X, 0), MathF.Max(value.Y, 0));
    }

    /// <summary>The player's interface scale: a share of the size that fits the window's height. The
    /// program sets the stored choice at the start, the game's settings page when the player picks one.</summary>
    public InterfaceScaleChoice InterfaceScale { get; set; }

    private float Share => Widgets.InterfaceScale.Share(InterfaceScale);

    /// <summary>Screen pixels per interface unit on <paramref name="screen"/> in the window now: the
    /// interface scale, held where the screen would not fit.</summary>
    public float ScaleOf(Screen screen) => screen.ScaleFor(_screenSize, Share);

    /// <summary>Measures texts; the program installs the real font's.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = ApproximateTextMeasurer.Instance;

    /// <summary>The control holding the pointer between a press and its release.</summary>
    public Control? Captured => _captured;

    /// <summary>The text field that has the keyboard, or null.</summary>
    public TextField? KeyboardField => _typing;

    /// <summary>Whether this frame's keys belong to a text field or a key capture rather than to the
    /// game: one has the keyboard, or one let it go during this frame (the Escape that closed it is not
    /// also a pause, whichever of the two hears the key first).</summary>
    public bool KeysBelongToText => _typing != null || _releasedAt == _host.Clock.FrameCount || ButtonsCaptured;

    /// <summary>A key capture waits for a key or a pad button, or ended during this frame: the pad's
    /// buttons, like the keys, work no action meanwhile.</summary>
    public bool ButtonsCaptured => _capturing != null || _captureEndedAt == _host.Clock.FrameCount;

    /// <summary>The key capture waiting for a key or a pad button, or null.</summary>
    public KeyCapture? Capturing => _capturing;

    /// <summary>Whether the gamepad belongs to a text field rather than to the game: the field with the
    /// keyboard has its on-screen keyboard open, which the stick and the D-pad walk.</summary>
    public bool PadBelongsToText => _typing is { IsPadKeyboardOpen: true };

    internal void TakeKeyboard(TextField field)
    {
        _capturing?.Cancel();
        var before = _typing;
        _typing = field;
        if (before != field)
            before?.Blur();
    }

    internal void TakeCapture(KeyCapture capture)
    {
        _typing?.Blur();
        var before = _capturing;
        _capturing = capture;
        if (before != capture)
            before?.Cancel();
    }

    internal void ReleaseCapture(KeyCapture capture)
    {
        if (_capturing != capture)
            return;
        _capturing = null;
        _captureEndedAt = _host.Clock.FrameCount;
    }

    internal void ReleaseKeyboard(TextField field)
    {
        if (_typing != field)
            return;
        _typing = null;
        _releasedAt = _host.Clock.FrameCount;
    }

    // ---- layout ----

    /// <summary>The object's rectangle in interface units, or null when it is not under a screen.</summary>
    public RectF? GetRect(SceneObject obj)
    {
        var screen = OuterScreen(obj);
        return screen == null ? null : Place(obj, screen);
    }

    /// <summary>The object's rectangle in screen pixels, or null when it is not under a screen.</summary>
    public RectF? GetPixelRect(SceneObject obj)
    {
        var screen = OuterScreen(obj);
        return screen == null ? null : ToPixels(Place(obj, screen), ScaleOf(screen), _screenSize.Y);
    }

    /// <summary>
    /// The window point where a person clicks what the 1280 x 720 canvas
    /// (<see cref="Screen.DefaultReferenceResolution"/>) shows at <paramref name="reference"/> (pixels,
    /// top-left origin, Y down): the screens are laid out at the canvas's size and at the window's, and
    /// the point keeps its place in the widget that takes the pointer there, or, over none, in the
    /// whole window. Each widget keeps to its anchor at the interface's even scale, so a button held
    /// to a corner stays by that corner however the window is shaped, and at any interface scale (the
    /// canvas is the one the automatic scale shows); scripted clicks land through here.
    /// </summary>
    public Vector2 FromReference(Vector2 reference)
    {
        var canvas = Screen.DefaultReferenceResolution;
        if (_screenSize == canvas && InterfaceScale == InterfaceScaleChoice.Auto)
            return reference;
        var from = new RectF(0, 0, canvas.X, canvas.Y);
        var to = new RectF(0, 0, _screenSize.X, _screenSize.Y);
        Collect(_items, canvas, Widgets.InterfaceScale.Share(InterfaceScaleChoice.Auto));
        if (TopmostUnder(reference) is >= 0 and var under)
        {
            var (widget, there) = (_items[under].Widget, _items[under].Rect);
            Collect(_items, _screenSize, Share);
            foreach (var item in _items)
                if (item.Widget == widget)
                    (from, to) = (there, item.Rect);
        }
        return to.PointAt(from.ShareOf(reference));
    }

    /// <summary>The centre of the object in screen pixels: where a test clicks it.</summary>
    public Vector2 CenterOf(SceneObject obj) =>
        GetPixelRect(obj)?.Center ?? throw new InvalidOperationException($"'{obj.Name}' is not on an interface screen.");

    /// <summary>The text laid out in its rectangle, as it is drawn.</summary>
    public TextLayout LayoutText(Text text) =>
        text.GetLayout((GetRect(text.Owner) ?? default).Size, TextMeasurer);

    private RectF Place(SceneObject obj, Screen screen)
    {
        if (obj == screen.Owner)
            return screen.CanvasFor(_screenSize, Share);
        var parent = obj.Parent!;
        return ChildRect(parent, Place(parent, screen), obj);
    }

    private static RectF ChildRect(SceneObject parent, RectF parentRect, SceneObject child)
    {
        if (parent.GetComponent<StackLayout>() is { Enabled: true } stack)
            return stack.Place(parentRect, child);
        var placed = child.GetComponent<UiRect>() is { } rect ? rect.Place(parentRect) : parentRect;
        return parent.GetComponent<ScrollArea>() is { Enabled: true } area
            ? ScrollArea.Shifted(placed, area.OffsetOf(child, area.Offset(parentRect)))
            : placed;
    }

    /// <summary>A rectangle in interface units (Y up) in the pixels of a window <paramref name="height"/>
    /// high (Y down).</summary>
    private static RectF ToPixels(RectF rect, float scale, float height) =>
        new(rect.X * scale, height - (rect.Y + rect.Height) * scale, rect.Width * scale, rect.Height * scale);

    internal static Screen? OuterScreen(SceneObject obj)
    {
        Screen? found = null;
        for (var o = obj; o != null; o = o.Parent)
            if (o.GetComponent<Screen>() is { } s)
                found = s;
        return found;
    }

    // ---- drawing ----

    /// <summary>Fills <paramref name="items"/> with the live widgets of the live scene in drawing order
    /// (back to front). Hidden objects, disabled widgets and screens giving way are left out.</summary>
    public void CollectDrawList(List<UiDrawItem> items) => Collect(items, _screenSize, Share);

    /// <summary>The draw list as a window of <paramref name="size"/> pixels would show it at the
    /// interface scale <paramref name="share"/>.</summary>
    private void Collect(List<UiDrawItem> items, Vector2 size, float share)
    {
        items.Clear();
        var scene = _host.Scenes.Active;
        if (scene == null || size.X <= 0 || size.Y <= 0)
            return;
        _screens.Clear();
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            FindScreens(roots[i]);
        SortScreens();
        foreach (var screen in _screens)
        {
            var scale = screen.ScaleFor(size, share);
            Walk(screen.Owner, screen.CanvasFor(size, share), new Sizing(scale, size.Y), null, items);
        }
    }

    /// <summary>Fills <paramref name="items"/> with the live widgets of one screen, in drawing order, as
    /// the window shows them.</summary>
    internal void CollectScreen(Screen screen, List<UiDrawItem> items)
    {
        items.Clear();
        if (_screenSize.X <= 0 || _screenSize.Y <= 0)
            return;
        var scale = screen.ScaleFor(_screenSize);
        Walk(screen.Owner, screen.CanvasFor(_screenSize), new Sizing(scale, _screenSize.Y), null, items);
    }

    /// <summary>Fills <paramref name="labels"/> with the live 3D text labels of the live scene.</summary>
    public void CollectLabels(List<TextLabel3D> labels)
    {
        labels.Clear();
        if (_host.Scenes.Active is { } scene)
            for (var i = 0; i < scene.Roots.Count; i++)
                scene.Roots[i].GetComponentsInChildren(labels);
        labels.RemoveAll(static l => !l.IsActiveAndEnabled);
    }

    /// <summary>Insertion sort by sort order: stable, so equal orders keep scene order, and it makes
    /// no garbage (the renderer asks every frame).</summary>
    private void SortScreens()
    {
        for (var i = 1; i < _screens.Count; i++)
        {
            var screen = _screens[i];
            var j = i - 1;
            for (; j >= 0 && _screens[j].SortOrder > screen.SortOrder; j--)
                _screens[j + 1] = _screens[j];
            _screens[j + 1] = screen;
        }
    }

    private void FindScreens(SceneObject obj)
    {
        if (!obj.ActiveSelf)
            return;
        if (obj.GetComponent<Screen>() is { IsActiveAndEnabled: true } screen)
        {
            if (!screen.IsGivingWay)
                _screens.Add(screen);
            return;
        }
        for (var i = 0; i < obj.ChildCount; i++)
            FindScreens(obj.GetChild(i));
    }

    private void Walk(SceneObject obj, RectF rect, Sizing sizing, RectF? clip, List<UiDrawItem> items)
    {
        var pixels = ToPixels(rect, sizing.Scale, sizing.Height);
        // Indexed: the renderer walks every frame, and enumerating through the interface would box.
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Widget { IsActiveAndEnabled: true } widget)
                items.Add(new UiDrawItem(widget, pixels, sizing.Scale, clip));
        if (obj.GetComponent<StackLayout>() is { Enabled: true } stack)
        {
            if (stack.Clip)
                clip = clip is { } outer ? Intersect(outer, pixels) : pixels;
            WalkStack(stack, rect, sizing, clip, items);
            return;
        }
        var offset = 0f;
        var area = obj.GetComponent<ScrollArea>() is { Enabled: true } scrolling ? scrolling : null;
        if (area != null)
        {
            if (area.Clip)
                clip = clip is { } outer ? Intersect(outer, pixels) : pixels;
            offset = area.Offset(rect);
        }
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (!child.ActiveSelf)
                continue;
            var placed = child.GetComponent<UiRect>() is { } own ? own.Place(rect) : rect;
            Walk(child, area == null ? placed : ScrollArea.Shifted(placed, area.OffsetOf(child, offset)), sizing, clip, items);
        }
    }

    /// <summary>The children of a stack in one pass: placing each on its own would add up its earlier
    /// siblings and the whole list's length again, for every row of a long list.</summary>
    private void WalkStack(StackLayout stack, RectF rect, Sizing sizing, RectF? clip, List<UiDrawItem> items)
    {
        var obj = stack.Owner;
        var offset = stack.FirstOffset(rect);
        for (var i = 0; i < obj.ChildCount; i++)
        {
            var child = obj.GetChild(i);
            if (!child.ActiveSelf)
                continue;
            Walk(child, stack.Slot(rect, offset, child), sizing, clip, items);
            offset += stack.Advance(child);
        }
    }

    /// <summary>How a screen's interface units become the pixels of the window being laid out for.</summary>
    private readonly record struct Sizing(float Scale, float Height);

    private static RectF Intersect(RectF a, RectF b)
    {
        var min = Vector2.Max(a.Min, b.Min);
        var max = Vector2.Max(Vector2.Min(a.Max, b.Max), min);
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    // ---- pointer ----

    /// <summary>The control a press at <paramref name="point"/> (screen pixels) would reach, or null
    /// when it falls on nothing, on a widget that is no control's part, or on a control that is not
    /// interactable.</summary>
    public Control? HitTest(Vector2 point)
    {
        var hit = Hit(point);
        return hit is { Interactable: true } ? hit : null;
    }

    /// <summary>A press and its release at <paramref name="point"/>: clicks a button, flips a toggle,
    /// sets a slider. Returns the control that took the click, or null.</summary>
    public Control? Click(Vector2 point)
    {
        var pressed = Press(point);
        Release(point);
        return pressed;
    }

    /// <summary>The pointer goes down: the control under it captures the pointer.</summary>
    public Control? Press(Vector2 point)
    {
        Cancel();
        _lastPointer = point;
        var control = HitTest(point);
        if (control == null || RectOf(control) is not { } rect)
            return null;
        _captured = control;
        Run(control, "PointerDown", c => c.PointerDown(point, rect));
        return control;
    }

    /// <summary>The pointer moves while down: the captured control follows it.</summary>
    public void Drag(Vector2 point)
    {
        _lastPointer = point;
        if (Live(_captured) is { } control && RectOf(control) is { } rect)
            Run(control, "PointerDrag", c => c.PointerDrag(point, rect));
    }

    /// <summary>The pointer comes up: the captured control hears whether it was released over it.</summary>
    public void Release(Vector2 point)
    {
        _lastPointer = point;
        var control = Live(_captured);
        _captured = null;
        if (control == null || RectOf(control) is not { } rect)
            return;
        var over = Hit(point) == control;
        Run(control, "PointerUp", c => c.PointerUp(point, rect, over));
    }

    /// <summary>The input phase: the fed pointer (button 0) becomes presses, drags and releases.</summary>
    internal void ProcessPointer(GameInput input)
    {
        var point = input.PointerPosition;
        if (input.GetMouseButtonDown(0))
            Press(point);
        else if (input.GetMouseButton(0) && _captured != null && point != _lastPointer)
            Drag(point);
        else if (input.GetMouseButtonUp(0))
            Release(point);
        if (input.ScrollWheel != 0)
            ScrollAt(point, input.ScrollWheel);
        if (_captured != null && Live(_captured) == null)
            Cancel();
    }

    private void Cancel()
    {
        var control = _captured;
        _captured = null;
        if (control != null)
            Run(control, "PointerCancel", static c => c.PointerCancel());
    }

    private Control? Hit(Vector2 point)
    {
        CollectDrawList(_items);
        return TopmostUnder(point) is >= 0 and var i ? ControlOf(_items[i].Widget) : null;
    }

    /// <summary>The place in the collected draw list of the top-most widget that takes the pointer at
    /// <paramref name="point"/>, or -1.</summary>
    private int TopmostUnder(Vector2 point)
    {
        for (var i = _items.Count - 1; i >= 0; i--)
            if (IsUnder(_items[i], point))
                return i;
        return -1;
    }

    private static bool IsUnder(UiDrawItem item, Vector2 point) =>
        item.Widget.BlocksPointer && item.Widget.Contains(item.Rect, point) && (item.Clip?.Contains(point) ?? true);

    /// <summary>Scrolls the innermost list or scrolling area under <paramref name="point"/> that is
    /// longer than its rectangle by <paramref name="notches"/> of the wheel (positive: back toward the
    /// start).</summary>
    public void ScrollAt(Vector2 point, float notches)
    {
        CollectDrawList(_items);
        for (var i = _items.Count - 1; i >= 0; i--)
        {
            if (!IsUnder(_items[i], point))
                continue;
            for (var o = _items[i].Widget.Owner; o != null; o = o.Parent)
                if (TryScroll(o, notches * StackLayout.ScrollStep))
                    return;
            return;
        }
    }

    /// <summary>Scrolls <paramref name="obj"/> back by <paramref name="distance"/> when it is a list or
    /// a scrolling area with something to scroll; false when it has nothing.</summary>
    private bool TryScroll(SceneObject obj, float distance)
    {
        if (obj.GetComponent<StackLayout>() is { Enabled: true } stack && GetRect(obj) is { } listRect &&
            stack.MaxScroll(listRect) is > 0 and var listMax)
        {
            stack.Scroll = Math.Clamp(stack.Scroll - distance, 0f, listMax);
            return true;
        }
        if (obj.GetComponent<ScrollArea>() is { Enabled: true } area && GetRect(obj) is { } areaRect &&
            area.MaxScroll(areaRect) is > 0 and var areaMax)
        {
            area.Scroll = Math.Clamp(area.Scroll - distance, 0f, areaMax);
            return true;
        }
        return false;
    }

    /// <summary>The widget itself when it is a control, else the nearest live control on its object or
    /// its ancestors.</summary>
    private static Control? ControlOf(Widget widget)
    {
        if (widget is Control own)
            return own;
        for (var o = widget.Owner; o != null; o = o.Parent)
            foreach (var component in o.Components)
                if (component is Control { IsActiveAndEnabled: true } control)
                    return control;
        return null;
    }

    private RectF? RectOf(Control control) => GetPixelRect(control.Owner);

    private static Control? Live(Control? control) => control is { IsActiveAndEnabled: true } ? control : null;

    private void Run(Control control, string phase, Action<Control> hook) =>
        _host.Guard(control, phase, c => hook((Control)c));
}
