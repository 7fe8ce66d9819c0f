using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Animation;

/// <summary>
/// Plays a controller on its object. Parameters set during a frame are read in the animation phase,
/// after the frame ticks and the timed sequences: there the animator takes at most one transition, advances its state, calls
/// the events the pass went over (each once per pass, also when a long frame jumps past them, and on
/// every loop of a looping state), hands a finished non-looping state to its next state, and carries
/// its object forward by the state's root motion. Hiding the object returns the animator to the
/// default state with every parameter cleared.
/// </summary>
public sealed class Animator : Component
{
    // Passes one frame may run through (short looping states on a long frame); the rest is dropped.
    private const int MaxPassesPerFrame = 16;

    private AnimatorController? _controller;
    private ControllerPlan? _plan;
    private float[] _values = [];
    private Dictionary<string, float>? _loose;
    private int _state = -1;
    private float _time;
    private int _nextEvent;
    private int _generation;
    private bool _carrying;
    private float _speed = 1f;
    internal int Slot = -1;

    /// <summary>The controller played; setting one starts its default state with cleared parameters.</summary>
    /// <exception cref="InvalidOperationException">The controller is inconsistent (the message says how).</exception>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _plan = value?.Plan;
            _controller = value;
            _values = new float[_plan?.ParameterIndex.Count ?? 0];
            _loose?.Clear();
            ResetState();
        }
    }

    /// <summary>Playback speed of every state (1 normal, 0 frozen; animations never run backwards).</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>When set (the default), the animator carries its object by the state's root motion:
    /// through its character motor or its (not kinematic) body when it has one, so that walls stop it,
    /// else by moving it. States without root motion leave the motor and the body to others (a
    /// navigation agent); a character whose mover wants the motion itself clears this and reads
    /// <see cref="RootVelocity"/>.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>The world velocity the current state carries its object by.</summary>
    public Vector3 RootVelocity
    {
        get
        {
            if (_plan == null || _state < 0)
                return Vector3.Zero;
            var s = _plan.States[_state];
            if (s.RootMotion == 0f || (!s.Loop && _time >= 1f))
                return Vector3.Zero;
            return Owner.Forward * (s.RootMotion * s.Speed * Speed);
        }
    }

    /// <summary>The current state's name ("idle"); null without a controller.</summary>
    public string? CurrentState => _state < 0 ? null : _plan!.States[_state].Name;

    /// <summary>The current state of layer 0 as a full path ("Base Layer.idle").</summary>
    public string? CurrentStatePath => _state < 0 ? null : _plan!.States[_state].FullPath;

    /// <summary>How far the current pass has run, 0 to 1 (a finished non-looping state holds 1).</summary>
    public float NormalizedTime => _time;

    public AnimatorStateInfo GetCurrentStateInfo()
    {
        if (_state < 0)
            return new AnimatorStateInfo("", "", 0f, 0f, false);
        var s = _plan!.States[_state];
        return new AnimatorStateInfo(s.Name, s.FullPath, _time, s.Length, s.Loop);
    }

    /// <summary>True when the current state has that name or full path.</summary>
    public bool IsName(string name) => _state >= 0 && GetCurrentStateInfo().IsName(name);

    /// <summary>Plays <paramref name="state"/> (a name or a full path) from its start; a state that is
    /// already current starts over. An unknown state is reported once and changes nothing.</summary>
    public void Play(string state)
    {
        if (_plan == null)
            return;
        if (_plan.StateIndex.TryGetValue(state, out var index))
            Enter(index);
        else if (_plan.Reported.Add(state))
            Console.Error.WriteLine($"animation: controller '{_plan.Name}' has no state '{state}' ({Owner.Name})");
    }

    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public bool GetBool(string name) => GetFloat(name) != 0f;

    public void SetFloat(string name, float value)
    {
        if (_plan != null && _plan.ParameterIndex.TryGetValue(name, out var slot))
            _values[slot] = value;
        else
            (_loose ??= [])[name] = value;
    }

    public float GetFloat(string name)
    {
        if (_plan != null && _plan.ParameterIndex.TryGetValue(name, out var slot))
            return _values[slot];
        return _loose != null && _loose.TryGetValue(name, out var value) ? value : 0f;
    }

    protected internal override void OnEnabled() => Scene.Animation.Add(this);

    protected internal override void OnDisabled()
    {
        Scene.Animation.Remove(this);
        Array.Clear(_values);
        _loose?.Clear();
        _carrying = false;
        ResetState();
    }

    protected internal override void OnCopied(Component original)
    {
        Slot = -1;
        // The parameter array is already the copy's own (instantiation copies arrays).
        _loose = _loose == null ? null : new Dictionary<string, float>(_loose);
    }

    private void ResetState()
    {
        _state = -1;
        if (_plan != null)
            Enter(_plan.DefaultState);
    }

    private void Enter(int state)
    {
        _state = state;
        _time = 0f;
        _nextEvent = 0;
        _generation++;
    }

    /// <summary>The animation phase of one frame.</summary>
    internal void Advance()
    {
        if (_plan == null)
            return;
        TakeTransition(_plan);
        var seconds = Time.DeltaTime * Speed;
        var carried = RootVelocity;
        // Root motion switched off mid-run stops the mover too, rather than leaving it coasting.
        if (!ApplyRootMotion)
            carried = Vector3.Zero;
        if (carried != Vector3.Zero || _carrying)
            Carry(carried);
        Run(_plan, seconds);
    }

    /// <summary>Hands the root motion to the motor or the body (which move in the next physics steps),
    /// or moves the object; once the motion ends, the mover is stopped a single time.</summary>
    private void Carry(Vector3 velocity)
    {
        _carrying = velocity != Vector3.Zero;
        Drive.Move(Owner, GetComponent<CharacterMotor>(), GetComponent<Body>(), velocity, Time.DeltaTime);
    }

    private void TakeTransition(ControllerPlan plan)
    {
        foreach (var t in plan.AnyState)
        {
            if (t.To != _state && Ready(t))
            {
                Enter(t.To);
                return;
            }
        }
        foreach (var t in plan.States[_state].Transitions)
        {
            if (Ready(t))
            {
                Enter(t.To);
                return;
            }
        }
    }

    private bool Ready(PlanTransition t)
    {
        if (t.ExitTime >= 0f && _time < t.ExitTime)
            return false;
        foreach (var c in t.Conditions)
            if (!c.Condition.Holds(_values[c.Parameter]))
                return false;
        return true;
    }

    /// <summary>Runs <paramref name="seconds"/> of playback through as many passes as they cover.</summary>
    private void Run(ControllerPlan plan, float seconds)
    {
        var generation = _generation;
        for (var pass = 0; pass < MaxPassesPerFrame; pass++)
        {
            var s = plan.States[_state];
            if (s.Speed == 0f || (!s.Loop && _time >= 1f && _nextEvent >= s.Events.Length && s.Next < 0))
                return;
            var end = _time + seconds * s.Speed / s.Length;
            var reached = MathF.Min(end, 1f);
            while (_nextEvent < s.Events.Length && s.Events[_nextEvent].Time <= reached)
            {
                var e = s.Events[_nextEvent++];
                Owner.SendMessage(e.Operation, e.Argument);
                // An operation that played a state or hid the object ends this pass here.
                if (generation != _generation || !IsLive)
                    return;
            }
            if (end < 1f)
            {
                _time = end;
                return;
            }
            seconds = (end - 1f) * s.Length / s.Speed;
            if (s.Loop)
            {
                _time = 0f;
                _nextEvent = 0;
            }
            else if (s.Next >= 0)
            {
                Enter(s.Next);
                generation = _generation;
            }
            else
            {
                _time = 1f;
                return;
            }
        }
    }
}
