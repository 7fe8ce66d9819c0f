using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The enemy's decision loop. Every frame tick a living enemy turns to face the hero and, when the
/// last step's wait is over, takes one decision step: it measures the distance and either runs at the
/// hero or stops and starts an attack, and reads its animation state to end hit reactions and
/// attacks. After each step it waits <see cref="StepSeconds"/> before the next may start; the wait is
/// one timed sequence that lives as long as the enemy is shown, so a step allocates nothing.
/// </summary>
public sealed class EnemyState : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public const float StepSeconds = 0.1f;

    private EnemyScript enemyScript = null!;
    /// <summary>The distance to the hero measured at the last decision step.</summary>
    public float distance;
    /// <summary>Lets the attack's start play its animation.</summary>
    public bool isStop;
    private int random;
    private string anim = "";
    private int enemyType;

    private bool _stepTaken;
    private Wait? _untilStepTaken;

    /// <summary>The action the last roll chose ("attack" or "skill").</summary>
    public string LastAction => anim;

    protected override void Created()
    {
        enemyScript = GetComponent<EnemyScript>()!;
        _untilStepTaken = Wait.Until(() => _stepTaken);
    }

    protected override void OnEnabled()
    {
        _stepTaken = false;
        StartSequence(Pace());
    }

    protected override void FirstFrame()
    {
        enemyScript = GetComponent<EnemyScript>()!;
        enemyScript.enemyAttack = GetComponent<EnemyAttack>();
        enemyType = (int)enemyScript.enemyType;
    }

    protected override void FrameTick()
    {
        if (Paused.pause || !enemyScript.alive)
            return;
        enemyScript.RotateToPlayer();
        if (enemyScript.cont)
            AI();
    }

    /// <summary>One decision step; the wait that follows it is <see cref="Pace"/>'s.</summary>
    public void AI()
    {
        var e = enemyScript;
        e.cont = false;
        _stepTaken = true;
        var animator = e.animator;
        if (!Hero.alive)
        {
            e.navMeshAgent?.Stop();
            animator?.SetBool("hit", false);
            animator?.SetBool("knock", false);
            animator?.SetBool("run", false);
            return;
        }
        if (e.delay || e.wait)
            return;
        e.Distance();
        if (distance <= e.attackDistance)
            SelectEnemyType();
        else if (!e.attack && !e.hit)
        {
            e.navMeshAgent?.Release();
            animator?.SetBool("run", true);
        }
        if (animator == null)
            return;
        e.anim = animator.GetCurrentStateInfo();
        if (e.anim.IsName("Base Layer.hit"))
            animator.SetBool("hit", false);
        else if (e.anim.IsName("Base Layer.knock"))
            animator.SetBool("knock", false);
        else if (e.anim.IsName("Base Layer.idle"))
        {
            e.attack = false;
            e.hit = false;
        }
        else if (e.anim.IsName("Base Layer.run") && e.target != null)
            e.navMeshAgent?.SetDestination(e.target.Position);
    }

    /// <summary>Stops and begins one attack, unless an attack or a hit reaction is in progress.</summary>
    public void SelectEnemyType()
    {
        var e = enemyScript;
        e.navMeshAgent?.Stop();
        e.animator?.SetBool("run", false);
        if (e.attack || e.hit)
            return;
        e.attack = true;
        var state = (EnemyScript.EnemyType)enemyType switch
        {
            EnemyScript.EnemyType.monster => SelectAction(3),
            EnemyScript.EnemyType.boss or EnemyScript.EnemyType.demon => SelectAction(5),
            _ => "attack",
        };
        e.animator?.Play(state);
    }

    /// <summary>Rolls 0 to 9: "attack" when the roll is above <paramref name="maxValue"/>, else "skill".</summary>
    public string SelectAction(int maxValue)
    {
        random = Random.Range(0, 10);
        anim = random > maxValue ? "attack" : "skill";
        return anim;
    }

    /// <summary>The wait after each step: from the frame of a step, <see cref="StepSeconds"/> of game
    /// time, then the next frame tick may take the next step.</summary>
    private IEnumerator Pace()
    {
        var step = Wait.Seconds(StepSeconds);
        while (true)
        {
            yield return _untilStepTaken;
            _stepTaken = false;
            yield return step;
            enemyScript.cont = true;
        }
    }
}
