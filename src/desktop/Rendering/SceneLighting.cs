/*
 * Carries a frame's light and fog values to Primitives.SetLighting, which copies them into the lit
 * shader's uniforms.
 */
using System.Numerics;

namespace Gloomhold.Desktop.Rendering;

/// <summary>One frame's ambient light, the chosen point lights and the fog.</summary>
internal sealed class SceneLighting
{
    public Vector3 AmbientSky = new(0.34f, 0.33f, 0.40f);
    public Vector3 AmbientGround = new(0.12f, 0.10f, 0.10f);
    public Vector3 ViewPosition;
    /// <summary>
    /// How many leading entries of the three arrays are sent, from 0 to Shaders.MaxLights; one
    /// index describes one light.
    /// </summary>
    public int LightCount;
    public readonly Vector3[] LightPositions = new Vector3[Shaders.MaxLights];
    public readonly Vector3[] LightColours = new Vector3[Shaders.MaxLights];
    public readonly float[] LightRanges = new float[Shaders.MaxLights];
    public Vector3 FogColour = new(0.05f, 0.045f, 0.06f);
    public float FogNear = 14f;
    public float FogFar = 42f;
}
