using Gloomhold.Engine.Animation;

namespace Gloomhold.Game.Player;

/// <summary>
/// The hero's animation controller as data: its states, their lengths, root motion and events, and
/// the transitions on "speed" and "attack1". The run carries the hero and steps; three swings follow
/// one another while the attack button is held, each starting with a <c>Begin</c> and striking with a
/// <c>Damage</c>; the kick opens chests; the five skills release their effect (and strike, for the
/// ground slam and the bird) part-way through their 1.3 s; "dead", "up" and "in" are played by the
/// hero's health and resurrection.
/// </summary>
public static class HeroAnimations
{
    /// <summary>How fast the run carries the hero, in units a second: a 16-unit room in under four seconds.</summary>
    public const float RunSpeed = 4.5f;

    /// <summary>A skill's clip lasts as long as the skill holds the hero.</summary>
    public const float SkillLength = 1.3f;

    /// <summary>The swings in the order they follow one another.</summary>
    public static readonly string[] Swings = ["attack1", "attack2", "attack3"];

    /// <summary>A skill that strikes no blow of the sword.</summary>
    public const int NoBlow = 0;

    /// <summary>The skills' states with the number each releases and the blow it strikes (<see cref="NoBlow"/> none).</summary>
    public static readonly (string State, int Skill, int Blow)[] Skills =
    [
        ("shield", Player.Attack.ShieldSkill, NoBlow),
        ("bird", Player.Attack.BirdSkill, Player.Attack.ThrustBlow),
        ("whirpool", Player.Attack.HealSkill, NoBlow),
        ("ground", Player.Attack.GroundSkill, Player.Attack.AroundBlow),
        ("shock", Player.Attack.PlainSkill, NoBlow),
    ];

    // Where in a swing the sword starts moving and where it lands (the drawn swing hits at 0.4-0.65).
    private const float SwingStart = 0.15f;
    private const float SwingImpact = 0.55f;

    // A held button chains the next swing just before this one ends.
    private const float ChainAt = 0.95f;

    // Where in a skill its effect goes off: at the height of the move.
    private const float SkillRelease = 0.45f;

    public static AnimatorController Controller() => new()
    {
        Name = "hero",
        DefaultState = "idle",
        States =
        [
            new() { Name = "idle", Loop = true, Length = 1.6f },
            new()
            {
                Name = "run", Loop = true, Length = 0.7f, RootMotion = RunSpeed,
                Events = [Call(0.25f, "Steps"), Call(0.75f, "Steps")],
            },
            Swing(Swings[0], 0.6f),
            Swing(Swings[1], 0.6f),
            Swing(Swings[2], 0.75f),
            // The kick is started again every frame while the button is held at a chest, so its blow
            // is at the very start: a later one would never be reached.
            new() { Name = "foot", Length = 0.6f, Next = "idle", Events = [Call(0f, "AttackChest")] },
            new() { Name = "dead", Length = 1.2f },
            new() { Name = "up", Length = 1.0f, Next = "idle" },
            new() { Name = "in", Length = 1.0f, Next = "idle" },
            .. Skills.Select(s => new AnimatorState
            {
                Name = s.State,
                Length = SkillLength,
                Next = "idle",
                Events = s.Blow == NoBlow
                    ? [Call(SkillRelease, "Skill", s.Skill)]
                    : [Call(SkillRelease, "Skill", s.Skill), Call(SkillRelease + 0.05f, "Damage", s.Blow)],
            }),
        ],
        Transitions =
        [
            Attack("idle", Swings[0]),
            Attack("run", Swings[0]),
            Chain(Swings[0], Swings[1]),
            Chain(Swings[1], Swings[2]),
            Chain(Swings[2], Swings[0]),
            Speed("idle", "run", ConditionMode.Greater),
            Speed("run", "idle", ConditionMode.Less),
        ],
    };

    private static AnimatorState Swing(string name, float length) => new()
    {
        Name = name,
        Length = length,
        Next = "idle",
        Events = [Call(SwingStart, "Begin"), Call(SwingImpact, "Damage", Player.Attack.FrontBlow)],
    };

    private static AnimationEvent Call(float time, string operation, int? argument = null) =>
        new() { Time = time, Operation = operation, Int = argument };

    private static AnimatorTransition Attack(string from, string to) => new()
    {
        From = from,
        To = to,
        Conditions = [new() { Parameter = "attack1", Mode = ConditionMode.True }],
    };

    private static AnimatorTransition Chain(string from, string to) => Attack(from, to) with { ExitTime = ChainAt };

    private static AnimatorTransition Speed(string from, string to, ConditionMode mode) => new()
    {
        From = from,
        To = to,
        Conditions = [new() { Parameter = "speed", Mode = mode, Threshold = 0.1f }],
    };
}
