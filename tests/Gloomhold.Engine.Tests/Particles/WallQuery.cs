using System.Numerics;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Tests.Particles;

/// <summary>A stand-in for the physics world: one wall across the +Z axis at <see cref="Z"/>.</summary>
public sealed class WallQuery(SceneObject wall, float z) : IParticleCollisionQuery
{
    public float Z { get; } = z;

    public bool SphereCast(Vector3 from, Vector3 to, float radius, int layerMask, out SceneObject? hit)
    {
        hit = null;
        if ((layerMask & (1 << wall.Layer)) == 0 || !wall.ActiveInHierarchy || to.Z + radius < Z)
            return false;
        hit = wall;
        return true;
    }
}
