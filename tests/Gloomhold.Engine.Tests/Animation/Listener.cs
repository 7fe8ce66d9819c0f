using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Tests.Animation;

/// <summary>Operations an animation calls by name, written into a log.</summary>
public sealed class Listener : Component
{
    public List<string> Heard { get; } = [];

    public void Begin() => Heard.Add("Begin");
    public void Damage(int skill) => Heard.Add($"Damage {skill}");
    public void StartAction(string anim) => Heard.Add($"StartAction {anim}");
    public void Steps() => Heard.Add("Steps");
}
