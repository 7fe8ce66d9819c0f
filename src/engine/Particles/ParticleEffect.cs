using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Particles;

/// <summary>
/// A particle effect on its object: plays for <see cref="Duration"/> seconds (or loops), emitting by
/// its <see cref="Emitter"/> from the object's position along its facing. Advanced in the particle
/// phase of each frame: particles are emitted, aged and moved, those that hit a collider of the
/// emitter's layers die and are reported to the components of both objects
/// (<see cref="Component.ParticleCollision"/>), and when a stopped or finished effect has no particle
/// left, its object's components hear <see cref="Component.ParticleSystemStopped"/>. Particles live in
/// a fixed pool in world space, so moving the effect leaves the flying ones where they are. Hiding the
/// object stops the effect and clears its particles without a notification.
/// </summary>
public sealed class ParticleEffect : Component
{
    private enum Phase { Stopped, Playing, Stopping }

    // Whole runs of a short looping effect one frame may cover; the rest of the frame is dropped.
    private const int MaxRunsPerFrame = 16;

    private ParticleEmitter _emitter = new();
    private ParticlePool _pool = new(0);
    private Phase _phase;
    private bool _paused;
    private float _time;
    private float _duration = 5f;
    private float _rateCarry;
    internal int Slot = -1;

    public ParticleEmitter Emitter
    {
        get => _emitter;
        set
        {
            _emitter = value;
            _pool = new ParticlePool(value.MaxParticles);
        }
    }

    /// <summary>Seconds of one run.</summary>
    public float Duration
    {
        get => _duration;
        set => _duration = float.IsFinite(value) ? Math.Max(value, 1e-3f) : 1e-3f;
    }

    public bool Loop { get; set; }

    /// <summary>Starts playing each time the object is shown.</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Playing: from <see cref="Play"/> until stopped or, without loop, until its run is over
    /// and its last particle gone. False while paused.</summary>
    public bool IsPlaying => _phase == Phase.Playing && !_paused;

    public bool IsPaused => _paused;

    public bool IsEmitting => IsPlaying && (Loop || _time < _duration);

    /// <summary>Playing, paused, or still showing particles after a stop.</summary>
    public bool IsAlive => _phase != Phase.Stopped || _pool.Count > 0;

    /// <summary>The playback position in seconds of the current run. Setting it moves the run there
    /// without emitting what lies between (a non-looping run set past its end finishes).</summary>
    public float PlaybackTime
    {
        get => _time;
        set
        {
            if (!float.IsFinite(value))
                return;
            _time = Loop ? ((value % _duration) + _duration) % _duration : Math.Clamp(value, 0f, _duration);
        }
    }

    public int ParticleCount => _pool.Count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.Live;

    /// <summary>Starts the effect, or resumes it where it was paused. An effect in the middle of its
    /// run goes on as it was; one whose run is over but whose particles still fly starts a new run (a
    /// hit effect moved to the next blow bursts again).</summary>
    public void Play()
    {
        if (_phase == Phase.Playing && !_paused && !Loop && _time >= _duration)
        {
            _time = 0f;
            _rateCarry = 0f;
        }
        _paused = false;
        _phase = Phase.Playing;
    }

    /// <summary>Holds the run and its particles where they are until <see cref="Play"/>.</summary>
    public void Pause()
    {
        if (_phase != Phase.Stopped)
            _paused = true;
    }

    /// <summary>Stops emitting and rewinds; the flying particles live out their time (or vanish at once
    /// with <paramref name="clear"/>), then the stop is reported.</summary>
    public void Stop(bool clear = false)
    {
        if (clear)
            _pool.Clear();
        _paused = false;
        _time = 0f;
        _rateCarry = 0f;
        if (_phase == Phase.Playing)
            _phase = Phase.Stopping;
    }

    protected internal override void Created()
    {
        if (_pool.Capacity != _emitter.MaxParticles)
            Emitter = _emitter;
        _pool.Seed = Scene.Particles.NextSeed();
    }

    protected internal override void OnEnabled()
    {
        Scene.Particles.Add(this);
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnDisabled()
    {
        Scene.Particles.Remove(this);
        _phase = Phase.Stopped;
        _paused = false;
        _time = 0f;
        _rateCarry = 0f;
        _pool.Clear();
    }

    protected internal override void OnCopied(Component original)
    {
        Slot = -1;
        Emitter = _emitter;
    }

    /// <summary>The particle phase of one frame.</summary>
    internal void Advance()
    {
        if (_paused || (_phase == Phase.Stopped && _pool.Count == 0))
            return;
        var host = Host;
        var dt = Time.DeltaTime;
        if (_phase == Phase.Playing)
            Emit(dt);
        var pool = _pool;
        pool.Simulate(_emitter, dt, Scene);
        // Reported after the step, so that a component that stops or hides the effect on a hit cannot
        // disturb the particles being moved.
        for (var i = 0; i < pool.HitCount; i++)
        {
            var other = pool.Hit(i);
            Tell(host, Owner, other);
            Tell(host, other, Owner);
        }
        pool.ClearHits();
        var runOver = _phase == Phase.Stopping || (_phase == Phase.Playing && !Loop && _time >= _duration);
        if (runOver && _pool.Count == 0 && !_paused)
        {
            _phase = Phase.Stopped;
            _time = 0f;
            TellStopped(host);
        }
    }

    private void Emit(float dt)
    {
        var start = _time;
        var end = _time + dt;
        if (!Loop)
        {
            if (start < _duration)
                EmitSpan(start, Math.Min(end, _duration));
            _time = Math.Min(end, _duration);
            return;
        }
        for (var run = 0; end >= _duration && run < MaxRunsPerFrame; run++)
        {
            EmitSpan(start, _duration);
            start = 0f;
            end -= _duration;
        }
        end = Math.Min(end, _duration - 1e-6f);
        EmitSpan(start, end);
        _time = end;
    }

    /// <summary>Emits what the run holds from <paramref name="from"/> (included) to <paramref name="to"/>.</summary>
    private void EmitSpan(float from, float to)
    {
        if (to < from)
            return;
        _rateCarry += _emitter.Rate * (to - from);
        // A hair of slack, so that rate × time in frames of 1/60 s does not fall one short.
        var n = (int)(_rateCarry + 1e-4f);
        _rateCarry -= n;
        foreach (var burst in _emitter.Bursts)
            if (burst.Time >= from && burst.Time < to)
                n += Math.Max(0, burst.Count);
        if (n == 0)
            return;
        _pool.Emit(_emitter, n, Owner.Position, Owner.Rotation);
    }

    private static void Tell(GameHost host, SceneObject target, SceneObject other)
    {
        if (!target.IsDestroyed && target.ActiveInHierarchy)
            host.TellLive(target, "ParticleCollision", other, static (c, o) => c.ParticleCollision(o));
    }

    private void TellStopped(GameHost host) =>
        host.TellLive(Owner, "ParticleSystemStopped", 0, static (c, _) => c.ParticleSystemStopped());
}
