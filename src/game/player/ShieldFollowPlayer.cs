using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>On the shield's effect: keeps it on the hero while the shield is up, pauses it with the
/// game, and lowers the shield when the effect ends.</summary>
public sealed class ShieldFollowPlayer : Component
{
}
