using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The interface's focus: the control that the pad and the keyboard work, on the topmost screen on
/// show that takes the focus (<see cref="Widgets.Screen.TakesFocus"/>) and has a control for it (an
/// interactable button, slider, switch or text field). It starts on the screen's main control
/// (<see cref="Widgets.Screen.FocusStart"/>) when that screen comes on top and whenever the control it
/// is on goes. In the input phase, after the pointer: the D-pad, the arrow keys and the left stick move
/// it to the nearest control that way (a step a push, more after a hold: <see cref="FocusRepeat"/>),
/// Tab and Shift+Tab on in reading order, round at the ends; a focused slider takes left and right;
/// the pad's A, Enter and Space press the control (a button clicks, a switch flips, a text field takes
/// the keyboard, by A with its on-screen keyboard); the pointer moved onto a control brings the focus
/// there. A scrolling list scrolls to keep the focus in view, and scrolls on where the focus can go no
/// further. The back key is the game's, not the focus's. While a text field has the keys or its
/// on-screen keyboard is open the focus waits; in the frame a screen comes on top it only starts, so a
/// press meant for what was there before does not land on it. With no such screen there is no focus:
/// the stick, the arrows and A are the game's.
/// </summary>
public sealed class UiFocus
{
    /// <summary>The stick pushed further than this one way is a step that way; it steps again once
    /// back at rest (or, held, after the repeat's delay).</summary>
    public const float StickStep = 0.5f;

    /// <summary>A focused slider moves by this share of its range a step (a whole-number slider by 1
    /// at least).</summary>
    public const int SliderSteps = 20;

    private const string TabKey = "tab";
    private static readonly string[] Shifts = ["left shift", "right shift"];
    private static readonly (string Key, FocusDirection Way)[] Arrows =
        [("up", FocusDirection.Up), ("down", FocusDirection.Down), ("left", FocusDirection.Left), ("right", FocusDirection.Right)];
    private static readonly (PadButton Button, FocusDirection Way)[] Dpad =
    [
        (PadButton.DpadUp, FocusDirection.Up), (PadButton.DpadDown, FocusDirection.Down),
        (PadButton.DpadLeft, FocusDirection.Left), (PadButton.DpadRight, FocusDirection.Right),
    ];

    private readonly GameHost _host;
    private readonly UiSystem _ui;
    private readonly List<Screen> _shown = [];
    private readonly List<Screen> _candidates = [];
    private readonly List<UiDrawItem> _items = [];
    private readonly List<UiDrawItem> _focusables = [];
    private readonly List<int> _order = [];
    private readonly FocusRepeat _repeat = new();
    private readonly FocusScroll _scroll;
    private bool _stickPushed;
    private Vector2 _lastPointer;

    internal UiFocus(GameHost host, UiSystem ui)
    {
        _host = host;
        _ui = ui;
        _scroll = new FocusScroll(ui);
    }

    /// <summary>The screen the focus walks, or null in play.</summary>
    public Screen? Screen { get; private set; }

    /// <summary>The focused control, or null in play.</summary>
    public Control? Current { get; private set; }

    /// <summary>A screen that takes the focus is on top: the arrow keys, Tab, Enter and Space are the
    /// interface's, not the game's.</summary>
    public bool HoldsKeys => Current != null;

    /// <summary>While <see cref="HoldsKeys"/>, <paramref name="key"/> is one the focus walks or presses
    /// with (the arrows, Tab, Enter, Space), so no bound action hears it.</summary>
    public bool TakesKey(string key)
    {
        if (!HoldsKeys)
            return false;
        if (key is TabKey or "enter" or "space")
            return true;
        foreach (var (arrow, _) in Arrows)
            if (key == arrow)
                return true;
        return false;
    }

    /// <summary>The pad's A pressed a control and has not been let go since: it does not also strike.</summary>
    internal bool HoldsPadA { get; private set; }

    /// <summary>The colour the renderer outlines the focused control in.</summary>
    public Rgba OutlineColour { get; set; } = new(1f, 0.8f, 0.3f);

    /// <summary>Puts the focus on <paramref name="control"/> when the focus can take it on the screen
    /// it walks now (the game's own moves, such as the hero menu's tabs by the shoulder buttons);
    /// <paramref name="by"/> goes to the journal. Returns whether it moved there.</summary>
    public bool MoveTo(Control control, string by)
    {
        if (Screen == null || !CanFocus(control) || !control.IsActiveAndEnabled || UiSystem.OuterScreen(control.Owner) != Screen)
            return false;
        Set(control, by);
        return true;
    }

    /// <summary>The path of <paramref name="control"/>'s object under its screen, names parted by
    /// "/" ("panel/continue"), as the dump and the journal name it. A row of a windowed list is named
    /// with the item it shows ("list/sword row #5"), an object among siblings of its name with its
    /// place ("answers/answer template #0").</summary>
    public static string PathOf(Control control)
    {
        var root = UiSystem.OuterScreen(control.Owner)?.Owner;
        var names = new List<string>();
        for (var o = control.Owner; o != null && o != root; o = o.Parent)
            names.Add(NameIn(o));
        names.Reverse();
        return string.Join('/', names);
    }

    private static string NameIn(SceneObject obj)
    {
        if (obj.Parent is not { } parent)
            return obj.Name;
        if (parent.GetComponent<WindowedList>() is { } list && list.ItemOf(obj) is >= 0 and var item)
            return $"{obj.Name} #{item}";
        for (var i = 0; i < parent.ChildCount; i++)
            if (parent.GetChild(i) != obj && parent.GetChild(i).Name == obj.Name)
                return $"{obj.Name} #{obj.SiblingIndex}";
        return obj.Name;
    }

    internal void ScreenShown(Screen screen)
    {
        if (!_shown.Contains(screen))
            _shown.Add(screen);
    }

    internal void ScreenHidden(Screen screen) => _shown.Remove(screen);

    /// <summary>The input phase, after the pointer: the focus finds its screen, starts, moves and presses.</summary>
    internal void Step(GameInput input)
    {
        if (!input.GetPadButton(PadButton.A))
            HoldsPadA = false;
        var pointer = input.PointerPosition;
        var pointerMoved = pointer != _lastPointer;
        _lastPointer = pointer;
        var held = Held(input, out var by);

        var screen = TopScreen();
        var cameUp = screen != Screen;
        Screen = screen;
        if (screen == null)
        {
            Current = null;
            _repeat.Hold(held);
            return;
        }
        if (cameUp || IndexOf(Current) < 0)
            Start();
        if (cameUp || _ui.KeysBelongToText || _ui.PadBelongsToText)
        {
            _repeat.Hold(held);
            return;
        }

        if (pointerMoved && _ui.HitTest(pointer) is { } hovered && hovered != Current && IndexOf(hovered) >= 0)
            Set(hovered, "hover");
        if (_repeat.Step(held, _host.Clock.Time) is var way and not FocusDirection.None)
            Go(way, by);
        if (input.GetKeyDown(TabKey))
            Tab(input.GetKey(Shifts[0]) || input.GetKey(Shifts[1]) ? -1 : 1);
        if (input.GetPadButtonDown(PadButton.A))
        {
            HoldsPadA = true;
            Press("pad a");
        }
        else if (input.GetKeyDown("enter"))
            Press("enter");
        else if (input.GetKeyDown("space"))
            Press("space");
    }

    /// <summary>The way held now and what holds it: the D-pad first, then the arrow keys, then the stick.</summary>
    private FocusDirection Held(GameInput input, out string by)
    {
        var stick = input.GamepadStick;
        if (stick == Vector2.Zero)
            _stickPushed = false;
        else if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) > StickStep)
            _stickPushed = true;
        foreach (var (button, way) in Dpad)
            if (input.GetPadButton(button))
            {
                by = "dpad";
                return way;
            }
        foreach (var (key, way) in Arrows)
            if (input.GetKey(key))
            {
                by = "arrows";
                return way;
            }
        by = "stick";
        return _stickPushed ? FocusDirections.OfStick(stick) : FocusDirection.None;
    }

    /// <summary>The topmost screen on show that takes the focus and has a control for it, its
    /// controls left in <see cref="_focusables"/>; null when there is none.</summary>
    private Screen? TopScreen()
    {
        _candidates.Clear();
        var scene = _host.Scenes.Active;
        // A screen just gone live counts from its first frame on, when it has had its say (a screen
        // built shown that hides itself then is never walked).
        foreach (var screen in _shown)
            if (screen.TakesFocus && screen.IsUp && screen.IsStarted && screen.Owner.Scene == scene && UiSystem.OuterScreen(screen.Owner) == screen)
                Insert(screen);
        for (var i = _candidates.Count - 1; i >= 0; i--)
        {
            Collect(_candidates[i]);
            if (_focusables.Count > 0)
                return _candidates[i];
        }
        _focusables.Clear();
        return null;
    }

    /// <summary>Adds a candidate in drawing order: by sort order, then scene order.</summary>
    private void Insert(Screen screen)
    {
        var i = _candidates.Count;
        while (i > 0 && (_candidates[i - 1].SortOrder > screen.SortOrder
            || (_candidates[i - 1].SortOrder == screen.SortOrder && SceneOrder(_candidates[i - 1].Owner, screen.Owner) > 0)))
            i--;
        _candidates.Insert(i, screen);
    }

    private void Collect(Screen screen)
    {
        _ui.CollectScreen(screen, _items);
        _focusables.Clear();
        foreach (var item in _items)
            if (item.Widget is Control control && CanFocus(control))
                _focusables.Add(item);
    }

    private static bool CanFocus(Control control) => control.Interactable && control is Button or Slider or Toggle or TextField;

    private int IndexOf(Control? control)
    {
        if (control == null)
            return -1;
        for (var i = 0; i < _focusables.Count; i++)
            if (_focusables[i].Widget == control)
                return i;
        return -1;
    }

    private void Start()
    {
        var start = Screen!.FocusStart?.Invoke();
        if (IndexOf(start) < 0)
        {
            FocusNavigation.ReadingOrder(_focusables, _order);
            start = (Control)_focusables[_order[0]].Widget;
        }
        Set(start!, "start");
    }

    private void Go(FocusDirection way, string by)
    {
        var from = IndexOf(Current);
        if (Current is Slider slider && way.IsAcross())
        {
            Slide(slider, way.Sign());
            return;
        }
        var to = FocusNavigation.Nearest(_focusables, from, way);
        // Nothing that way in view: a list scrolled on may show the next row.
        if (to < 0 && _scroll.On(Current!, way) is { } scrolled)
        {
            Current = scrolled;
            Collect(Screen!);
            from = IndexOf(Current);
            to = from < 0 ? -1 : FocusNavigation.Nearest(_focusables, from, way);
        }
        if (to >= 0)
            Set(_scroll.IntoView((Control)_focusables[to].Widget), by);
    }

    private void Tab(int step)
    {
        FocusNavigation.ReadingOrder(_focusables, _order);
        var at = _order.IndexOf(IndexOf(Current));
        var next = _order[(at + step + _order.Count) % _order.Count];
        Set(_scroll.IntoView((Control)_focusables[next].Widget), "tab");
    }

    private void Press(string by)
    {
        if (Current is not { } control || control is Slider)
            return;
        if (_host.Journal.Enabled)
            _host.Journal.Write("focus press", "screen", Screen!.Owner.Name, "widget", PathOf(control), "by", by);
        switch (control)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
            case TextField field when by == "pad a":
                field.OpenPadKeyboard();
                break;
            case TextField field:
                field.Focus();
                break;
        }
    }

    private static void Slide(Slider slider, int sign)
    {
        var step = (slider.MaxValue - slider.MinValue) / SliderSteps;
        if (slider.WholeNumbers)
            step = MathF.Sign(step) * MathF.Max(1f, MathF.Round(MathF.Abs(step)));
        slider.Value += sign * step;
    }

    private void Set(Control control, string by)
    {
        Current = control;
        if (_host.Journal.Enabled)
            _host.Journal.Write("focus", "screen", Screen!.Owner.Name, "widget", PathOf(control), "by", by);
    }

    /// <summary>Compares two objects by their place in the scene: roots in order, each before its children.</summary>
    private static int SceneOrder(SceneObject a, SceneObject b)
    {
        var (x, y) = (a, b);
        var (depthX, depthY) = (Depth(x), Depth(y));
        for (; depthX > depthY; depthX--)
            x = x.Parent!;
        for (; depthY > depthX; depthY--)
            y = y.Parent!;
        if (x == y)
            return Depth(a).CompareTo(Depth(b));
        while (x.Parent != y.Parent)
            (x, y) = (x.Parent!, y.Parent!);
        return x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int Depth(SceneObject obj)
    {
        var depth = 0;
        for (var o = obj.Parent; o != null; o = o.Parent)
            depth++;
        return depth;
    }
}
