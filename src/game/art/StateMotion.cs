using System.Collections.Concurrent;

namespace Gloomhold.Game.Art;

/// <summary>The motion an animation state stands for, and its variant: the cut of an attack (0, 1,
/// 2), 1 for a whirling skill, 1 for walking.</summary>
internal readonly record struct StateMotion(Motion Motion, int Variant = 0)
{
    // Worked out from its name once per state path (the animators hand the same few paths every frame).
    private static readonly ConcurrentDictionary<string, StateMotion> Known = new();

    /// <summary>The motion of a state, by the last part of its name ("Base Layer.attack1" is "attack1").</summary>
    public static StateMotion Of(string state) =>
        Known.TryGetValue(state, out var motion) ? motion : Known.GetOrAdd(state, Classify(state));

    /// <summary>The motion a state's name stands for, by the last part of its path in lower case.</summary>
    private static StateMotion Classify(string state)
    {
        var name = state[(state.LastIndexOf('.') + 1)..].ToLowerInvariant();
        // The hero's own moves, by their names.
        switch (name)
        {
            case "foot" or "kick":
                return new StateMotion(Motion.Kick);
            case "shield":
                return new StateMotion(Motion.Guard);
            case "bird":
                return new StateMotion(Motion.Thrust);
            case "ground":
                return new StateMotion(Motion.Slam);
            case "whirpool":
                return new StateMotion(Motion.Skill, 1);
            case "shock":
                return new StateMotion(Motion.Skill);
        }
        if (name.Contains("dead") || name.Contains("death") || name.Contains("die"))
            return new StateMotion(Motion.Dying);
        if (name.Contains("knock"))
            return new StateMotion(Motion.KnockedDown);
        if (name == "up" || name.StartsWith("up", StringComparison.Ordinal) && !name.Contains("upgrade"))
            return new StateMotion(Motion.GettingUp);
        if (name == "in" || name.StartsWith("in", StringComparison.Ordinal) && !name.Contains("idle"))
            return new StateMotion(Motion.Appearing);
        if (name.Contains("hit") || name.Contains("damage") || name.Contains("hurt"))
            return new StateMotion(Motion.Hit);
        // An enemy's "skill" is its big move: a long wind-up that shows it coming, then the blow.
        if (name == "skill")
            return new StateMotion(Motion.WindUp);
        if (name.Contains("skill") || name.Contains("cast") || name.Contains("spell"))
            return new StateMotion(Motion.Skill, name.Contains('2') || name.Contains("whirl") ? 1 : 0);
        if (name.Contains("attack") || name.Contains("shoot") || name.Contains("strike"))
            return new StateMotion(Motion.Attack, name.Contains('2') ? 1 : name.Contains('3') ? 2 : 0);
        if (name.Contains("run") || name.Contains("walk") || name.Contains("move") || name.Contains("go"))
            return new StateMotion(Motion.Moving, name.Contains("walk") ? 1 : 0);
        return new StateMotion(Motion.Idle);
    }
}
