using System.Numerics;

namespace Gloomhold.Engine.Widgets;

/// <summary>A way the focus steps: none, or one of the four on the window.</summary>
internal enum FocusDirection
{
    None,
    Up,
    Down,
    Left,
    Right,
}

/// <summary>The ways as vectors on the window (pixels, Y down).</summary>
internal static class FocusDirections
{
    public static Vector2 Way(this FocusDirection direction) => direction switch
    {
        FocusDirection.Up => new(0, -1),
        FocusDirection.Down => new(0, 1),
        FocusDirection.Left => new(-1, 0),
        FocusDirection.Right => new(1, 0),
        _ => Vector2.Zero,
    };

    public static bool IsAcross(this FocusDirection direction) => direction is FocusDirection.Left or FocusDirection.Right;

    /// <summary>Further on: down or right.</summary>
    public static int Sign(this FocusDirection direction) => direction is FocusDirection.Down or FocusDirection.Right ? 1 : -1;

    /// <summary>The way a stick deflection (right and down positive) points most.</summary>
    public static FocusDirection OfStick(Vector2 stick) =>
        MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? stick.X > 0 ? FocusDirection.Right : FocusDirection.Left
            : stick.Y > 0 ? FocusDirection.Down : FocusDirection.Up;
}
