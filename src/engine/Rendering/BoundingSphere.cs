using System.Numerics;

namespace Gloomhold.Engine.Rendering;

/// <summary>A sphere round everything a renderer draws, in world units: the view skips what lies
/// wholly outside it.</summary>
public readonly record struct BoundingSphere(Vector3 Centre, float Radius);
