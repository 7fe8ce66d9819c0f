/*
 * Checks how a death ends: by a free resurrection, a fresh run, a resurrection for a video, or
 * quitting. Some tests call Controller.Exit(true), the free try, directly, while others click the
 * end screen's buttons. The roll, the saves and the choices are read from the journal, and the
 * hero's state shows what came of them. Tests that need a sure outcome set jesus and lucky to
 * zero, so that only a shield can bring the hero back.
 */
using Gloomhold.Engine.Particles;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Tests.Run;

public sealed class GameControllerExitTests : IDisposable
{
    private RunState Run => S.Game.Scene.State<RunState>();

    private RunEndStage? _stage;

    /// <summary>
    /// Made at first use, so a test can put a stage with other settings into _stage before it
    /// touches S.
    /// </summary>
    private RunEndStage S => _stage ??= new RunEndStage();

    public void Dispose() => _stage?.Dispose();

    /// <summary>The stage's hero, the stage made first if need be.</summary>
    private PlayerClass Hero
    {
        get
        {
            _ = S;
            return S.Hero;
        }
    }

    /// <summary>
    /// 25 + 1 gives 26, 55 + 25 gives 80 and is capped at 55, and 0 must never bring him back.
    /// </summary>
    [Theory]
    [InlineData(25, 1, 26)]
    [InlineData(55, 25, 55)]
    [InlineData(0, 0, 0)]
    public void The_free_resurrection_comes_at_the_chance_of_jesus_and_lucky_capped_at_55_percent(int jesus, int lucky, int percent)
    {
        Hero.jesus.value = jesus;
        Hero.lucky.value = lucky;
        const int trials = 2000;

        // Exit is called without a death first, as only the rolls are wanted: each call logs one.
        for (var i = 0; i < trials; i++)
            S.Controller.Exit(true);

        var rolls = S.Journal("resurrection roll");
        Assert.Equal(trials, rolls.Count);
        var drawn = rolls.Select(r => r.GetProperty("a").GetInt32()).ToList();
        Assert.All(rolls, r => Assert.Equal(percent, r.GetProperty("m").GetInt32()));
        // The chance itself still counts as a success: at 26 percent a draw of 26 rises and 27
        // starts afresh. At 0 even the lowest draw, 1, fails.
        Assert.All(rolls, r => Assert.Equal(r.GetProperty("a").GetInt32() <= percent ? "resurrected" : "fresh run",
            r.GetProperty("outcome").GetString()));
        // Both ends of 1 to 100 come up.
        Assert.Equal((1, 100), (drawn.Min(), drawn.Max()));
        var risen = S.Game.Hero().resurectionK;
        Assert.Equal(risen, drawn.Count(a => a <= percent));
        // The margin of three points leaves room for luck: at 26 percent, 460 to 580 of the 2000
        // trials may rise.
        Assert.InRange(100.0 * risen / trials, percent - 3.0, percent + 3.0);
    }

    private ParticleEffect ShieldEffect =>
        S.Player.GetComponent<PlayerFXmanager>()!.skills[HeroEffects.ShieldSkill];

    /// <summary>The shield goes up as the shield skill raises it: the flag, then its effect.</summary>
    private void RaiseShield()
    {
        S.Game.Hero().isShield = true;
        ShieldEffect.Play();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1.75f)]
    [InlineData(20f)]
    public void The_shield_up_when_the_hero_fell_always_brings_him_back_without_a_roll_however_long_he_lies(float wait)
    {
        // With no chance of his own, only the shield can account for the hero's return.
        Hero.jesus.value = 0;
        Hero.lucky.value = 0;
        RaiseShield();
        S.Game.RunSeconds(1f);
        S.Kill();
        // Death stops the shield's effect, and the shield falls with its last particle.
        S.Game.RunSeconds(wait);

        S.Controller.Exit(true);

        Assert.True(S.Game.Hero().alive);
        Assert.Equal(1, S.Game.Hero().resurectionK);
        var roll = Assert.Single(S.Journal("resurrection roll"));
        Assert.True(roll.GetProperty("shield").GetBoolean());
        Assert.False(S.EndScreenOpen);
    }

    [Fact]
    public void A_shield_that_fell_before_the_death_or_at_an_earlier_one_brings_no_one_back()
    {
        Hero.jesus.value = 0;
        Hero.lucky.value = 0;
        RaiseShield();
        S.Game.RunSeconds(1f);
        S.Kill();
        S.Controller.Exit(true);
        Assert.True(S.Game.Hero().alive);
        // Long enough for the shield to fall, so the second death finds him without one.
        S.Game.RunSeconds(3f);
        Assert.False(S.Game.Hero().isShield);

        S.Kill();
        S.Controller.Exit(true);

        // Index 1 is the second death's roll; the first belongs to the return under the shield.
        var second = S.Journal("resurrection roll")[1];
        Assert.Equal("fresh run", second.GetProperty("outcome").GetString());
        // An ordinary roll leaves the shield field out altogether instead of writing false.
        Assert.False(second.TryGetProperty("shield", out _));
    }

    /// <summary>
    /// Only the demon level costs a step, 3 to 2, and at 0 it stays 0 instead of going negative.
    /// The boss's bar is hidden on boss and demon levels and left alone on the other two.
    /// </summary>
    [Theory]
    [InlineData(LevelType.commonLevel, 3, 3, true)]
    [InlineData(LevelType.arena, 3, 3, true)]
    [InlineData(LevelType.bossLevel, 3, 3, false)]
    [InlineData(LevelType.demonLevel, 3, 2, false)]
    [InlineData(LevelType.demonLevel, 0, 0, false)]
    public void A_refused_chance_starts_a_fresh_run_hides_a_bosss_bar_and_on_a_demon_level_steps_back(LevelType kind, int dungeonLevel,
        int after, bool barStays)
    {
        var run = S.Manager.GetComponent<GamePlayManager>()!;
        // The bar is shown on every kind of level, so that a hidden bar afterwards is surely the
        // exit's doing.
        run.SetBossSlider(true);
        Run.level.levelType = kind;
        Hero.dungeonLevel = dungeonLevel;
        Hero.score = 900;
        Hero.jesus.value = 0;
        Hero.lucky.value = 0;
        S.Player.Position = new(20, 0, 30);
        S.Kill();
        // Counted after Kill(), because the death saves too; the refused chance must add exactly
        // one more.
        var saves = S.Journal("save").Count;

        S.Controller.Exit(true);

        Assert.Equal(after, Hero.dungeonLevel);
        Assert.Equal(barStays, Run.sliderStatic!.Owner.ActiveSelf);
        Assert.Equal(saves + 1, S.Journal("save").Count);
        Assert.Equal("fresh run", Assert.Single(S.Journal("resurrection roll")).GetProperty("outcome").GetString());
        Assert.True(S.Game.Hero().alive);
        Assert.Equal(DungeonPlan.HeroStart, S.Player.Position);
        Assert.Equal(0, Hero.score);
        Assert.Equal(LevelType.commonLevel, Run.level.levelType);
        Assert.False(S.EndScreenOpen);
        Assert.True(S.Game.Hero().playerStat!.ActiveSelf);
    }

    [Fact]
    public void The_resurrection_for_a_video_is_offered_once_a_level_and_again_after_a_fresh_run()
    {
        S.Kill();
        Assert.True(S.EndButton("resurection100").ActiveSelf);
        S.Click(S.EndButton("resurection100"));
        // The offer is spent at the click, before the video has been watched.
        Assert.False(Run.canResurection);
        S.WatchToTheEnd();
        Assert.True(S.Game.Hero().alive);
        Assert.False(S.EndScreenOpen);
        // Waits until a video can be shown again and the two seconds of protection are over. The
        // offer missing at the next death is then due to the spent chance and not to an unready
        // video.
        S.Game.RunUntil(() => S.Ads.CheckAds(), 2f);
        S.Game.RunSeconds(2.1f);

        S.Kill();
        Assert.False(S.EndButton("resurection100").ActiveSelf);
        S.Click(S.EndButton("repeat"));

        S.Kill();
        Assert.True(S.EndButton("resurection100").ActiveSelf);
        Assert.Equal([true, false, true], S.Journal("end screen").Select(e => e.GetProperty("offer").GetBoolean()));
        Assert.Equal(["video", "repeat"], S.Journal("end screen choice").Select(e => e.GetProperty("choice").GetString()));
    }

    [Fact]
    public void A_video_closed_early_leaves_the_hero_dead_on_the_end_screen_and_grants_nothing()
    {
        S.Kill();
        S.Click(S.EndButton("resurection100"));
        S.Game.RunUntil(() => S.Interlude.IsShown, 1f);

        S.Game.Input.Tap("escape");
        // Gives a reward time to arrive if one were wrongly granted, so the checks below mean
        // something.
        S.Game.RunFrames(3);

        Assert.False(S.Game.Hero().alive);
        Assert.True(S.EndScreenOpen);
        Assert.Equal(0, S.Game.Hero().resurectionK);
        Assert.Empty(S.Journal("reward granted"));
        Assert.Single(S.Journal("interlude closed early"));
    }

    [Fact]
    public void Without_a_loaded_video_the_end_screen_offers_none()
    {
        // Assigned directly, because S would make a stage with interludes on.
        var s = _stage = new RunEndStage(interludes: false);
        s.Kill();

        Assert.True(s.EndScreenOpen);
        Assert.False(s.EndButton("resurection100").ActiveSelf);
        Assert.True(s.EndButton("resurection").ActiveSelf);
    }

    [Fact]
    public void Start_over_saves_and_sends_the_hero_to_the_entrance_with_full_health_and_no_score()
    {
        Hero.score = 40;
        S.Player.Position = new(20, 0, 30);
        S.Kill();
        // Drops the sounds of the death, so that the button's click is the only cue left to
        // compare.
        S.Device.ClearCues();
        // The death has already saved, so the key is removed to make its return proof of the
        // button's own save.
        S.Game.Host.Store.DeleteKey(HeroSave.SaveKey);

        S.Click(S.EndButton("repeat"));

        Assert.True(S.Game.Host.Store.HasKey(HeroSave.SaveKey));
        Assert.Equal(["menu_click"], S.Device.Cues.Select(c => c.Clip));
        Assert.Equal(DungeonPlan.HeroStart, S.Player.Position);
        Assert.Equal(Hero.helth.value, S.Health.currentHelth);
        Assert.Equal(0, Hero.score);
        Assert.True(S.Game.Hero().alive);
        Assert.False(S.Health.isResurection);
        Assert.True(Run.canResurection);
        // Then the entrance hall, where he stands again, takes him in afresh.
        Assert.Equal(["death", "save", "end screen", "death recap", "score reported", "end screen choice", "save", "fresh run", "run state reset",
                "room entered"],
            S.Kinds().SkipWhile(k => k != "death").Where(k => k is not ("blow taken" or "room left")).Take(10));
    }

    [Fact]
    public void Quit_saves_and_closes_the_game()
    {
        S.Kill();
        // Removed after the death's save, so only quitting can put the key back.
        S.Game.Host.Store.DeleteKey(HeroSave.SaveKey);

        S.Click(S.EndButton("quit"));

        Assert.True(S.Game.Host.Application.IsQuitting);
        Assert.True(S.Game.Host.Store.HasKey(HeroSave.SaveKey));
        Assert.Single(S.Journal("quit"));
    }
}
