using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Run;

namespace Gloomhold.Showcase.Visual;

/// <summary>Plays a boss fight on the boss bar, over and over: the bar appears and fills, the boss
/// takes blows that each take a fifth of his health, and when he falls the bar goes away.</summary>
public sealed class BossFight : Component
{
    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    private const float Pause = 0.6f;

    protected override void FirstFrame() => StartSequence(Fight());

    private IEnumerator Fight()
    {
        var manager = GetComponent<GamePlayManager>();
        while (manager != null)
        {
            manager.SetBossSlider(true);
            yield return Wait.Seconds(Pause);
            for (var health = 4; health >= 0; health--)
            {
                Run.Manager?.UpdateValue(health / 5f);
                yield return Wait.Seconds(Pause);
            }
            manager.SetBossSlider(false);
            yield return Wait.Seconds(Pause);
        }
    }
}
