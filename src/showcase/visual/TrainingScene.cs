using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>
/// A closed hall with the hero, his following camera, his bars and skill buttons, and still practice
/// targets on the enemies' layer that show the last blow they took, so that the blows, the slashes,
/// every skill and the buttons can be tried before there are enemies. The hero has magic here, so every
/// skill is unlocked; his record is the scene's own and is never saved.
/// </summary>
public static class TrainingScene
{
    /// <summary>The hero stands in the middle, facing the targets along +Z.</summary>
    public static readonly Vector3 HeroAt = new(0, 0, 2f);

    /// <summary>The targets: name, where they stand, and whether the collider sits on a child of a body
    /// (the bird strikes such a target's body, the other blows its collider's object).</summary>
    public static readonly IReadOnlyList<(string Name, Vector3 At, bool Body)> Targets =
    [
        ("target ahead", new(0, 0, 4.2f), false),
        ("target left", new(1.6f, 0, 2.4f), false),
        ("target right", new(-1.6f, 0, 2.4f), false),
        ("target far", new(0.5f, 0, 7f), true),
    ];

    /// <summary>The wielded sword: the catalogue's electric one, so magic slashes come up.</summary>
    public const int SwordIndex = 3;

    /// <summary>The hero's own values by position in the characteristic list: 3 in each element, so
    /// every skill unlocks, and the best luck and accuracy, so crits and hits show.</summary>
    public static readonly IReadOnlyDictionary<int, int> Characteristics = new Dictionary<int, int>
    {
        [0] = 3, [1] = 3, [2] = 3, [3] = 3, [7] = 80, [11] = 25,
    };

    private const float TargetRadius = 0.4f;
    private const float TargetHeight = 1.8f;

    public static void Build(Scene scene)
    {
        var catalogue = ItemCatalogue.Load(scene.Host.Content);
        GameLayers.Apply(scene.Physics.Layers);
        var manager = scene.Create("GameManager");
        manager.AddComponent<LocalizationManager>();
        manager.AddComponent(new TrainingHero
        {
            sword = SwordIndex < catalogue.swords.Count ? catalogue.swords[SwordIndex] : catalogue.swords[0],
            characteristics = Characteristics,
        });
        GameAudio.Build(scene, manager);
        var managers = GameManagers.On(manager);

        var hall = scene.Create("Rooms");
        DungeonBuilder.BuildRoom(scene, hall, DungeonPlan.Rooms[^1] with { Centre = Vector3.Zero, Name = "Training hall" });

        var gameUi = scene.Create("GameUI");
        gameUi.AddComponent(new Screen { MinCanvas = GameScreens.MinCanvas });
        GameScreens.BuildHeroBars(scene, gameUi);
        var skills = SkillButtonsBuilder.Build(scene, gameUi, managers.Audio);
        var (menu, pause) = MenuScreensBuilder.Build(scene, managers);

        var hero = HeroBuilder.Build(scene, HeroAt, HeroAnimations.Controller(), managers.Audio);
        SkillButtonsBuilder.HandOver(skills, hero, menu, pause);

        var targets = scene.Create("Targets");
        foreach (var (name, at, body) in Targets)
            Target(scene, targets, name, at, body);
    }

    /// <summary>A still target on the enemies' layer with its label over it.</summary>
    public static PracticeTarget Target(Scene scene, SceneObject? parent, string name, Vector3 at, bool body = false)
    {
        var o = scene.Create(name, parent);
        o.Layer = GameLayers.Enemies;
        o.LocalPosition = at;
        // Facing the hero's start.
        o.LocalRotation = MathUtil.Yaw(180f);
        o.AddComponent<FigureRenderer>().Kind = FigureKind.Skeleton;
        var collider = new CapsuleCollider { Radius = TargetRadius, Height = TargetHeight, Center = new Vector3(0, TargetHeight / 2, 0) };
        if (body)
        {
            o.AddComponent(new Body { IsKinematic = true });
            var part = scene.Create("collider", o);
            part.Layer = GameLayers.Enemies;
            part.AddComponent(collider);
        }
        else
        {
            o.AddComponent(collider);
        }
        var label = scene.Create("label", o);
        label.LocalPosition = new Vector3(0, TargetHeight + 0.5f, 0);
        var text = label.AddComponent(new TextLabel3D { Value = name, Color = new Rgba(1f, 0.85f, 0.4f), Size = 0.28f });
        return o.AddComponent(new PracticeTarget { label = text });
    }
}
