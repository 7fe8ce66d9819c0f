using System.Numerics;
using Gloomhold.Engine.Randomness;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Particles;

/// <summary>
/// The particles of one effect in a fixed array (live ones first, a dead one swapped out for the last),
/// with the objects they hit in the last step. Nothing is allocated after the pool is made.
/// </summary>
internal sealed class ParticlePool
{
    private readonly Particle[] _items;
    private readonly SceneObject?[] _hits;
    private XorShift32 _random = new(1u);

    public ParticlePool(int capacity)
    {
        _items = new Particle[Math.Max(0, capacity)];
        _hits = new SceneObject?[_items.Length];
    }

    public int Capacity => _items.Length;
    public int Count { get; private set; }
    public int HitCount { get; private set; }
    public ReadOnlySpan<Particle> Live => _items.AsSpan(0, Count);

    /// <summary>Seeds the pool's own generator, so that particles never draw from the game's random
    /// numbers and a seeded run stays the same however many particles fly.</summary>
    public uint Seed
    {
        set => _random = new(value | 1u);
    }

    public void Clear()
    {
        Count = 0;
        ClearHits();
    }

    public SceneObject Hit(int index) => _hits[index]!;

    public void ClearHits()
    {
        Array.Clear(_hits, 0, HitCount);
        HitCount = 0;
    }

    /// <summary>Emits up to <paramref name="n"/> particles at <paramref name="origin"/>, flying along
    /// the rotation's forward within the emitter's cone.</summary>
    public void Emit(ParticleEmitter emitter, int n, Vector3 origin, Quaternion rotation)
    {
        for (var i = 0; i < n && Count < _items.Length; i++)
        {
            _items[Count++] = new Particle
            {
                Position = origin,
                Velocity = Vector3.Transform(Direction(emitter.Spread), rotation) * emitter.Speed,
                Lifetime = emitter.Lifetime,
                Size = emitter.StartSize,
                Colour = emitter.StartColour,
            };
        }
    }

    /// <summary>Ages and moves every particle; one whose time is up dies, one whose sweep meets a solid
    /// collider of the emitter's layers dies and its collider's object joins the hits.</summary>
    public void Simulate(ParticleEmitter emitter, float dt, Scene scene)
    {
        var mask = emitter.CollidesWith;
        var fall = new Vector3(0f, -emitter.Gravity * dt, 0f);
        for (var i = 0; i < Count;)
        {
            ref var p = ref _items[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                _items[i] = _items[--Count];
                continue;
            }
            p.Velocity += fall;
            var to = p.Position + p.Velocity * dt;
            if (mask != 0 && Collides(scene, p.Position, to, emitter.Radius, mask) is { } hit)
            {
                _hits[HitCount++] = hit;
                _items[i] = _items[--Count];
                continue;
            }
            p.Position = to;
            var k = p.Lifetime > 0f ? p.Age / p.Lifetime : 1f;
            p.Size = emitter.StartSize + (emitter.EndSize - emitter.StartSize) * k;
            p.Colour = emitter.StartColour.Lerp(emitter.EndColour, k);
            i++;
        }
    }

    /// <summary>The object of the nearest solid collider of the layers that the particle's sphere meets
    /// on its way; trigger volumes let particles through.</summary>
    private static SceneObject? Collides(Scene scene, Vector3 from, Vector3 to, float radius, int mask)
    {
        var path = to - from;
        var distance = path.Length();
        if (distance < 1e-6f)
            return null;
        return scene.Physics.SphereCast(from, radius, path / distance, distance, mask, out var hit)
            ? hit.Collider.Owner
            : null;
    }

    /// <summary>A local direction in the cone of <paramref name="spread"/> degrees around +Z.</summary>
    private Vector3 Direction(float spread)
    {
        if (spread <= 0f)
            return Vector3.UnitZ;
        var cosLimit = MathF.Cos(Math.Min(spread, 180f) * MathF.PI / 180f);
        var cos = 1f - _random.NextUnit() * (1f - cosLimit);
        var sin = MathF.Sqrt(Math.Max(0f, 1f - cos * cos));
        var phi = _random.NextUnit() * 2f * MathF.PI;
        return new Vector3(sin * MathF.Cos(phi), sin * MathF.Sin(phi), cos);
    }
}
