using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes.Visual;

/// <summary>Plays a figure through every animation state in turn with a real animator, so the gallery
/// shows the poses the renderer takes from an animator's state and normalised time. The figure starts
/// <see cref="Offset"/> states into the round.</summary>
public sealed class PoseCycler : Component
{
    public static readonly string[] States =
        ["idle", "run", "attack1", "attack2", "attack3", "skill1", "skill2", "hit", "knock", "dead", "up", "in"];

    public const float StateSeconds = 1.5f;

    /// <summary>Each state hands over to the next at its end; the last to the first.</summary>
    public static readonly AnimatorController Round = new()
    {
        Name = "gallery",
        DefaultState = States[0],
        States = [.. States.Select((name, i) => new AnimatorState
        {
            Name = name,
            Length = StateSeconds,
            Next = States[(i + 1) % States.Length],
        })],
    };

    public int Offset { get; set; }

    protected override void Created()
    {
        var animator = GetComponent<Animator>() ?? Owner.AddComponent<Animator>();
        animator.Controller = Round;
        animator.Play(States[Offset % States.Length]);
    }
}
