using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Game.Art;

/// <summary>How a blow on its way looks: the warning colour its weapon and eyes flare in, how strongly
/// at each moment of the wind-up, and the signs on the floor: an aim line that runs out toward the
/// target of a shot, a ring that closes round a figure winding up a big move.</summary>
internal static class TelegraphArt
{
    /// <summary>A hot red, apart from every kind's own colours and from the hero's mark.</summary>
    public static readonly Rgba Warning = Rgba.FromBytes(255, 60, 30);

    /// <summary>The white heat the warning turns to in the last moments before the blow, apart even
    /// from the fiery kinds (the Ifrit, the demon's axe).</summary>
    public static readonly Rgba WhiteHot = Rgba.FromBytes(255, 235, 190);

    /// <summary>How strongly a wind-up shows as it starts: seen at once, at its brightest as the blow lands.</summary>
    public const float FirstFlare = 0.35f;

    // The flare turns red at once and white hot over the last of the wind-up.
    private const float RedAt = 0.5f;
    private const float WhiteFrom = 0.85f;

    // The aim line starts ahead of the feet and ends in an arrowhead.
    private const float AimStart = 0.4f;
    private const float AimWidth = 0.1f;
    private const float AimHeadLength = 0.35f;
    private const float AimHeadWidth = 0.3f;

    // The ring of a big move, as shares of the figure's height: its radius and its width.
    private const float PowerRingRadius = 0.42f;
    private const float PowerRingWidth = 0.04f;

    /// <summary>0 with no blow on the way; from <see cref="FirstFlare"/> as a wind-up starts to 1 as the blow lands.</summary>
    public static float Flare(in Telegraph telegraph) =>
        telegraph.Shown ? FirstFlare + (1f - FirstFlare) * Math.Clamp(telegraph.Share, 0f, 1f) : 0f;

    /// <summary>A weapon's or an eye's own colour as it flares by <paramref name="flare"/>.</summary>
    public static Rgba Tint(Rgba colour, float flare)
    {
        if (flare <= 0f)
            return colour;
        var red = colour.Lerp(Warning, Math.Min(1f, flare / RedAt));
        return flare <= WhiteFrom ? red : red.Lerp(WhiteHot, (flare - WhiteFrom) / (1f - WhiteFrom));
    }

    /// <summary>The signs on the floor round a figure <paramref name="height"/> tall, placed by
    /// <paramref name="world"/> (its feet, its facing).</summary>
    public static void Ground(IPartSink sink, float height, in Telegraph telegraph, in Matrix4x4 world)
    {
        var flare = Flare(telegraph);
        var colour = Tint(Warning, flare);
        switch (telegraph.Sign)
        {
            case WindUpSign.Aim when telegraph.Reach > AimStart + AimHeadLength:
                var tip = AimStart + (telegraph.Reach - AimStart - AimHeadLength) * flare;
                GroundMarks.Strip(sink, world, AimStart, tip, AimWidth, colour, flare);
                GroundMarks.Arrowhead(sink, world, tip, AimHeadLength, AimHeadWidth, colour, flare);
                break;
            case WindUpSign.Power:
                GroundMarks.Ring(sink, world, height * PowerRingRadius, height * PowerRingWidth, colour, flare, share: flare);
                break;
        }
    }
}
