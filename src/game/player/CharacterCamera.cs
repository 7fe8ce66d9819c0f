using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>The following camera: keeps the hero in view from a fixed offset and climbs over walls
/// that would hide him.</summary>
public sealed class CharacterCamera : Component
{
}
