using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Bench;

/// <summary>Takes the hero's blows as an enemy would, keeping only a sum.</summary>
internal sealed class BlowTaker : Component, IBlowTarget
{
    public long Total;

    public void TakeBlow(Damage damage) => Total += damage.damage + damage.damageElemental + damage.crit;

    /// <summary>A still target on the enemies' layer, of an enemy's size, standing at <paramref name="at"/>.</summary>
    internal static SceneObject Place(Scene scene, string name, Vector3 at)
    {
        var target = scene.Create(name);
        target.Layer = GameLayers.Enemies;
        target.LocalPosition = at;
        target.AddComponent(new Body { IsKinematic = true });
        target.AddComponent(new CapsuleCollider { Radius = 0.4f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        target.AddComponent<BlowTaker>();
        return target;
    }
}
