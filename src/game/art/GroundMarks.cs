using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using static Gloomhold.Engine.Rendering.Parts;

namespace Gloomhold.Game.Art;

/// <summary>Flat marks lying on the floor a hair above it, in the space of what they mark (its feet on
/// the origin, facing +Z): a ring of short segments, an arrowhead, a strip. Rings and strips are flat
/// planes, seen from above, so that a mark costs a few vertices.</summary>
internal static class GroundMarks
{
    /// <summary>How far above the floor the marks lie: over the soft shadows, which lie lower.</summary>
    public const float Lift = 0.05f;

    /// <summary>How thick an arrowhead is: flat, yet seen edge-on from a low camera.</summary>
    public const float Thickness = 0.02f;

    /// <summary>Segments of a whole ring.</summary>
    public const int RingSegments = 24;

    // Each segment a little longer than its share of the circle, so that the ring shows no gaps.
    private const float SegmentOverlap = 1.1f;

    /// <summary>A ring of <paramref name="radius"/> round the origin, <paramref name="width"/> wide;
    /// only the first <paramref name="share"/> of it, from straight ahead round by its left, for a
    /// ring that closes.</summary>
    public static void Ring(IPartSink sink, in Matrix4x4 world, float radius, float width, Rgba colour, float glow, float share = 1f)
    {
        var segments = Math.Clamp((int)MathF.Ceiling(RingSegments * share), 0, RingSegments);
        const float step = MathF.Tau / RingSegments;
        var length = 2f * radius * MathF.Sin(step / 2f) * SegmentOverlap;
        for (var i = 0; i < segments; i++)
        {
            var a = (i + 0.5f) * step;
            var middle = new Vector3(MathF.Sin(a) * radius, Lift, MathF.Cos(a) * radius);
            // Turned by its angle, the segment's X runs along the circle and its Z outward.
            sink.Part(Shape.Plane, At(middle, new(length, 1f, width), Quaternion.CreateFromAxisAngle(Vector3.UnitY, a)) * world, colour, glow);
        }
    }

    /// <summary>An arrowhead pointing ahead (+Z), its base <paramref name="from"/> the origin.</summary>
    public static void Arrowhead(IPartSink sink, in Matrix4x4 world, float from, float length, float width, Rgba colour, float glow) =>
        // A cone laid down on its side and pressed flat: from above, a triangle.
        sink.Part(Shape.Cone, Matrix4x4.CreateScale(width, length, Thickness) * Matrix4x4.CreateRotationX(MathF.PI / 2) *
            Matrix4x4.CreateTranslation(0, Lift, from) * world, colour, glow);

    /// <summary>A strip running ahead (+Z) from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static void Strip(IPartSink sink, in Matrix4x4 world, float from, float to, float width, Rgba colour, float glow)
    {
        if (to <= from)
            return;
        sink.Part(Shape.Plane, At(new(0, Lift, (from + to) / 2f), new(width, 1f, to - from)) * world, colour, glow);
    }
}
