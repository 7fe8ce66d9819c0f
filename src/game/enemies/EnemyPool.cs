using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>Marks the spawner pool's object and carries the channel on which its enemies' deaths are
/// told; nothing looks it up.</summary>
public sealed class EnemyPool : Component
{
    public EnemyDeaths deaths = new();
}
