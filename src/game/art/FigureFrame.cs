using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Game.Art;

/// <summary>One figure as it is being assembled: its look and pose, the measures of its body taken from
/// its height and build, and where its parts go (placed in the figure's space, turned, lifted and
/// brightened by the pose as a whole).</summary>
internal readonly struct FigureFrame
{
    public readonly IPartSink Sink;
    public readonly FigureLook Look;
    public readonly Pose Pose;
    public readonly float Clock;
    /// <summary>From the figure's space (facing +Z, feet on the origin) to the world, with the pose's lean, spin and lift.</summary>
    public readonly Matrix4x4 Root;
    /// <summary>The least glow of every part: a skill's burst lights the whole figure.</summary>
    public readonly float Glow;
    /// <summary>How strongly the weapon and the eyes flare for a blow on its way (0 none, see <see cref="TelegraphArt"/>).</summary>
    public readonly float Flare;
    public readonly float H, B, Leg, Torso, Head, HipW, ShoulderW, Limb, ShoulderY, Hunch;

    public FigureFrame(IPartSink sink, FigureLook look, in Pose pose, in Matrix4x4 world, float clock, float flare = 0f)
    {
        Flare = flare;
        Sink = sink;
        Look = look;
        Pose = pose;
        Clock = clock;
        H = look.Height;
        B = look.Build;
        var hover = look.Hover * (1f + 0.25f * MathF.Sin(clock * 2.5f));
        Root = Matrix4x4.CreateRotationX(-pose.Lean) * Matrix4x4.CreateRotationY(pose.Spin) *
               Matrix4x4.CreateTranslation(0, pose.Bob * H + hover - pose.Sink * H, 0) * world;
        Glow = pose.Glow * 0.5f;
        Leg = H * 0.45f;
        Torso = H * 0.33f;
        Head = H * 0.15f;
        HipW = H * 0.07f * B;
        ShoulderW = H * 0.13f * B + H * 0.035f;
        Limb = H * 0.075f * B;
        ShoulderY = Leg + Torso * 0.92f;
        Hunch = (look.Extras & FigureExtra.Hunch) != 0 ? 0.35f : 0f;
    }

    /// <summary>Whether the kind has <paramref name="extra"/> (a bit test: HasFlag boxes on every call in
    /// unoptimised builds).</summary>
    public bool Has(FigureExtra extra) => (Look.Extras & extra) != 0;

    /// <summary>One part, placed by <paramref name="local"/> in the figure's space.</summary>
    public void Part(Shape shape, in Matrix4x4 local, Rgba colour, float glow = 0f) =>
        Sink.Part(shape, local * Root, colour, Math.Max(glow, Glow));

    /// <summary>A part of the weapon or the eyes, which flare while a blow is on its way.</summary>
    public void Flaring(Shape shape, in Matrix4x4 local, Rgba colour, float glow = 0f) =>
        Part(shape, local, TelegraphArt.Tint(colour, Flare), Math.Max(glow, Flare));
}
