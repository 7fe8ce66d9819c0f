using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The anchored rectangle of an interface object, in interface units with Y up, relative to its
/// parent's rectangle. The anchors are fractions of the parent (min = bottom-left, max = top-right);
/// <see cref="Size"/> is added to the span between them; <see cref="Pivot"/> is the point of this
/// rectangle that sits at <see cref="AnchoredPosition"/> from the anchor point. The anchored position
/// is the object's local position (x, y), so moving the object moves the widget. An interface object
/// without a <see cref="UiRect"/> fills its parent. A rectangle may keep another placement for a parent
/// narrower than a given width (a page's two columns become one) and may be held inside its parent
/// (<see cref="KeepInside"/>).
/// </summary>
public sealed class UiRect : Component
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public Vector2 AnchorMin { get; set; } = Middle;
    public Vector2 AnchorMax { get; set; } = Middle;
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>Added to the span between the anchors: the whole size when both anchors are equal.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>The pivot's offset from the anchor point: the object's local position (x, y).</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner == null ? Vector2.Zero : new(Owner.LocalPosition.X, Owner.LocalPosition.Y);
        set
        {
            if (Owner == null)
                throw new InvalidOperationException("A UiRect's position is its object's local position: add the component first.");
            Owner.LocalPosition = new Vector3(value, Owner.LocalPosition.Z);
        }
    }

    /// <summary>Bottom-left corner relative to the bottom-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - Size * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>Top-right corner relative to the top-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + Size * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        Size = max - min;
        AnchoredPosition = min + Size * Pivot;
    }

    /// <summary>The margin the rectangle keeps to its parent's edges: larger than the parent less the
    /// margins it shrinks to that (about its pivot), and where it would stick out it moves in. Null (the
    /// default): placed as anchored, wherever that is.</summary>
    public float? KeepInside { get; set; }

    /// <summary>The parent width under which <see cref="Narrow"/> places the rectangle.</summary>
    public float NarrowBelow { get; private set; }

    /// <summary>Where the rectangle goes in a parent narrower than <see cref="NarrowBelow"/>; null: the
    /// same place at any width.</summary>
    public UiPlacement? Narrow { get; private set; }

    /// <summary>Places the rectangle by <paramref name="placement"/> in a parent narrower than
    /// <paramref name="width"/> interface units.</summary>
    public UiRect WhenNarrowerThan(float width, UiPlacement placement)
    {
        NarrowBelow = width;
        Narrow = placement;
        return this;
    }

    /// <summary>Takes <paramref name="placement"/> as its own anchors, pivot, size and position.</summary>
    public UiRect Set(UiPlacement placement)
    {
        AnchorMin = placement.AnchorMin;
        AnchorMax = placement.AnchorMax;
        Pivot = placement.Pivot;
        Size = placement.Size;
        AnchoredPosition = placement.Position;
        return this;
    }

    /// <summary>Takes every placement of <paramref name="other"/>: its own, its narrow one and its
    /// margin inside the parent, so that the two rectangles lie one over the other at any width.</summary>
    public void Follow(UiRect other)
    {
        Set(other.Wide);
        NarrowBelow = other.NarrowBelow;
        Narrow = other.Narrow;
        KeepInside = other.KeepInside;
    }

    /// <summary>The placement this rectangle takes in its own anchors, whatever the parent's width.</summary>
    public UiPlacement Wide => new(AnchorMin, AnchorMax, Pivot, Size, AnchoredPosition);

    /// <summary>This rectangle inside <paramref name="parent"/> (both in interface units).</summary>
    public RectF Place(RectF parent)
    {
        var placement = Narrow is { } narrow && parent.Width < NarrowBelow ? narrow : Wide;
        var placed = placement.Place(parent);
        return KeepInside is { } margin ? Inside(placed, placement.Pivot, parent, margin) : placed;
    }

    private static RectF Inside(RectF placed, Vector2 pivot, RectF parent, float margin)
    {
        var room = Vector2.Max(parent.Size - new Vector2(2 * margin), Vector2.Zero);
        var size = Vector2.Min(placed.Size, room);
        var min = placed.Min + (placed.Size - size) * pivot;
        var low = parent.Min + new Vector2(margin);
        min = Vector2.Clamp(min, low, Vector2.Max(low, parent.Max - new Vector2(margin) - size));
        return new RectF(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Adds a rectangle of a fixed size whose pivot sits at <paramref name="position"/> from
    /// the point <paramref name="anchor"/> of the parent (a fraction: (0.5, 0.5) is the centre).</summary>
    public static UiRect Anchored(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = obj.AddComponent(new UiRect { AnchorMin = anchor, AnchorMax = anchor, Pivot = pivot ?? Middle, Size = size });
        rect.AnchoredPosition = position;
        return rect;
    }

    /// <summary>Adds a rectangle placed by <paramref name="placement"/>.</summary>
    public static UiRect Placed(SceneObject obj, UiPlacement placement) => obj.AddComponent(new UiRect()).Set(placement);

    /// <summary>Adds a rectangle that fills the parent less the given insets.</summary>
    public static UiRect Stretched(SceneObject obj, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rect = obj.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return rect;
    }
}
