using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Player;

namespace Gloomhold.Showcase.Visual;

/// <summary>The hero and every enemy kind side by side, each cycling through the animation states
/// (each a few states apart, so one picture shows many poses; the hero through his own), under an
/// orbit view that a drag turns.</summary>
public static class FiguresScene
{
    public static readonly FigureKind[] FrontRow =
    [
        FigureKind.Hero, FigureKind.Skeleton, FigureKind.Archer, FigureKind.Monster1, FigureKind.Monster2,
        FigureKind.Monster3, FigureKind.Lich, FigureKind.Stranger, FigureKind.Bat,
    ];

    public static readonly FigureKind[] BackRow =
        [FigureKind.Ogre, FigureKind.Golem, FigureKind.Mino, FigureKind.Ifrit, FigureKind.Demon];

    public static void Build(Scene scene)
    {
        VisualScenes.Stage(scene, new Vector3(30, 0, 20), torches: 6);
        var figures = scene.Create("Figures");
        var offset = 0;
        void Row(FigureKind[] kinds, float z, float spacing)
        {
            for (var i = 0; i < kinds.Length; i++)
            {
                var x = (i - (kinds.Length - 1) / 2f) * spacing;
                var o = VisualScenes.Figure(scene, figures, kinds[i], new Vector3(-x, 0, z));
                var cycler = o.AddComponent(new PoseCycler { Offset = offset });
                if (kinds[i] == FigureKind.Hero)
                {
                    o.GetComponent<FigureRenderer>()!.WeaponColour = Rgba.FromBytes(255, 120, 40);
                    cycler.Controller = PoseCycler.HeroRound;
                }
                var label = scene.Create("label", o);
                label.LocalPosition = new Vector3(0, 0.05f, 1.1f);
                label.AddComponent(new TextLabel3D { Value = kinds[i].ToString(), Size = 0.32f, Color = new Rgba(0.9f, 0.85f, 0.7f) });
                offset += 3;
            }
        }
        Row(FrontRow, 3f, 2.4f);
        Row(BackRow, -4f, 4.6f);
        var camera = MainCamera.Build(scene, new Vector3(0, 6.5f, 15f), new Vector3(0, 1.6f, -1f));
        // Dragging turns the view round the gallery; a right click looks closer.
        scene.Create("orbit").AddComponent(new CameraRotate { cam = camera, normal = 55, zoom = 30 });
    }
}
