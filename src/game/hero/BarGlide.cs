using System.Collections;
using Gloomhold.Engine.Loop;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Hero;

/// <summary>
/// The bars' glide: a slider moves linearly to its target in half a second, advanced once a frame, the
/// first step at once, and ends exactly on the target. Several glides of one bar may run together; the
/// one that writes last in a frame decides.
/// </summary>
public static class BarGlide
{
    public const float Seconds = 0.5f;

    public static IEnumerator Run(Slider? bar, float value, Clock clock)
    {
        if (bar == null)
            yield break;
        var start = bar.Value;
        var elapsed = 0f;
        while (true)
        {
            elapsed += clock.DeltaTime;
            // A tolerance, so that half a second of summed frame times counts as half a second.
            if (elapsed >= Seconds - 1e-5f)
            {
                bar.Value = value;
                yield break;
            }
            bar.Value = start + (value - start) * MathF.Min(elapsed * 2f, 1f);
            yield return null;
        }
    }
}
