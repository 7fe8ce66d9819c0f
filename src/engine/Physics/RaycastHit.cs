using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>One hit of a ray or sphere sweep.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The body the collider belongs to, or null for scenery.</summary>
    public Body? Body => Collider.AttachedBody;

    /// <summary>The object to address the hit to: the body's object when the collider has a body,
    /// else the collider's own object.</summary>
    public SceneObject Object => Collider.BodyObject;
}
