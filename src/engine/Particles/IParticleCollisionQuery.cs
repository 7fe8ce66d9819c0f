using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Particles;

/// <summary>What particles need of the physics world: the first collider of the layers in
/// <paramref name="layerMask"/> that a sphere of <paramref name="radius"/> touches on its way from
/// <paramref name="from"/> to <paramref name="to"/>, and the object it belongs to.</summary>
public interface IParticleCollisionQuery
{
    bool SphereCast(Vector3 from, Vector3 to, float radius, int layerMask, out SceneObject? hit);
}
