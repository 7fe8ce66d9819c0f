using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The root of an interface screen ("GameUI", "EndGame", "MenuUi", "Pause"): its subtree is laid out in
/// interface units on a canvas of <see cref="ReferenceResolution"/>, scaled to the window's height and
/// by the player's interface scale, but never so far that the canvas is smaller than
/// <see cref="MinCanvas"/>, the room the screen needs to show whole. Screens are
/// drawn in <see cref="SortOrder"/> (ties in scene order) and the later one is on top for clicks. A
/// screen inside another screen is laid out as a plain full-size child. A screen may step aside for
/// others (<see cref="GivesWayTo"/>): while one of them is shown it is neither drawn nor clicked. A
/// screen that <see cref="TakesFocus"/> is walked by the interface's focus (<see cref="UiFocus"/>)
/// while it is the topmost such screen on show with a control to focus.
/// </summary>
public sealed class Screen : Component
{
    /// <summary>The canvas the game's screens are authored for, and the one scripted clicks are given on.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 720);

    private Vector2 _referenceResolution = DefaultReferenceResolution;

    /// <summary>The canvas size the layout is authored for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set => _referenceResolution = new(value.X >= 1 ? value.X : 1, value.Y >= 1 ? value.Y : 1);
    }

    /// <summary>How the canvas follows a window of another shape: 0 keeps the width, 1 the height (the
    /// default: text keeps its size to the window's height at any shape), in between a blend of the two
    /// (in log space, so that halving and doubling balance).</summary>
    public float Match { get; set; } = 1f;

    /// <summary>The least canvas, in interface units, that shows the whole screen: a larger interface
    /// scale, or a window narrower than the screen needs, makes the screen's own scale smaller, so that
    /// nothing of it is cut. Zero in an axis: no limit there.</summary>
    public Vector2 MinCanvas { get; set; }

    /// <summary>Higher sort orders are drawn later and are on top for clicks.</summary>
    public int SortOrder { get; set; }

    /// <summary>The objects this screen steps aside for: while any of them is shown, the screen is
    /// neither drawn nor reached by the pointer, whatever the sort orders; it is back when they are
    /// all hidden. Its components go on running meanwhile.</summary>
    public IReadOnlyList<SceneObject> GivesWayTo { get; set; } = [];

    /// <summary>One of <see cref="GivesWayTo"/> is shown now.</summary>
    public bool IsGivingWay
    {
        get
        {
            // Indexed: the renderer asks every frame.
            for (var i = 0; i < GivesWayTo.Count; i++)
                if (GivesWayTo[i].ActiveInHierarchy)
                    return true;
            return false;
        }
    }

    /// <summary>The screen is on show: active, enabled and not giving way.</summary>
    public bool IsUp => IsActiveAndEnabled && !IsGivingWay;

    /// <summary>The pad's and the keyboard's focus walks this screen's controls while it is on top (a
    /// menu); a screen of play (the in-game interface) leaves the stick and the keys to the game.</summary>
    public bool TakesFocus { get; set; }

    /// <summary>Where the focus starts when the screen comes on top, or when the control it was on
    /// goes: the screen's main button. Null, or a control that cannot take the focus now, starts it
    /// on the first control in reading order.</summary>
    public Func<Control?>? FocusStart { get; set; }

    protected internal override void OnEnabled() => Host.Ui.Focus.ScreenShown(this);

    protected internal override void OnDisabled() => Host.Ui.Focus.ScreenHidden(this);

    /// <summary>Screen pixels per interface unit for a window of <paramref name="screenSize"/> pixels at
    /// the interface scale <paramref name="share"/> (1: the canvas fits the window).</summary>
    public float ScaleFor(Vector2 screenSize, float share = 1f)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0)
            return 1f;
        var m = Math.Clamp(Match, 0f, 1f);
        var logWidth = MathF.Log2(screenSize.X / _referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / _referenceResolution.Y);
        var scale = MathF.Pow(2f, logWidth + (logHeight - logWidth) * m) * (share > 0 ? share : 1f);
        if (MinCanvas.X > 0)
            scale = MathF.Min(scale, screenSize.X / MinCanvas.X);
        if (MinCanvas.Y > 0)
            scale = MathF.Min(scale, screenSize.Y / MinCanvas.Y);
        return scale;
    }

    /// <summary>The canvas in interface units: the whole window, bottom-left at the origin.</summary>
    public RectF CanvasFor(Vector2 screenSize, float share = 1f)
    {
        var scale = ScaleFor(screenSize, share);
        return new RectF(0, 0, MathF.Max(screenSize.X, 0) / scale, MathF.Max(screenSize.Y, 0) / scale);
    }
}
