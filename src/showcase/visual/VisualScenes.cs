/*
 * Builds the lit floor and the posed figures that visual scenes are put together from; both
 * methods only add objects to the given scene and return the new one, so that callers can hang
 * more components on it.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;

namespace Gloomhold.Showcase.Visual;

/// <summary>Pieces the visual test scenes share: a lit stage, a camera, a figure.</summary>
public static class VisualScenes
{
    /// <summary>A plain tiled floor with torches around it.</summary>
    public static SceneObject Stage(Scene scene, Vector3 size, int torches = 4)
    {
        var stage = scene.Create("Stage");
        var floor = scene.Create("floor", stage);
        var mesh = floor.AddComponent<MeshRenderer>();
        mesh.Kind = MeshKind.Floor;
        // The caller's Y is dropped: the floor is 0.3 thick whatever height is passed.
        mesh.Size = size with { Y = 0.3f };
        mesh.Colour = Rgba.FromBytes(92, 86, 80);
        mesh.Still = true;
        for (var i = 0; i < torches; i++)
        {
            // The added half step turns the lights off the axes: four stand at 45, 135, 225 and
            // 315 degrees. With zero torches the loop, and so the division, never runs.
            var a = i * MathF.Tau / torches + MathF.PI / torches;
            var light = scene.Create("light", stage);
            light.LocalPosition = new Vector3(MathF.Cos(a) * size.X * 0.45f, 3.5f, MathF.Sin(a) * size.Z * 0.45f);
            var l = light.AddComponent<PointLight>();
            l.Range = Math.Max(size.X, size.Z) * 0.9f;
            l.Intensity = 1f;
            l.Flicker = 0.3f;
        }
        return stage;
    }

    public static SceneObject Figure(Scene scene, SceneObject? parent, FigureKind kind, Vector3 at, float yaw = 0f)
    {
        var o = scene.Create(kind.ToString(), parent);
        o.LocalPosition = at;
        o.LocalRotation = MathUtil.Yaw(yaw);
        o.AddComponent<FigureRenderer>().Kind = kind;
        return o;
    }
}
