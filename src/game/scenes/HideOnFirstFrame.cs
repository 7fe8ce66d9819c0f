using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes;

/// <summary>Hides its object on its first frame, before anything is drawn. For objects that must be
/// created with the scene yet start hidden until the game shows them: the teleporters, whose
/// components hear their first message only after they are shown.</summary>
public sealed class HideOnFirstFrame : Component
{
    protected override void FirstFrame() => Owner.SetActive(false);
}
