/*
 * Turns an animation controller into arrays linked by integer index, in two steps that must run in
 * order. Problems inspects the raw controller and returns its faults as text; the constructor then
 * compiles it and relies on that list having been empty, as AnimatorController.Plan ensures.
 * Compiling registers state names first, then builds the states, then sorts the transitions by the
 * state they leave, handing out parameter slots as conditions are met.
 */
namespace Gloomhold.Engine.Animation;

/// <summary>A controller compiled for playing: states, parameters and targets by index, events sorted
/// by time and their arguments boxed once, so that animators run without looking names up or
/// allocating.</summary>
internal sealed class ControllerPlan
{
    /// <summary>
    /// Requires a controller for which Problems found nothing: the lookups in StateIndex throw on
    /// an unknown name.
    /// </summary>
    public ControllerPlan(AnimatorController controller)
    {
        Name = controller.Name;
        States = new PlanState[controller.States.Count];
        // All names go in before any PlanState is built, because a state's Next may point to one
        // later in the list. Each index gets two keys: a first state "idle" is found as "idle" and
        // as "Base Layer.idle", both 0.
        for (var i = 0; i < States.Length; i++)
        {
            var s = controller.States[i];
            StateIndex[s.Name] = i;
            StateIndex[AnimatorController.BaseLayer + "." + s.Name] = i;
        }
        for (var i = 0; i < States.Length; i++)
            States[i] = new PlanState(controller.States[i], this);
        // One list per state, parallel to States, plus one for transitions without a From. Each
        // list keeps the controller's order.
        var own = new List<PlanTransition>[States.Length];
        for (var i = 0; i < own.Length; i++)
            own[i] = [];
        var any = new List<PlanTransition>();
        foreach (var t in controller.Transitions)
        {
            // A missing exit time becomes -1, which cannot clash with a real one, since those run
            // from 0 to 1.
            var planned = new PlanTransition(StateIndex[t.To], t.ExitTime ?? -1f,
                t.Conditions.Select(c => new PlanCondition(ParameterSlot(c.Parameter), c)).ToArray());
            (t.From == null ? any : own[StateIndex[t.From]]).Add(planned);
        }
        for (var i = 0; i < States.Length; i++)
            States[i].Transitions = own[i].ToArray();
        AnyState = any.ToArray();
        // Index 0 exists because Problems rejects a controller without states.
        DefaultState = controller.DefaultState == null ? 0 : StateIndex[controller.DefaultState];
    }

    public string Name { get; }
    public PlanState[] States { get; }

    /// <summary>Unknown state names already reported, so that a bad name is said once.</summary>
    public HashSet<string> Reported { get; } = [];
    public PlanTransition[] AnyState { get; }
    public int DefaultState { get; }

    /// <summary>States by name and by full path.</summary>
    public Dictionary<string, int> StateIndex { get; } = [];

    /// <summary>The parameters the transitions read; animators keep others on the side.</summary>
    public Dictionary<string, int> ParameterIndex { get; } = [];

    private int ParameterSlot(string name)
    {
        // Count is read before the new key is stored, so slots run from 0 without gaps: "run",
        // "jump", "run" give 0, 1, 0.
        if (!ParameterIndex.TryGetValue(name, out var slot))
            ParameterIndex[name] = slot = ParameterIndex.Count;
        return slot;
    }

    public static List<string> Problems(AnimatorController c)
    {
        var problems = new List<string>();
        // Returns at once, because the checks below dereference these lists and their items.
        if (c.States is null || c.Transitions is null || c.States.Any(s => s is null || s.Events is null || s.Events.Any(e => e is null)) ||
            c.Transitions.Any(t => t is null || t.Conditions is null || t.Conditions.Any(x => x is null)))
            return ["a list of states, events, transitions or conditions is null or holds null"];
        // Filled completely before any target is checked, so forward references pass; empty names
        // never enter it.
        var names = new HashSet<string>();
        if (c.States.Count == 0)
            problems.Add("it has no states");
        foreach (var s in c.States)
        {
            if (string.IsNullOrEmpty(s.Name))
                problems.Add("a state has no name");
            else if (!names.Add(s.Name))
                problems.Add($"state '{s.Name}' is named twice");
            // Written as a negated comparison so that NaN, for which every comparison is false, is
            // reported too; the range checks on event and exit times do the same.
            if (!(s.Length > 0f) || float.IsInfinity(s.Length))
                problems.Add($"state '{s.Name}' has length {s.Length}; it must be above 0");
            // Speed 0 is allowed, and root motion may be negative.
            if (!float.IsFinite(s.Speed) || s.Speed < 0f || !float.IsFinite(s.RootMotion))
                problems.Add($"state '{s.Name}' has a speed or root motion that is not a finite number (speed not below 0)");
            foreach (var e in s.Events)
            {
                if (!(e.Time >= 0f && e.Time <= 1f))
                    problems.Add($"an event of state '{s.Name}' is at {e.Time}; event times run from 0 to 1");
                if (string.IsNullOrEmpty(e.Operation))
                    problems.Add($"an event of state '{s.Name}' names no operation");
                // A PlanEvent carries a single argument, so only one of the two could be
                // delivered.
                if (e.Int != null && e.String != null)
                    problems.Add($"event '{e.Operation}' of state '{s.Name}' has both an int and a string argument");
            }
        }
        foreach (var s in c.States)
            if (s.Next != null && !names.Contains(s.Next))
                problems.Add($"state '{s.Name}' hands over to '{s.Next}', which is not a state");
        foreach (var t in c.Transitions)
        {
            if (t.From != null && !names.Contains(t.From))
                problems.Add($"a transition leaves '{t.From}', which is not a state");
            if (!names.Contains(t.To))
                problems.Add($"a transition leads to '{t.To}', which is not a state");
            if (t.ExitTime is { } exit && !(exit >= 0f && exit <= 1f))
                problems.Add($"the transition to '{t.To}' has exit time {exit}; it must be from 0 to 1");
            foreach (var condition in t.Conditions)
                if (string.IsNullOrEmpty(condition.Parameter))
                    problems.Add($"a condition of the transition to '{t.To}' names no parameter");
        }
        if (c.DefaultState != null && !names.Contains(c.DefaultState))
            problems.Add($"the default state '{c.DefaultState}' is not a state");
        return problems;
    }
}

internal sealed class PlanState
{
    public PlanState(AnimatorState s, ControllerPlan plan)
    {
        Name = s.Name;
        FullPath = AnimatorController.BaseLayer + "." + s.Name;
        Length = s.Length;
        Loop = s.Loop;
        // -1 stands for no follower, as real indices start at 0.
        Next = s.Next == null ? -1 : plan.StateIndex[s.Next];
        Speed = s.Speed;
        RootMotion = s.RootMotion;
        // OrderBy is stable, so events at the same time keep their listed order: times 0.5, 0.2,
        // 0.5 become 0.2, then the first 0.5, then the second. The argument is null when an event
        // has neither int nor string.
        Events = s.Events.OrderBy(e => e.Time)
            .Select(e => new PlanEvent(e.Time, e.Operation, e.Int is { } i ? (object)i : e.String))
            .ToArray();
    }

    public string Name { get; }
    public string FullPath { get; }
    public float Length { get; }
    public bool Loop { get; }
    public int Next { get; }
    public float Speed { get; }
    public float RootMotion { get; }
    public PlanEvent[] Events { get; }
    /// <summary>
    /// Empty until the plan's constructor assigns it, after all states exist; transitions from any
    /// state are kept in AnyState instead.
    /// </summary>
    public PlanTransition[] Transitions { get; set; } = [];
}

internal readonly record struct PlanEvent(float Time, string Operation, object? Argument);

internal sealed record PlanTransition(int To, float ExitTime, PlanCondition[] Conditions);

/// <summary>
/// Pairs a slot from ParameterIndex with the condition itself, whose Holds tests the value found
/// there.
/// </summary>
internal readonly record struct PlanCondition(int Parameter, AnimatorCondition Condition);
