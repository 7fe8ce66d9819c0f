using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Showcase.Visual;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

/// <summary>
/// The smallest scene the hero's blows and skill buttons need: "GameManager" with the cue player and
/// the controller, "GameUI" with the hero's bars and the five skill buttons, the two menu screens, and
/// the hero at the origin facing +Z with a controller of our own whose skill states release their
/// skills halfway through. The hero record is a fresh hero with a plain sword (1 to 1 damage); tests
/// change it freely, as every blow reads it afresh.
/// </summary>
internal sealed class HeroStage : IDisposable
{
    /// <summary>The skill each animation state releases, in the buttons' order.</summary>
    public static readonly (string State, int Skill)[] SkillStates =
        [("shield", 3), ("bird", 2), ("whirpool", 4), ("ground", 1), ("shock", 0)];

    public HeroStage(Action<SkillButton[]>? buttons = null)
    {
        Hero = new PlayerClass("Player") { sword = new Item { damageMin = 1, damageMax = 1, swordMageType = TypeDamageMage.none } };
        Game = new TestGame();
        Game.Load(scene =>
        {
            scene.State<HeroState>().player = Hero;
            scene.State<HeroState>().alive = true;
            GameLayers.Apply(scene.Physics.Layers);
            var manager = scene.Create("GameManager");
            GameAudio.Build(scene, manager);
            var controller = manager.AddComponent<GameController>();
            var managers = GameManagers.On(manager);
            var gameUi = scene.Create("GameUI");
            gameUi.AddComponent<Screen>();
            GameScreens.HeroBar(scene, gameUi, "sliderHelth", -24, Rgba.Red);
            GameScreens.HeroBar(scene, gameUi, "sliderExperiance", -52, Rgba.White);
            Buttons = SkillButtonsBuilder.Build(scene, gameUi, managers.Audio);
            buttons?.Invoke(Buttons);
            var (menu, pause) = MenuScreensBuilder.Build(scene, managers);
            Manager = HeroBuilder.Build(scene, Vector3.Zero, SkillController(), managers.Audio);
            SkillButtonsBuilder.HandOver(Buttons, Manager, menu, pause);
            controller.playerResurection = Manager.GetComponent<PlayerResurection>();
        });
        Game.RunFrames(1);
        Device.ClearCues();
    }

    public TestGame Game { get; }
    public PlayerClass Hero { get; }
    public PlayerManager Manager { get; private set; } = null!;
    public SkillButton[] Buttons { get; private set; } = [];
    public Attack Attack => Manager.GetComponent<Attack>()!;
    public SceneObject Player => Manager.Owner;
    public HeadlessAudioDevice Device => Game.Sound;
    public GameController Controller => Game.Scene.Find("GameManager")!.GetComponent<GameController>()!;

    public string[] Heard() => Game.Heard();

    /// <summary>A practice target on the enemies' layer; with <paramref name="body"/> its collider sits on
    /// a child of a body.</summary>
    public PracticeTarget Target(string name, Vector3 at, bool body = false) =>
        TrainingScene.Target(Game.Scene, null, name, at, body);

    /// <summary>Turns the hero to face <paramref name="direction"/>.</summary>
    public void Face(Vector3 direction) => Player.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);

    /// <summary>Sets a characteristic's value as upgrades and artifacts would leave it.</summary>
    public static void Set(Characteristic c, int value) => c.value = c.bonus = value;

    private static AnimatorController SkillController() => new()
    {
        Name = "test hero",
        DefaultState = "idle",
        States =
        [
            new() { Name = "idle", Loop = true, Length = 1f },
            .. SkillStates.Select(s => new AnimatorState
            {
                Name = s.State, Length = SkillButton.SkillSeconds, Next = "idle",
                Events = [new AnimationEvent { Time = 0.5f, Operation = nameof(Attack.Skill), Int = s.Skill }],
            }),
        ],
    };

    public void Dispose()
    {
        Game.Dispose();
    }

    public static Damage Record(int damage, int elementalType, int damageElemental, int crit, bool isSpell, int spellID) =>
        new(damage, elementalType, damageElemental, crit, false, isSpell, spellID);
}
