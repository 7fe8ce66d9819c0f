using System.Collections;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;

namespace Gloomhold.Showcase.Visual;

/// <summary>Plays an enemy's strike clips over and over, each in turn with a short rest between, so the
/// gallery shows every wind-up; the first starts <see cref="Offset"/> seconds in.</summary>
public sealed class StrikeRepeater : Component
{
    public const float RestSeconds = 0.8f;

    public float Offset { get; set; }

    protected override void OnEnabled() => StartSequence(Strikes());

    private IEnumerator Strikes()
    {
        var animator = GetComponent<Animator>()!;
        var strikes = animator.Controller!.States.Where(s => s.Name is "attack" or "skill").ToArray();
        yield return Wait.Seconds(Offset);
        for (var i = 0; ; i++)
        {
            var strike = strikes[i % strikes.Length];
            animator.Play(strike.Name);
            yield return Wait.Seconds(strike.Length + RestSeconds);
        }
    }
}
