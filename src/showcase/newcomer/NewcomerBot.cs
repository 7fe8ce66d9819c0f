using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Autoplay;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Showcase.Newcomer;

/// <summary>
/// Plays a newcomer through the virtual input: he walks up to the nearest living enemy and, once it is
/// in reach, holds the attack key J and keeps pushing the pad towards it, and nothing else (no skill,
/// no upgrade, no stepping back). With no enemy left he lets go of J and walks on along the road to
/// the next room. Struck down, he clicks "Rise again"; the screens that wait for the player he answers
/// as the player bot does. It writes the devices' state for the next frame, so it runs only where no
/// device and no script writes it (headless, without --input).
/// </summary>
public sealed class NewcomerBot : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>The attack key a newcomer holds.</summary>
    public const string AttackKey = "j";

    /// <summary>How far beyond an enemy's body he starts swinging.</summary>
    public float Reach { get; set; } = 1.5f;

    /// <summary>The hero the bot plays; set by the scene.</summary>
    public SceneObject? hero;

    private readonly List<EnemyScript> _enemies = [];
    private BotHands? _hands;
    private PathWalk? _walk;
    private RoadAhead? _road;
    private ScreenAnswers? _screens;
    private SceneObject? _rise;

    protected override void FirstFrame()
    {
        _enemies.AddRange(Scene.FindComponents<EnemyScript>(includeInactive: true));
        _hands = new BotHands(Host.Input, Host.Ui);
        _walk = new PathWalk(Scene.FindComponents<NavSurface>().FirstOrDefault());
        _road = new RoadAhead(Scene);
        _screens = new ScreenAnswers(Scene);
        _rise = Scene.FindComponents<EndGame>(includeInactive: true).FirstOrDefault()?.Owner.FindPath("panel/resurection");
    }

    protected override void FrameTick()
    {
        if (_hands is not { } hands || hero == null)
            return;
        hands.LetGo();
        hands.Tick(Time.DeltaTime);
        var attack = false;
        if (!Hero.alive)
            hands.Click(_rise);
        else if (_screens?.Answer() is { } answer)
            hands.Click(answer.Click);
        else if (!Paused.pause && !Run.inTeleport)
            attack = Play(hands);
        Host.Input.Next.SetKey(AttackKey, attack);
    }

    /// <summary>One frame of play; true to hold the attack key.</summary>
    private bool Play(BotHands hands)
    {
        if (NearestEnemy.Of(_enemies, hero!.Position) is { } enemy)
        {
            var (distance, dir, body, _) = NearestEnemy.Aim(hero, enemy);
            if (distance <= Reach + body)
            {
                hands.Steer(dir);
                return true;
            }
            WalkTo(hands, enemy.Owner.Position);
            return false;
        }
        if (Run.level.isSweep || !Run.isLevel)
            WalkTo(hands, _road!.Next(Run).Goal);
        return false;
    }

    private void WalkTo(BotHands hands, System.Numerics.Vector3 goal)
    {
        if (_walk!.Step(hero!.Position, goal, Time.DeltaTime) is { } dir)
            hands.Steer(dir);
    }
}
