using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Tests.Scenes;

/// <summary>A component that writes every hook it receives into a shared log.</summary>
public sealed class Recorder : Component
{
    public List<string> Log { get; set; } = [];
    public bool HideSelfWhenCreated { get; set; }

    /// <summary>Physics steps interleave with frames by the accumulator; only tests about them log them.</summary>
    public bool LogPhysics { get; set; }

    private void Note(string hook) => Log.Add($"{Owner.Name}.{hook}");

    protected override void Created()
    {
        Note("created");
        if (HideSelfWhenCreated)
            Owner.SetActive(false);
    }

    protected override void OnEnabled() => Note("enabled");
    protected override void OnDisabled() => Note("disabled");
    protected override void FirstFrame() => Note("first");
    protected override void FrameTick() => Note("tick");
    protected override void PhysicsTick()
    {
        if (LogPhysics)
            Note("physics");
    }
    protected override void OnDestroyed() => Note("destroyed");
    protected override void ApplicationPaused(bool paused) => Note(paused ? "paused" : "resumed");
    protected override void ApplicationQuitting() => Note("quitting");
}
