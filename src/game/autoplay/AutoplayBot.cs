using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// Plays the game through the virtual input, as a player's hands would: the pad (the gamepad's stick),
/// the attack's pad button, the skills' and the hero menu's keys as the player bound them
/// (<see cref="BotHands"/>) and pointer clicks. It only reads the game. It walks along the
/// walkable grid to the nearest living enemy, faces it and attacks, uses a skill that is unlocked and
/// ready; once the room is swept it walks through the next door on the dungeon's road, or into a shown
/// teleporter. Struck down, it clicks "Rise again"; a conversation that the stranger opens it answers
/// with the first answer each time until it closes; a reward offer it takes (the gold, or the video and
/// then its result) or closes; the pause screen it leaves by "Continue" and the leaderboard by "Close".
/// With upgrade points and no enemy left alive it opens the hero menu with its key, turns to the upgrades
/// and clicks the plus of health, attack and armour in turn until the points are spent, then closes the
/// menu with its key. A walk that gets nowhere for a second (a chest, a pillar or a crowd in the way)
/// kicks the chest open when the hero stands at one, else steps aside for a moment. It counts its
/// stalls, spans of a minute with no kill, no change of room and no change of screen. It writes the
/// devices' state for the next frame, so the window leaves the devices out while it plays.
/// </summary>
public sealed class AutoplayBot : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private BlowTally Tally => Scene.State<BlowTally>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();


    /// <summary>Times the hero fell while the bot played.</summary>
    public int deaths;

    /// <summary>Spans of play that got nowhere (<see cref="StallWatch"/>).</summary>
    public int stalls;

    /// <summary>The characteristics the bot raises, in turn: it fights in melee, so it lives longer
    /// and hits harder.</summary>
    public static readonly Bonus[] Upgrades = [Bonus.helth, Bonus.attack, Bonus.armor];

    /// <summary>The hero menu's upgrade page, by tab.</summary>
    private const int UpgradeTab = InfoPanel.UpgradePage;

    /// <summary>The hero the bot plays; set by the scene.</summary>
    public SceneObject? hero;

    private readonly List<EnemyScript> _enemies = [];
    private readonly List<(SkillButton Button, InputAction Action)> _skills = [];
    private PathWalk? _walk;
    private RoadAhead? _road;
    private BotHands? _hands;
    private SceneObject? _endPanel;
    private bool _wasAlive = true;
    private int _nextSkill;
    private MenuScreen? _heroMenu;
    private Menu.Menu? _menuTabs;
    private SceneObject? _upgradeRows;
    private int _nextUpgrade;
    // The points left when the bot last closed the menu with nothing it could raise; it opens the menu
    // again only once the count has changed.
    private int _pointsLeft;
    private readonly StallWatch _stallWatch = new();
    private readonly HoldUp _holdUp = new();
    private readonly List<Screen> _screens = [];
    private ScreenAnswers? _screenAnswers;
    private MainInput? _heroInput;

    /// <summary>How far beyond an enemy's body the hero's blow reaches.</summary>
    public float Reach { get; set; } = 1.5f;

    /// <summary>Off by more than this, the hero turns before he strikes.</summary>
    public float FacingDegrees { get; set; } = 25f;

    /// <summary>Skills are used only with an enemy this close.</summary>
    public float SkillRange { get; set; } = 4f;

    /// <summary>Seconds between two plans of the way.</summary>
    public float ReplanEvery { get; set; } = 0.4f;

    /// <summary>Seconds between two clicks on a screen.</summary>
    public float ClickEvery { get; set; } = 0.5f;

    /// <summary>What the bot does now, for the dump and the journal.</summary>
    public string Doing { get; private set; } = "";

    /// <summary>The line the program prints at exit.</summary>
    public string Summary =>
        $"rooms swept {Tally.roomsSwept}, kills {Tally.kills}, deaths {deaths}, " +
        $"dungeon level {Hero.player?.dungeonLevel ?? 0}, game level {Hero.player?.gameLevel ?? 0}, stalls {stalls}";

    protected override void FirstFrame()
    {
        _walk = new PathWalk(Scene.FindComponents<NavSurface>().FirstOrDefault()) { ReplanEvery = ReplanEvery };
        _road = new RoadAhead(Scene);
        _hands = new BotHands(Host.Input, Host.Ui) { ClickEvery = ClickEvery };
        _enemies.AddRange(Scene.FindComponents<EnemyScript>(includeInactive: true));
        foreach (var button in Scene.FindComponents<SkillButton>(includeInactive: true))
            if (button.GetComponent<KeyShortcut>() is { Action: { } action })
                _skills.Add((button, action));
        _endPanel = Scene.FindComponents<EndGame>(includeInactive: true).FirstOrDefault()?.Owner.FindChild("panel");
        _heroMenu = Scene.FindComponents<HeroMenuButton>(includeInactive: true).FirstOrDefault()?.heroMenu;
        _menuTabs = Scene.FindComponents<Menu.Menu>(includeInactive: true).FirstOrDefault();
        _upgradeRows = Scene.FindComponents<UpdateCharacteristicsInfo>(includeInactive: true).FirstOrDefault()?.Owner;
        _screens.AddRange(Scene.FindComponents<Screen>(includeInactive: true));
        _screenAnswers = new ScreenAnswers(Scene);
        _heroInput = hero?.GetComponent<MainInput>();
    }

    protected override void FrameTick()
    {
        if (_hands is not { } hands)
            return;
        hands.LetGo();
        if (hero == null)
            return;

        if (_wasAlive && !Hero.alive)
        {
            deaths++;
            Host.Journal.Write("autoplay death", "deaths", deaths, "room", Run.level.index);
        }
        _wasAlive = Hero.alive;
        WatchProgress();
        hands.Tick(Time.DeltaTime);
        _holdUp.NewFrame();
        if (!Hero.alive)
        {
            Act("rising");
            hands.Click(_endPanel?.FindChild("resurection"));
            return;
        }
        if (_screenAnswers?.Answer() is { } answer)
        {
            Act(answer.Doing);
            hands.Click(answer.Click);
            return;
        }
        if (_heroMenu is { Owner.ActiveSelf: true })
        {
            Act("upgrading");
            Upgrade();
            return;
        }
        if (Paused.pause || Run.inTeleport)
            return;
        if (_holdUp.GettingPast)
        {
            GetPast();
            return;
        }

        if (NearestEnemy.Of(_enemies, hero.Position) is { } enemy)
            Fight(enemy);
        else if (Points > 0 && Points != _pointsLeft && _heroMenu != null)
            hands.Press(GameActions.HeroMenu);
        else if (Run.level.isSweep || !Run.isLevel)
            WalkOn();
        else
        {
            Act("waiting");
            WalkTo(CurrentRoomCentre());
        }
    }

    /// <summary>Counts a stall when a span of play has got nowhere, with a journal line.</summary>
    private void WatchProgress()
    {
        ulong shown = 0;
        for (var i = 0; i < _screens.Count; i++)
            if (_screens[i].IsActiveAndEnabled)
                shown |= 1UL << (i % 64);
        var room = Run.isLevel ? Run.level.index : -1;
        if (!_stallWatch.Frame(Time.DeltaTime, Tally.kills, room, shown))
            return;
        stalls = _stallWatch.Stalls;
        Host.Journal.Write("autoplay stall", "stalls", stalls, "doing", Doing, "room", room);
    }

    /// <summary>A held-up walk: kicks at the chest in the way until it opens, or steps aside.</summary>
    private void GetPast()
    {
        if (_holdUp.Kicks(Time.DeltaTime, AtChest))
        {
            Act("kicking a chest");
            _hands!.Attack();
        }
        else if (_holdUp.GettingPast)
        {
            Act("stepping aside");
            _hands!.Steer(_holdUp.Aside);
        }
    }

    private bool AtChest => _heroInput is { isChest: true };

    private void Fight(EnemyScript enemy)
    {
        Act("fighting");
        var (distance, dir, body, off) = NearestEnemy.Aim(hero!, enemy);
        if (distance > Reach + body)
            WalkTo(enemy.Owner.Position);
        else
        {
            if (off > FacingDegrees)
                _hands!.Steer(dir);
            _hands!.Attack();
        }
        if (distance <= SkillRange)
            UseSkill();
    }

    /// <summary>Presses the key of the next skill that is unlocked and ready; a locked one would open
    /// the menu, so it is never pressed.</summary>
    private void UseSkill()
    {
        if (Hero.isSkill || _skills.Count == 0)
            return;
        for (var n = 0; n < _skills.Count; n++)
        {
            var (button, action) = _skills[(_nextSkill + n) % _skills.Count];
            if (!button.IsActiveAndEnabled || !button.IsRequire || button.isCoolDown)
                continue;
            _nextSkill = (_nextSkill + n + 1) % _skills.Count;
            _hands!.Press(action);
            return;
        }
    }

    private int Points => Hero.player?.experiencePoint ?? 0;

    /// <summary>In the hero menu: to the upgrades, a plus a click while there are points and something
    /// to raise, then the menu's key to close it.</summary>
    private void Upgrade()
    {
        var hands = _hands!;
        if (hands.Waiting)
            return;
        if (Points > 0 && _menuTabs is { } tabs && UpgradeTab < tabs.stateMenu.Length && !tabs.stateMenu[UpgradeTab].ActiveSelf)
        {
            hands.Click(tabs.menuButtons.ElementAtOrDefault(UpgradeTab));
            return;
        }
        if (Points > 0 && NextPlus() is { } plus)
        {
            hands.Click(plus);
            return;
        }
        _pointsLeft = Points;
        hands.Press(GameActions.HeroMenu);
        hands.WaitForScreen();
    }

    /// <summary>The plus of the next characteristic to raise that can still rise, or null.</summary>
    private SceneObject? NextPlus()
    {
        for (var n = 0; n < Upgrades.Length; n++)
        {
            var row = (int)Upgrades[(_nextUpgrade + n) % Upgrades.Length];
            if (_upgradeRows is not { } rows || row >= rows.ChildCount || rows.GetChild(row).ChildCount <= 2)
                continue;
            var plus = rows.GetChild(row).GetChild(2);
            if (!plus.ActiveInHierarchy)
                continue;
            _nextUpgrade = (_nextUpgrade + n + 1) % Upgrades.Length;
            return plus;
        }
        return null;
    }

    /// <summary>The room is swept (or none is current): on along the road.</summary>
    private void WalkOn()
    {
        var (doing, goal) = _road!.Next(Run);
        Act(doing);
        WalkTo(goal);
    }

    private Vector3 CurrentRoomCentre() => RoadAhead.CurrentRoomCentre(Run);

    /// <summary>Follows a path on the walkable grid to <paramref name="goal"/>.</summary>
    private void WalkTo(Vector3 goal)
    {
        var from = hero!.Position;
        if (_walk!.Step(from, goal, Time.DeltaTime) is not { } dir)
            return;
        _hands!.Steer(dir);
        if (!Hero.isSkill)
            _holdUp.Walked(from, dir, Time.DeltaTime, AtChest);
    }

    private void Act(string doing)
    {
        if (doing == Doing)
            return;
        Doing = doing;
        Host.Journal.Write("autoplay", "doing", doing, "room", Run.isLevel ? Run.level.index : -1);
    }
}
