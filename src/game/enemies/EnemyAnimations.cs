using Gloomhold.Engine.Animation;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The enemies' animation controllers as data, one per kind: idle and run on the bool "run", the
/// reactions "hit" and "knock" on their bools, "attack", "skill" for the kinds that have one, and
/// "dead". Attacks, skills and reactions end in idle, which is what ends them for the decision loop.
/// The clips call the attack operations where the blow lands: a sword at the bottom of its swing, an
/// arrow or a bolt when it leaves the hand, a power strike or a spell at the top of a long wind-up.
/// </summary>
public static class EnemyAnimations
{
    public const float IdleSeconds = 1.6f;
    public const float RunSeconds = 0.7f;
    public const float HitSeconds = 0.45f;
    public const float KnockSeconds = 1.2f;
    public const float DeadSeconds = 1.5f;

    // The hit codes pick the effect the hero shows (see his health): 0 a plain blow in its element,
    // 1 a heavy one, 2 an arrow, 4 a power strike in its element, 5 a blast in its element, 6 claws
    // and bites.
    private const int Plain = 0, Heavy = 1, Arrow = 2, Power = 4, Blast = 5, Claws = 6;

    private static readonly AnimatorController[] Controllers =
    [
        Make("skeleton", Clip("attack", 1.2f, ("DamageToPlayer", 0.5f, Plain))),
        Make("archer", Clip("attack", 1.4f, ("Bow", 0.6f, Arrow))),
        Make("monster", Clip("attack", 1.1f, ("DamageToPlayer", 0.5f, Claws)), Clip("skill", 1.8f, ("PowerDamage", 0.62f, Power))),
        Make("lich", Clip("attack", 1.6f, ("Bow", 0.55f, Blast))),
        Make("boss", Clip("attack", 1.5f, ("DamageToPlayer", 0.52f, Heavy)), Clip("skill", 2f, ("Skill", 0.6f, Blast))),
        Make("demon", Clip("attack", 1.4f, ("DamageToPlayer", 0.52f, Heavy)),
            Clip("skill", 2.2f, ("Skill", 0.55f, Blast), ("PowerDamage", 0.72f, Power))),
    ];

    /// <summary>The controller of a kind, shared by every enemy of that kind.</summary>
    public static AnimatorController For(EnemyScript.EnemyType kind) => Controllers[(int)kind];

    /// <summary>A strike's clip: its events, then the attack mark cleared near its end, then idle.</summary>
    private static AnimatorState Clip(string name, float seconds, params (string Operation, float Time, int Hit)[] blows) => new()
    {
        Name = name,
        Length = seconds,
        Next = "idle",
        Events = [.. blows.Select(b => new AnimationEvent { Time = b.Time, Operation = b.Operation, Int = b.Hit }),
            new AnimationEvent { Time = 0.95f, Operation = nameof(EnemyAttack.StopAttack) }],
    };

    private static AnimatorController Make(string name, AnimatorState attack, AnimatorState? skill = null)
    {
        List<AnimatorState> states =
        [
            new() { Name = "idle", Loop = true, Length = IdleSeconds },
            new() { Name = "run", Loop = true, Length = RunSeconds },
            attack,
            new() { Name = "hit", Length = HitSeconds, Next = "idle" },
            new() { Name = "knock", Length = KnockSeconds, Next = "idle" },
            new() { Name = "dead", Length = DeadSeconds },
        ];
        if (skill != null)
            states.Insert(3, skill);
        var transitions = new List<AnimatorTransition>
        {
            On("idle", "run", "run", true),
            On("run", "idle", "run", false),
        };
        // A plain hit staggers a standing, running or striking enemy; a spell knocks down anything alive.
        foreach (var from in new[] { "idle", "run", "attack" })
            transitions.Add(On(from, "hit", "hit", true));
        foreach (var from in states.Where(s => s.Name is not ("knock" or "dead")))
            transitions.Add(On(from.Name, "knock", "knock", true));
        return new AnimatorController { Name = name, DefaultState = "idle", States = states, Transitions = transitions };
    }

    private static AnimatorTransition On(string from, string to, string parameter, bool value) => new()
    {
        From = from,
        To = to,
        Conditions = [new AnimatorCondition { Parameter = parameter, Mode = value ? ConditionMode.True : ConditionMode.False }],
    };
}
