using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>Revives the hero where he fell, or starts a fresh run from the dungeon's entrance.</summary>
public sealed class PlayerResurection : Component
{
}
