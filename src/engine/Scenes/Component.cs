using System.Collections;
using Gloomhold.Engine.Loop;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Randomness;
using Gloomhold.Engine.Sequences;

namespace Gloomhold.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. The engine calls its hooks in this order:
/// <list type="number">
/// <item><see cref="Created"/> once: when the scene goes live for objects active then (every component
/// of the scene is created before any is enabled), otherwise at the object's first activation;</item>
/// <item><see cref="OnEnabled"/> each time the component becomes enabled on an active object (the
/// point to subscribe to channels);</item>
/// <item><see cref="FirstFrame"/> once, before the physics or any tick can reach it: at the start of
/// the next frame, before its physics steps; one that goes live during the physics (shown by a physics
/// tick or a trigger) starts before the world moves again, and before any trigger it hears;</item>
/// <item><see cref="PhysicsTick"/> at each fixed 0.02 s step, <see cref="FrameTick"/> once a frame;</item>
/// <item>trigger, particle-collision, particle-stopped and application hooks when the physics, the
/// particle phase or the program raise them;</item>
/// <item><see cref="OnDisabled"/> when disabled or hidden (the point to unsubscribe); its timed
/// sequences stop with it; <see cref="OnDestroyed"/> when its object is destroyed.</item>
/// </list>
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The object this component is on.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    /// <summary>The component's own switch; it runs only while enabled and its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
                return;
            _enabled = value;
            if (Owner?.Scene is { IsLive: true } scene)
                scene.Lifecycle.Refresh(this);
        }
    }

    /// <summary>Enabled, on an active object, and enabled by the engine (created and not destroyed).</summary>
    public bool IsActiveAndEnabled => IsLive;

    internal bool IsCreated;
    internal bool IsStarted;
    internal bool IsLive;
    internal bool IsDestroyed;
    internal int FrameSlot = -1;
    internal int PhysicsSlot = -1;
    internal bool StartPending;

    // ---- shortcuts to the object and the host ----

    public Scene Scene => Owner.Scene ?? throw new InvalidOperationException($"'{Owner.Name}' is a template, not in a scene.");
    public GameHost Host => Scene.Host;
    public Clock Time => Scene.Host.Clock;
    public GameRandom Random => Scene.Host.Random;

    public T? GetComponent<T>() where T : class => Owner.GetComponent<T>();

    // ---- hooks ----

    /// <summary>Runs once, when the component is first on an active object of a live scene.</summary>
    protected internal virtual void Created() { }

    /// <summary>Runs when the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnabled() { }

    /// <summary>Runs when the component is disabled, its object hidden or destroyed; sequences are
    /// already stopped.</summary>
    protected internal virtual void OnDisabled() { }

    /// <summary>Runs once, before the first physics step, trigger or tick that could reach it.</summary>
    protected internal virtual void FirstFrame() { }

    /// <summary>Runs once every frame, after the physics steps and the first-frame calls.</summary>
    protected internal virtual void FrameTick() { }

    /// <summary>Runs at each fixed physics step (0.02 s), before the physics world moves.</summary>
    protected internal virtual void PhysicsTick() { }

    /// <summary>Runs in the trigger pass after a physics step, when <paramref name="other"/> began to
    /// overlap a collider of this object and one of the two is a trigger. Both objects hear it.</summary>
    protected internal virtual void TriggerEnter(Collider other) { }

    /// <summary>Runs in the trigger pass after every physics step in which <paramref name="other"/> still
    /// overlaps a trigger pair with this object (not in the step it entered).</summary>
    protected internal virtual void TriggerStay(Collider other) { }

    /// <summary>Runs in the trigger pass after the physics step in which <paramref name="other"/> stopped
    /// overlapping, or after either collider was disabled, hidden or destroyed (then only the side whose
    /// components are still live hears it).</summary>
    protected internal virtual void TriggerExit(Collider other) { }

    /// <summary>Runs in the particle phase when a particle collides: on the components of the effect's
    /// object with the object hit, and on those of the object hit with the effect's object.</summary>
    protected internal virtual void ParticleCollision(SceneObject other) { }

    /// <summary>Runs in the particle phase when an effect on this object has stopped (by
    /// <c>Stop</c> or at the end of its run) and its last particle is gone.</summary>
    protected internal virtual void ParticleSystemStopped() { }

    /// <summary>Runs when the program is sent to the background (<c>true</c>) or comes back
    /// (<c>false</c>), and with <c>true</c> just before quitting.</summary>
    protected internal virtual void ApplicationPaused(bool paused) { }

    /// <summary>Runs once when the program quits, after <see cref="ApplicationPaused"/>.</summary>
    protected internal virtual void ApplicationQuitting() { }

    /// <summary>Runs when the object is destroyed, after <see cref="OnDisabled"/>.</summary>
    protected internal virtual void OnDestroyed() { }

    /// <summary>Runs on a copy made by instantiation, after references into the copied subtree have
    /// been remapped, so that a component can copy runtime state it must not share.</summary>
    protected internal virtual void OnCopied(Component original) { }

    // ---- timed sequences ----

    /// <summary>Starts a timed sequence owned by this component: it runs its first step at once, is
    /// then advanced once per frame, and stops when this component is disabled or its object hidden.
    /// Starting on a component that is not active (nor about to be, in its Created hook) does nothing.</summary>
    public Sequence StartSequence(IEnumerator routine) => Scene.Sequences.Start(this, routine);

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => Owner.Scene?.Sequences.StopAll(this);

    internal Component CopyShallow() => (Component)MemberwiseClone();

    public override string ToString() => $"{Owner?.Name}.{GetType().Name}";
}
