/*
 * Plays the hero through held keys, the stick and direct calls, then reads back his position,
 * heading, animator and the messages he sent. xUnit makes a new instance for each test case, so
 * each case has its own game, but the hero exists only once Start has loaded a scene; reading his
 * animator or input before that fails. The usual path is Start, set up the situation, hold a key,
 * run frames or seconds, assert. A second Start in the same test replaces the scene and the hero
 * under the same game.
 */
using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Loop;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Player;

public sealed class MainInputTests : IDisposable
{
    private RunState Run => _game.Scene.State<RunState>();

    private readonly TestGame _game;
    private SceneObject _hero = null!;

    public MainInputTests()
    {
        _game = new TestGame();
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    /// <summary>The hero at the entrance, after the dungeon and <paramref name="more"/>; <paramref name="meet"/>
    /// hands him to what <paramref name="more"/> built.</summary>
    private void Start(AnimatorController? controller = null, bool dungeon = false, Action<Scene>? more = null,
        Action<SceneObject>? meet = null)
    {
        // The order in here matters: the extra objects are built before the hero exists, so
        // whatever needs a reference to him must wait for the last callback, which runs once he is
        // built.
        _game.Load(scene =>
        {
            // The rig adds no health component that could set this, and a hero who is not alive
            // takes neither steering nor attack, as the "dead" rows further down show.
            scene.State<HeroState>().alive = true;
            var built = dungeon ? DungeonBuilder.Build(scene, GameManagers.None) : null;
            more?.Invoke(scene);
            _hero = HeroRig.Build(scene, DungeonPlan.HeroStart, controller);
            if (built != null)
                DungeonBuilder.HandHero(built, _hero.GetComponent<PlayerManager>()!, null);
            meet?.Invoke(_hero);
        });
        // One frame without input, so a test begins with him still facing +Z, at heading 0.
        _game.RunFrames(1);
    }

    /// <summary>
    /// Looked up from the current hero at each use, so it follows him when a test calls Start
    /// twice.
    /// </summary>
    private Animator Animator => _hero.GetComponent<Animator>()!;
    private MainInput Input => _hero.GetComponent<MainInput>()!;

    /// <summary>Exactly one physics step (and one frame around it).</summary>
    private void Step() => _game.Host.Frame(Clock.FixedStep);

    /// <summary>
    /// Headings count 90 along +X, while the right of the screen is -X, so "d" must give -90 and
    /// "a" 90.
    /// </summary>
    [Theory]
    [InlineData("w", 0f)]
    [InlineData("s", 180f)]
    [InlineData("d", -90f)]
    [InlineData("a", 90f)]
    public void The_pad_turns_the_hero_the_way_the_player_sees_it_and_the_run_carries_him_that_way(string key, float heading)
    {
        Start();
        _game.Input.Hold(key);
        // Each step closes only a share of the remaining angle, so the turn needs this second to
        // settle before the distance is measured; otherwise the path would still be curved.
        _game.RunSeconds(1f);
        var from = _hero.Position;
        _game.RunSeconds(0.5f);

        // Turn wraps the difference, so for "s" a heading read as -180 also passes: (360 % 360 +
        // 540) % 360 - 180 = 0.
        Assert.InRange(HeroRig.Turn(HeroRig.Heading(_hero), heading), -0.5f, 0.5f);
        Assert.Equal(1f, Animator.GetFloat(MainInput.SpeedParameter));
        Assert.Equal("run", Animator.CurrentState);
        var moved = _hero.Position - from;
        // Half a second covers half of RunSpeed; the band allows a tenth of that either way.
        Assert.InRange(moved.Length(), HeroAnimations.RunSpeed * 0.45f, HeroAnimations.RunSpeed * 0.55f);
        // A dot product above 0.999 keeps the path within about 2.6 degrees of his facing.
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), _hero.Forward) > 0.999f);
    }

    /// <summary>
    /// The three deflections share one expected result, -23.4 degrees and speed 1, which shows that
    /// the stick gives a direction and its strength does not scale the run or the turn.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.7f)]
    [InlineData(1f)]
    public void Any_deflection_runs_at_full_speed_and_a_step_turns_thirteen_times_the_step_of_the_way(float deflection)
    {
        Start();
        _game.Input.Stick(deflection, 0);
        Step();

        // From +Z towards -X (screen right): 13 x 0.02 of the 90 degrees.
        Assert.Equal(-90f * 13f * Clock.FixedStep, HeroRig.Heading(_hero), 2);
        Assert.Equal(1f, Animator.GetFloat(MainInput.SpeedParameter));
    }

    /// <summary>
    /// The columns after the situation are whether the pad is held, the speed left in the animator,
    /// whether he turns, and whether the attack button gets through. "free" has no case in the
    /// switch and is the plain game.
    /// </summary>
    [Theory]
    [InlineData("free", true, 1f, true, true)]
    [InlineData("free", false, 0f, false, true)]
    [InlineData("skill", true, 0.5f, false, true)]
    [InlineData("skill", false, 0.5f, false, true)]
    [InlineData("paused", true, 0.5f, false, false)]
    [InlineData("paused", false, 0f, false, false)]
    [InlineData("teleport", true, 0f, false, true)]
    [InlineData("teleport", false, 0f, false, true)]
    [InlineData("dead", true, 0.5f, false, false)]
    [InlineData("dead", false, 0.5f, false, false)]
    public void Skills_pauses_teleporters_and_death_hold_the_steering_and_the_attack_button_as_they_should(
        string situation, bool padDeflected, float speed, bool turns, bool attack1)
    {
        Start();
        // A value the steering itself would not write here: it sets 1 when running and 0 when
        // stopped. A row expecting 0.5 therefore proves the parameter was left alone, and a row
        // expecting 0 proves it was cleared.
        Animator.SetFloat(MainInput.SpeedParameter, 0.5f);
        switch (situation)
        {
            case "skill":
                _game.Hero().isSkill = true;
                break;
            case "paused":
                _game.Paused().pause = true;
                break;
            case "teleport":
                Run.inTeleport = true;
                break;
            case "dead":
                _game.Hero().alive = false;
                break;
        }
        if (padDeflected)
            _game.Input.Hold("d");
        _game.Input.Hold("j");
        _game.RunFrames(3);

        Assert.Equal(speed, Animator.GetFloat(MainInput.SpeedParameter));
        // He starts at exactly 0, so any turn at all shows as a difference.
        Assert.Equal(turns, HeroRig.Heading(_hero) != 0f);
        Assert.Equal(attack1, Animator.GetBool(MainInput.AttackParameter));
        Assert.Equal(attack1, Input.attack);
    }

    [Fact]
    public void The_hero_runs_only_as_far_as_the_wall_of_the_entrance_hall()
    {
        Start(dungeon: true);
        _game.Input.Hold("w");
        _game.RunSeconds(3f);

        var room = DungeonPlan.Rooms[0];
        var north = room.Centre.Z + DungeonPlan.RoomSize / 2;
        // His position is the centre of his capsule, so the nearest he can come is the wall's line
        // less his radius; the lower bound shows that he did reach the wall.
        Assert.InRange(_hero.Position.Z, north - 1f, north - HeroBuilder.Radius);
        Assert.Equal(DungeonPlan.HeroStart.X, _hero.Position.X, 2);
        Assert.Equal("run", Animator.CurrentState);

        _game.Input.Release("w");
        _game.RunFrames(3);
        // Taken a few frames after the release, once he has stopped; the exact comparison a second
        // later rules out any drift.
        var still = _hero.Position;
        _game.RunSeconds(1f);
        Assert.Equal(still, _hero.Position);
        Assert.Equal("idle", Animator.CurrentState);
    }

    [Fact]
    public void A_chest_and_the_stranger_stop_the_hero_beside_them_within_reach_of_the_kick_and_the_talk()
    {
        var ahead = DungeonPlan.HeroStart + new Vector3(0, 0, 3);
        SceneObject chest = null!;
        Start(more: scene =>
        {
            chest = LootBuilder.BuildChest(scene, scene.Create("loot"), "chest", Game.Loot.ChestType.ChestWood, GameManagers.None);
            chest.Position = ahead;
        });
        _game.Input.Hold("w");
        _game.RunSeconds(2f);
        // The chest's near face less his radius is where his centre must stop. The band allows him
        // 0.1 short of it and 0.01 into it.
        var front = ahead.Z - LootPlan.ChestSize.Z / 2 - HeroBuilder.Radius;
        Assert.InRange(_hero.Position.Z, front - 0.1f, front + 0.01f);
        // Nothing in this test calls Chest, so the flag can only come from the chest noticing him
        // where he stopped.
        Assert.True(Input.isChest);

        _game.Input.Release("w");
        SceneObject npc = null!;
        // The stranger is created before the hero, so his turning component receives the hero only
        // in the second callback.
        Start(more: scene => (npc = RunSceneParts.BuildStranger(scene, null)).Position = ahead,
            meet: hero => npc.GetComponent<Game.Dialogue.TurnToHero>()!.hero = hero);
        _game.Input.Hold("w");
        _game.RunSeconds(2f);
        // The lower bound keeps the two bodies from overlapping, the upper one keeps him close
        // enough to talk.
        Assert.True(Vector3.Distance(_hero.Position, ahead) >= RunSceneParts.StrangerBody + HeroBuilder.Radius - 0.01f);
        Assert.True(Vector3.Distance(_hero.Position, ahead) < RunSceneParts.StrangerReach);
    }

    [Fact]
    public void A_paused_game_holds_a_running_hero_where_he_stands_and_resuming_lets_him_run_on()
    {
        Start();
        _game.Input.Hold("w");
        _game.RunSeconds(0.5f);

        _game.Paused().pause = true;
        _game.RunFrames(2);
        // Measured after two paused frames, with the key still held, so only movement during the
        // pause itself can break the comparison.
        var held = _hero.Position;
        _game.RunSeconds(1f);
        Assert.Equal(held, _hero.Position);

        _game.Paused().pause = false;
        _game.RunSeconds(0.5f);
        Assert.True(_hero.Position.Z > held.Z + 1f);
    }

    [Fact]
    public void Holding_attack_at_a_closed_chest_kicks_it_open_once_per_report()
    {
        Start();
        var chest = _game.Scene.Create("chest").AddComponent<ChestLog>();
        _game.RunFrames(1);
        // These two calls take the place of a chest's report: first which object it is, then that
        // he is within reach.
        Input.ChestObject(chest.Owner);
        Input.Chest(true);
        _game.Input.Hold("j");
        _game.RunFrames(1);

        // One frame is enough for the kick to start and for its blow to send "Open". The blow also
        // clears the flag, so the button, still held, leads on to ordinary attacks instead of a
        // second kick.
        Assert.Equal("foot", Animator.CurrentState);
        Assert.Equal(1, chest.Opened);
        Assert.False(Input.isChest);

        _game.RunSeconds(1f);
        Assert.Equal(1, chest.Opened);
        Assert.StartsWith("attack", Animator.CurrentState);

        // The chest reports the hero again: the held button kicks again.
        Input.Chest(true);
        _game.RunFrames(1);
        Assert.Equal(2, chest.Opened);
    }

    [Fact]
    public void The_kick_starts_over_every_frame_until_its_blow_opens_the_chest()
    {
        // A kick whose blow is late in the clip: held at a chest, it never gets there.
        var controller = HeroAnimations.Controller();
        var foot = controller.States.FindIndex(s => s.Name == MainInput.KickState);
        // Only the kick's entry is replaced, by a copy with a later event, and this must happen
        // before Start hands the controller to the animator.
        controller.States[foot] = controller.States[foot] with { Events = [new() { Time = 0.5f, Operation = "AttackChest" }] };
        Start(controller);
        var chest = _game.Scene.Create("chest").AddComponent<ChestLog>();
        Input.ChestObject(chest.Owner);
        Input.Chest(true);
        _game.Input.Hold("j");
        _game.RunFrames(30);

        Assert.Equal("foot", Animator.CurrentState);
        // After 30 frames the clip is still at its beginning, because the flag stays set and each
        // frame starts the kick again.
        Assert.True(Animator.NormalizedTime < 0.05f);
        Assert.Equal(0, chest.Opened);

        // Called by hand in place of the event that is never reached. It clears the flag, so the
        // clip can play on past 0.2.
        Input.AttackChest();
        _game.RunFrames(10);
        Assert.Equal(1, chest.Opened);
        Assert.True(Animator.NormalizedTime > 0.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kick_with_no_closed_chest_in_reach_sends_nothing(bool chestLeft)
    {
        Start();
        var chest = _game.Scene.Create("chest").AddComponent<ChestLog>();
        _game.RunFrames(1);
        Input.ChestObject(chest.Owner);
        if (chestLeft)
        {
            Input.Chest(true);
            Input.Chest(false);
            // The object is handed over again after he has left, so only the missing report of
            // reach can hold the message back.
            Input.ChestObject(chest.Owner);
        }
        Input.AttackChest();
        _game.Input.Hold("j");
        _game.RunFrames(2);

        Assert.Equal(0, chest.Opened);
        Assert.NotEqual("foot", Animator.CurrentState);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Going_to_the_background_and_back_saves_each_way_and_reports_the_score_only_when_signed_in(bool signedIn)
    {
        // The run's controller begins the saves.
        Start(more: scene => scene.Create("GameManager").AddComponent<GameController>());
        _game.Hero().player = new PlayerClass("Player") { score = 75 };
        var board = new ScoreRecorder { IsSignedIn = signedIn };
        _game.Scene.State<SocialPlatform>().Active = board;
        var store = _game.Host.Store;

        _game.Host.Application.SetPaused(true);
        Assert.True(store.HasKey(HeroSave.SaveKey));
        // Removed so that the second check can pass only if coming back writes a save of its own.
        store.DeleteKey(HeroSave.SaveKey);
        _game.Host.Application.SetPaused(false);
        Assert.True(store.HasKey(HeroSave.SaveKey));

        var pauseBoard = GameServicesSettings.Build.PauseLeaderboard;
        // Signed in, the score of 75 is reported twice, once for each way; signed out, the saves
        // happen all the same and nothing is reported.
        Assert.Equal(signedIn ? [(75L, pauseBoard), (75L, pauseBoard)] : [], board.Reports);
    }

    /// <summary>A games-services platform that records the scores reported to it.</summary>
    private sealed class ScoreRecorder : IGameServices
    {
        public List<(long Score, string Board)> Reports { get; } = [];

        public bool IsSignedIn { get; init; }

        public void Activate() { }

        public void Authenticate(SignInInteractivity interactivity, Action<SignInStatus> callback) { }

        /// <summary>
        /// Keeps the score and the board, and never calls back, so the code under test gets no
        /// answer to its report.
        /// </summary>
        public void ReportScore(long score, string leaderboardId, Action<bool> callback, string? metadata = null) =>
            Reports.Add((score, leaderboardId));

        public void LoadScores(string leaderboardId, LeaderboardStart start, int rowCount, LeaderboardCollection collection,
            LeaderboardTimeSpan timeSpan, Action<IReadOnlyList<LeaderboardScore>> callback) { }

        public void ShowLeaderboardUI() { }
    }
}
