using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>Turns the hero's animation moments into blows and skills.</summary>
public sealed class Attack : Component
{
}
