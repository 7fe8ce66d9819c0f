using System.Numerics;
using Gloomhold.Engine.Physics;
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
    private Particle[] _pool = [];
    private SceneObject?[] _hits = [];
    private int _count;
    private int _hitCount;
    private Phase _phase;
    private bool _paused;
    private float _time;
    private float _duration = 5f;
    private float _rateCarry;
    private uint _random = 1u;
    internal int Slot = -1;

    public ParticleEmitter Emitter
    {
        get => _emitter;
        set
        {
            _emitter = value;
            _pool = new Particle[Math.Max(0, value.MaxParticles)];
            _hits = new SceneObject?[_pool.Length];
            _count = 0;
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
    public bool IsAlive => _phase != Phase.Stopped || _count > 0;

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

    public int ParticleCount => _count;

    /// <summary>The live particles, for drawing.</summary>
    public ReadOnlySpan<Particle> Particles => _pool.AsSpan(0, _count);

    /// <summary>Starts the effect, or resumes it where it was paused; an effect that plays already
    /// goes on as it was.</summary>
    public void Play()
    {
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
            _count = 0;
        _paused = false;
        _time = 0f;
        _rateCarry = 0f;
        if (_phase == Phase.Playing)
            _phase = Phase.Stopping;
    }

    protected internal override void Created()
    {
        _random = Scene.Particles.NextSeed();
        if (_pool.Length != _emitter.MaxParticles)
            Emitter = _emitter;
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
        _count = 0;
        Array.Clear(_hits);
        _hitCount = 0;
    }

    protected internal override void OnCopied(Component original)
    {
        Slot = -1;
        Emitter = _emitter;
    }

    /// <summary>The particle phase of one frame.</summary>
    internal void Advance()
    {
        if (_paused || (_phase == Phase.Stopped && _count == 0))
            return;
        var host = Host;
        var dt = Time.DeltaTime;
        if (_phase == Phase.Playing)
            Emit(dt);
        Simulate(dt, Scene);
        for (var i = 0; i < _hitCount; i++)
        {
            var other = _hits[i]!;
            _hits[i] = null;
            Tell(host, Owner, other);
            Tell(host, other, Owner);
        }
        _hitCount = 0;
        var runOver = _phase == Phase.Stopping || (_phase == Phase.Playing && !Loop && _time >= _duration);
        if (runOver && _count == 0 && !_paused)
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
        var n = (int)_rateCarry;
        _rateCarry -= n;
        foreach (var burst in _emitter.Bursts)
            if (burst.Time >= from && burst.Time < to)
                n += Math.Max(0, burst.Count);
        if (n == 0)
            return;
        var origin = Owner.Position;
        var rotation = Owner.Rotation;
        for (var i = 0; i < n && _count < _pool.Length; i++)
        {
            _pool[_count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(Direction(), rotation) * _emitter.Speed,
                Lifetime = _emitter.Lifetime,
                Size = _emitter.StartSize,
                Colour = _emitter.StartColour,
            };
        }
    }

    /// <summary>A local direction in the cone of the emitter's spread around +Z.</summary>
    private Vector3 Direction()
    {
        if (_emitter.Spread <= 0f)
            return Vector3.UnitZ;
        var cosLimit = MathF.Cos(Math.Min(_emitter.Spread, 180f) * MathF.PI / 180f);
        var cos = 1f - NextUnit() * (1f - cosLimit);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var phi = NextUnit() * 2f * MathF.PI;
        return new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }

    private float NextUnit()
    {
        _random ^= _random << 13;
        _random ^= _random >> 17;
        _random ^= _random << 5;
        return (_random >> 8) * (1f / 16777216f);
    }

    private void Simulate(float dt, Scene scene)
    {
        var mask = _emitter.CollidesWith;
        var fall = new Vector3(0f, -_emitter.Gravity * dt, 0f);
        for (var i = 0; i < _count;)
        {
            ref var p = ref _pool[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _pool[i] = _pool[--_count];
                continue;
            }
            p.Velocity += fall;
            var to = p.Position + p.Velocity * dt;
            if (mask != 0 && Collides(scene, p.Position, to, mask) is { } hit)
            {
                _hits[_hitCount++] = hit;
                _pool[i] = _pool[--_count];
                continue;
            }
            p.Position = to;
            var k = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            p.Size = _emitter.StartSize + (_emitter.EndSize - _emitter.StartSize) * k;
            p.Colour = Vector4.Lerp(_emitter.StartColour, _emitter.EndColour, k);
            i++;
        }
    }

    /// <summary>The object of the nearest solid collider of the layers that the particle's sphere meets
    /// on its way; trigger volumes let particles through.</summary>
    private SceneObject? Collides(Scene scene, Vector3 from, Vector3 to, int mask)
    {
        var path = to - from;
        var distance = path.Length();
        if (distance < 1e-6f)
            return null;
        var hit = scene.Particles.Hit;
        var n = scene.Physics.SphereCastAll(from, _emitter.Radius, path / distance, distance, mask, hit);
        return n > 0 ? hit[0].Collider.Owner : null;
    }

    private static void Tell(GameHost host, SceneObject target, SceneObject other)
    {
        if (target.IsDestroyed || !target.ActiveInHierarchy)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
                continue;
            try
            {
                c.ParticleCollision(other);
            }
            catch (Exception e)
            {
                host.ReportError(c, "ParticleCollision", e);
            }
        }
    }

    private void TellStopped(GameHost host)
    {
        var components = Owner.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsLive)
                continue;
            try
            {
                c.ParticleSystemStopped();
            }
            catch (Exception e)
            {
                host.ReportError(c, "ParticleSystemStopped", e);
            }
        }
    }
}
