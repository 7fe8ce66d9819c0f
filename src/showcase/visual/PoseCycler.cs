using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;

namespace Gloomhold.Showcase.Visual;

/// <summary>Plays a figure through every animation state in turn with a real animator, so the gallery
/// shows the poses the renderer takes from an animator's state and normalised time. The figure starts
/// <see cref="Offset"/> states into the round.</summary>
public sealed class PoseCycler : Component
{
    public static readonly string[] States =
        ["idle", "run", "attack1", "attack2", "attack3", "skill1", "skill2", "hit", "knock", "dead", "up", "in"];

    public const float StateSeconds = 1.5f;

    /// <summary>The states every figure goes through.</summary>
    public static readonly AnimatorController Round = RoundOf("gallery", States);

    /// <summary>The hero goes through the states of his own controller.</summary>
    public static readonly AnimatorController HeroRound =
        RoundOf("hero gallery", [.. HeroAnimations.Controller().States.Select(s => s.Name)]);

    public int Offset { get; set; }

    /// <summary>The round played; set it before the object goes live.</summary>
    public AnimatorController Controller { get; set; } = Round;

    protected override void Created()
    {
        var animator = GetComponent<Animator>() ?? Owner.AddComponent<Animator>();
        animator.Controller = Controller;
        animator.Play(Controller.States[Offset % Controller.States.Count].Name);
    }

    /// <summary>Each state hands over to the next at its end; the last to the first.</summary>
    private static AnimatorController RoundOf(string name, string[] states) => new()
    {
        Name = name,
        DefaultState = states[0],
        States = [.. states.Select((state, i) => new AnimatorState
        {
            Name = state,
            Length = StateSeconds,
            Next = states[(i + 1) % states.Length],
        })],
    };
}
