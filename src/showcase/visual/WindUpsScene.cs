using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;

namespace Gloomhold.Showcase.Visual;

/// <summary>Every member of a spawner in a half ring round the hero, facing him and striking at him
/// over and over with its own clips, each a little after the one before: the sign of each wind-up (a
/// weapon that flares, an aim line, the closing ring of a big move) and the hero's mark, seen from
/// behind him.</summary>
public static class WindUpsScene
{
    // The smaller kinds stand nearer, the bosses and the demon behind them.
    private const float NearRing = 4.5f;
    private const float FarRing = 8f;
    private const float Spread = 70f;
    private const float Stagger = 0.45f;

    public static void Build(Scene scene)
    {
        VisualScenes.Stage(scene, new Vector3(24, 0, 24), torches: 6);
        var hero = VisualScenes.Figure(scene, null, FigureKind.Hero, Vector3.Zero);
        hero.AddComponent<HeroMark>();
        scene.State<HeroState>().alive = true;

        var members = EnemyPlan.Members;
        var near = members.Where(m => m.Kind is not (EnemyScript.EnemyType.boss or EnemyScript.EnemyType.demon)).ToArray();
        var far = members.Except(near).ToArray();
        var enemies = scene.Create("Enemies");
        var offset = 0f;
        foreach (var (row, radius) in new[] { (near, NearRing), (far, FarRing) })
            for (var i = 0; i < row.Length; i++)
            {
                var angle = row.Length == 1 ? 0f : -Spread + 2f * Spread * i / (row.Length - 1);
                var at = Vector3.Transform(new Vector3(0, 0, radius), MathUtil.Yaw(angle));
                var o = VisualScenes.Figure(scene, enemies, row[i].Figure, at, angle + 180f);
                o.AddComponent(new Animator { Controller = EnemyAnimations.For(row[i].Kind), ApplyRootMotion = false });
                o.GetComponent<FigureRenderer>()!.Telegraph = o.AddComponent(new EnemyTelegraph { target = hero });
                o.AddComponent(new StrikeRepeater { Offset = offset });
                offset += Stagger;
                var label = scene.Create("label", o);
                label.LocalPosition = new Vector3(0, 0.05f, -1.2f);
                label.AddComponent(new TextLabel3D { Value = row[i].Name, Size = 0.32f, Color = new Rgba(0.9f, 0.85f, 0.7f) });
            }
        MainCamera.Build(scene, new Vector3(0, 7f, -6.5f), new Vector3(0, 0.5f, 3.5f));
    }
}
