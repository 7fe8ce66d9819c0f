using Gloomhold.Engine.Animation;

namespace Gloomhold.Game.Scenes;

/// <summary>The hero's animation controller as data: its states, their lengths, root motion and events,
/// and the transitions on its parameters.</summary>
public static class HeroAnimations
{
    /// <summary>How fast the run carries the hero, in units a second.</summary>
    public const float RunSpeed = 4.5f;

    public static AnimatorController Controller() => new()
    {
        Name = "hero",
        DefaultState = "idle",
        States =
        [
            new() { Name = "idle", Loop = true, Length = 1.6f },
            new() { Name = "run", Loop = true, Length = 0.7f, RootMotion = RunSpeed },
        ],
        Transitions =
        [
            new() { From = "idle", To = "run", Conditions = [new() { Parameter = "speed", Mode = ConditionMode.Greater, Threshold = 0.1f }] },
            new() { From = "run", To = "idle", Conditions = [new() { Parameter = "speed", Mode = ConditionMode.Less, Threshold = 0.1f }] },
        ],
    };
}
