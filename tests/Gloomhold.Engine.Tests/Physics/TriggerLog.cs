using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Tests.Physics;

/// <summary>Writes every trigger notification its object hears into a shared log.</summary>
public sealed class TriggerLog : Component
{
    public List<string> Log { get; set; } = [];

    /// <summary>Stays are many; tests that are not about them leave them out.</summary>
    public bool LogStays { get; set; }

    protected override void TriggerEnter(Collider other) => Log.Add($"{Owner.Name}.enter({other.Owner.Name})");

    protected override void TriggerStay(Collider other)
    {
        if (LogStays)
            Log.Add($"{Owner.Name}.stay({other.Owner.Name})");
    }

    protected override void TriggerExit(Collider other) => Log.Add($"{Owner.Name}.exit({other.Owner.Name})");
}
