using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Navigation;

/// <summary>
/// Walks its object along paths of the scene's <see cref="NavSurface"/>. At each physics tick it
/// steers towards the next corner of its path, speeding up and slowing down by
/// <see cref="Acceleration"/>, braking to stand <see cref="StoppingDistance"/> from the destination,
/// edging away from agents it overlaps, and turning to face where it goes. It moves the object through
/// a <see cref="CharacterMotor"/> when the object has one (walls stay solid), else through a body's
/// velocity, else directly. A stopped agent stands at once and keeps its path; released, it goes on.
/// A path that the grid's changes (a door shutting or opening) may have spoiled is planned again.
/// </summary>
public sealed class NavAgent : Component
{
    private const float SeparationReach = 1.2f;
    private List<Vector3> _corners = [];
    private int _next;
    private int _pathVersion;
    private NavSurface? _surface;
    private CharacterMotor? _motor;
    private Body? _body;

    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.4f;

    /// <summary>How strongly it edges away from agents it overlaps, as a share of its speed.</summary>
    public float Separation { get; set; } = 0.5f;

    public bool UpdateRotation { get; set; } = true;
    public bool IsStopped { get; set; }
    public bool HasPath { get; private set; }
    public Vector3 Destination { get; private set; }
    public Vector3 Velocity { get; private set; }

    /// <summary>Along the path to the destination; 0 without a path.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The corners still ahead, the last being the destination.</summary>
    public int CornerCount => HasPath ? _corners.Count - _next : 0;

    public Vector3 GetCorner(int i) => _corners[_next + i];

    /// <summary>Plans a path to <paramref name="target"/>; false when there is none (the agent then
    /// stands). Planning to the same cell again only moves the end of the path.</summary>
    public bool SetDestination(Vector3 target)
    {
        var surface = Surface();
        Destination = target;
        if (surface == null)
            return HasPath = false;
        var grid = surface.Grid;
        if (HasPath && _pathVersion == grid.Version && grid.CellOf(target) == grid.CellOf(_corners[^1]) &&
            grid.IsWalkable(grid.CellOf(target).X, grid.CellOf(target).Z))
        {
            _corners[^1] = new Vector3(target.X, grid.Origin.Y, target.Z);
        }
        else
        {
            HasPath = surface.FindPath(Owner.Position, target, _corners);
            _next = 0;
            _pathVersion = grid.Version;
        }
        UpdateRemaining(Flat(Owner.Position));
        return HasPath;
    }

    public void Stop() => IsStopped = true;

    /// <summary>Lets a stopped agent go on along its path.</summary>
    public void Release() => IsStopped = false;

    public void ResetPath()
    {
        HasPath = false;
        _corners.Clear();
        RemainingDistance = 0;
    }

    protected internal override void PhysicsTick()
    {
        // The surface is looked up when a destination is set, not every tick.
        var surface = _surface is { IsLive: true } ? _surface : null;
        var dt = Time.DeltaTime;
        if (surface != null && HasPath)
        {
            if (surface.Grid.Version != _pathVersion)
                SetDestination(Destination);
        }
        var position = Flat(Owner.Position);
        if (IsStopped)
        {
            Velocity = Vector3.Zero;
            Apply(dt);
            return;
        }
        var desired = Vector3.Zero;
        if (HasPath)
        {
            var reach = MathF.Max(0.1f, Speed * dt * 1.5f);
            while (_next < _corners.Count - 1 && Vector3.Distance(position, _corners[_next]) < reach)
                _next++;
            UpdateRemaining(position);
            var left = RemainingDistance - StoppingDistance;
            if (left > 1e-3f)
            {
                var toCorner = _corners[_next] - position;
                var speed = MathF.Min(Speed, MathF.Sqrt(2 * Acceleration * left));
                if (toCorner.LengthSquared() > 1e-8f)
                    desired = Vector3.Normalize(toCorner) * speed;
                if (surface != null)
                    desired += Separate(surface, position);
            }
        }
        // Pushed back by a wall, the agent goes on from what it achieved, not from what it wanted.
        var current = _motor is { IsLive: true } && _body != null ? Flat(_body.Velocity) : Velocity;
        Velocity = MathUtil.MoveTowards(current, desired, Acceleration * dt);
        Apply(dt);
    }

    private Vector3 Separate(NavSurface surface, Vector3 position)
    {
        var push = Vector3.Zero;
        foreach (var other in surface.Agents)
        {
            if (other == this)
                continue;
            var away = position - Flat(other.Owner.Position);
            var range = (Radius + other.Radius) * SeparationReach;
            var d = away.Length();
            if (d >= range || d < 1e-5f)
                continue;
            push += away / d * (1 - d / range);
        }
        return push * Speed * Separation;
    }

    private void Apply(float dt)
    {
        Drive.Move(Owner, _motor, _body, Velocity, dt);
        if (UpdateRotation && Velocity.LengthSquared() > 0.01f)
            Owner.Rotation = MathUtil.RotateTowards(Owner.Rotation, MathUtil.LookRotation(Velocity, Vector3.UnitY), AngularSpeed * dt);
    }

    private void UpdateRemaining(Vector3 position)
    {
        if (!HasPath || _corners.Count == 0)
        {
            RemainingDistance = 0;
            return;
        }
        var total = Vector3.Distance(position, _corners[_next]);
        for (var i = _next + 1; i < _corners.Count; i++)
            total += Vector3.Distance(_corners[i - 1], _corners[i]);
        RemainingDistance = total;
    }

    private Vector3 Flat(Vector3 p) => new(p.X, _surface?.Min.Y ?? 0, p.Z);

    private NavSurface? Surface()
    {
        if (_surface is { IsLive: true })
            return _surface;
        _surface = Scene.FindComponent<NavSurface>();
        if (_surface != null && !_surface.Agents.Contains(this))
            _surface.Agents.Add(this);
        return _surface;
    }

    protected internal override void OnEnabled()
    {
        _motor = GetComponent<CharacterMotor>();
        _body = GetComponent<Body>();
    }

    /// <summary>A hidden agent forgets its path: shown again somewhere else, it waits for a new one.</summary>
    protected internal override void OnDisabled()
    {
        _surface?.Agents.Remove(this);
        _surface = null;
        ResetPath();
        Velocity = Vector3.Zero;
        if (_motor != null)
            _motor.Velocity = Vector3.Zero;
    }

    protected internal override void OnCopied(Component original)
    {
        _corners = [];
        _surface = null;
        HasPath = false;
    }
}
