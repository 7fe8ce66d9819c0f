using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Dialogue;

/// <summary>On the stranger: whoever walks into his volume starts a conversation. The volume's layer
/// admits only the hero.</summary>
public sealed class NpcScript : Component
{
    protected override void TriggerEnter(Collider other) => Scene.State<DialogueEventManager>().DialogueEnable();
}
