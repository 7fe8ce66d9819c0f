using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;

namespace Gloomhold.Showcase.Visual;

/// <summary>Every particle effect of the game on one floor, each named by a label and played over and
/// over (one-shot effects restart every 0.7 s).</summary>
public static class EffectsScene
{
    public const int Columns = 6;
    public const float Spacing = 4.2f;

    public static void Build(Scene scene)
    {
        var effects = EffectLibrary.All;
        var rows = (effects.Count + Columns - 1) / Columns;
        VisualScenes.Stage(scene, new Vector3(Columns * Spacing + 2, 0, rows * Spacing + 4), torches: 4);
        var root = scene.Create("Effects");
        for (var i = 0; i < effects.Count; i++)
        {
            var spot = scene.Create(effects[i].Name, root);
            spot.LocalPosition = new Vector3(-((i % Columns) - (Columns - 1) / 2f) * Spacing, 0, ((i / Columns) - (rows - 1) / 2f) * Spacing);
            var effect = EffectLibrary.Create(scene, effects[i], spot);
            effect.Owner.LocalPosition = new Vector3(0, effects[i].Upward ? 0.1f : 1.2f, 0);
            effect.Owner.AddComponent<EffectRepeater>();
            var label = scene.Create("label", spot);
            label.LocalPosition = new Vector3(0, 0.1f, -1.5f);
            label.AddComponent(new TextLabel3D { Value = effects[i].Name, Size = 0.45f, Color = new Rgba(0.9f, 0.85f, 0.7f) });
            var marker = spot.AddComponent<MeshRenderer>();
            marker.Kind = MeshKind.Marker;
            marker.Size = new Vector3(1.2f, 0.02f, 1.2f);
            marker.Colour = Rgba.FromBytes(60, 56, 70);
        }
        // Back and up with the number of rows, so the nearest row stays in the picture.
        var back = rows * Spacing * 0.45f;
        MainCamera.Build(scene, new Vector3(0, 6f + back, -8f - back), new Vector3(0, 0, 0.5f));
    }
}
