using Gloomhold.Game.Art;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Tests.Art;

/// <summary>Every state of the hero's animations shows as a pose of its own.</summary>
public sealed class PoseTests
{
    private static readonly float[] Moments = [0.1f, 0.3f, 0.5f, 0.7f, 0.9f];

    /// <summary>The joints of a state at a few moments of its pass, on a still clock.</summary>
    private static string Signature(string state) => string.Join(";", Moments.Select(t =>
    {
        var p = Pose.For("Base Layer." + state, t, 0f);
        return $"{p.LeftLeg:F2},{p.RightLeg:F2},{p.LeftArm:F2},{p.RightArm:F2},{p.RightArmRoll:F2},{p.LeftArmRoll:F2}," +
               $"{p.Lean:F2},{p.Bob:F2},{p.Sink:F2},{p.Spin:F2},{p.Glow:F2}";
    }));

    [Fact]
    public void Each_of_the_heros_states_has_a_pose_unlike_the_others()
    {
        var states = HeroAnimations.Controller().States.Select(s => s.Name).ToList();
        var signatures = states.ToDictionary(s => s, Signature);

        foreach (var state in states)
        {
            var same = states.Where(other => other != state && signatures[other] == signatures[state]);
            Assert.True(!same.Any(), $"'{state}' looks like {string.Join(", ", same)}");
        }
    }
}
