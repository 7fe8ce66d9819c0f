using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The anchored rectangle of an interface object, in interface units with Y up, relative to its
/// parent's rectangle. The anchors are fractions of the parent (min = bottom-left, max = top-right);
/// <see cref="Size"/> is added to the span between them; <see cref="Pivot"/> is the point of this
/// rectangle that sits at <see cref="AnchoredPosition"/> from the anchor point. The anchored position
/// is the object's local position (x, y), so moving the object moves the widget. An interface object
/// without a <see cref="UiRect"/> fills its parent.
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

    /// <summary>This rectangle inside <paramref name="parent"/> (both in interface units).</summary>
    public RectF Place(RectF parent)
    {
        var anchorLow = parent.Min + parent.Size * AnchorMin;
        var anchorHigh = parent.Min + parent.Size * AnchorMax;
        var size = anchorHigh - anchorLow + Size;
        var pivotAt = anchorLow + (anchorHigh - anchorLow) * Pivot + AnchoredPosition;
        var min = pivotAt - size * Pivot;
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

    /// <summary>Adds a rectangle that fills the parent less the given insets.</summary>
    public static UiRect Stretched(SceneObject obj, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        var rect = obj.AddComponent(new UiRect { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One });
        rect.SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return rect;
    }
}
