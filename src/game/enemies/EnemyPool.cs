using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>Marks the spawner pool's object; nothing looks it up.</summary>
public sealed class EnemyPool : Component
{
}
