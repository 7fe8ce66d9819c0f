using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Bench;

/// <summary>Takes the hero's blows as an enemy would, keeping only a sum.</summary>
internal sealed class BlowTaker : Component
{
    public long Total;

    public void Damage(Damage damage) => Total += damage.damage + damage.damageElemental + damage.crit;
}
