/*
 * Follows the hint through its states: waiting, showing after a harmful blow from behind, and done
 * once learnt or given up. Tests within one run use the cue stage. Those about restarts build
 * plain games on a shared scratch folder and close each before the next opens it, because the
 * state passes between them through the store. A blow is dealt by calling the damage method with a
 * source position, and the hint's state is read after the following frame.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Cues;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Cues;

/// <summary>The hint to face the enemies: given the first time a blow from behind gets through, kept
/// until the hero pushes towards an enemy while he attacks, once per hero, in the store beside the
/// save, given again to a new hero.</summary>
public sealed class FaceEnemiesHintTests
{
    /// <summary>
    /// The angle is measured from the hero's facing, with the sign giving the side. The rows put
    /// the border between front and back somewhere from 85 to 100 degrees, without fixing it more
    /// closely.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(60f, false)]
    [InlineData(-85f, false)]
    [InlineData(100f, true)]
    [InlineData(-135f, true)]
    [InlineData(180f, true)]
    public void A_blow_from_behind_the_hero_shows_the_hint_and_one_from_before_him_does_not(float degrees, bool shown)
    {
        using var c = new CueStage();
        c.BlowFrom(degrees);
        c.S.Game.RunFrames(1);

        Assert.Equal(shown, c.Hint.panel!.ActiveInHierarchy);
        Assert.Equal(shown ? HintState.Showing : HintState.Waiting, c.Hint.State);
        Assert.Equal(shown ? 1 : 0, c.Journal().Count(j => j.Key == CueTexts.FaceEnemiesKey));
    }

    [Fact]
    public void A_blow_from_behind_that_costs_nothing_or_a_burning_floor_shows_no_hint()
    {
        using var c = new CueStage();
        // With the shield up and its skill value raised to 1000, the blow from behind takes no
        // health, so it must not count.
        c.S.Game.Hero().isShield = true;
        c.S.Hero.death.value = 1000;
        c.BlowFrom(180f);
        c.S.Game.Hero().isShield = false;
        // The shield is down now and the damage gets through, but with no source position there is
        // no "behind" to judge.
        c.Health.PlayerDamage(new Damage(1, 0, 0, 0, false, false, 0), 0, from: null);
        c.S.Game.RunFrames(1);

        Assert.Equal(HintState.Waiting, c.Hint.State);
    }

    [Fact]
    public void The_hint_stays_until_the_hero_pushes_towards_an_enemy_while_he_attacks_and_is_not_given_again()
    {
        using var c = new CueStage();
        c.BlowFrom(180f);
        // Attacking and standing still, or pushing away from every enemy, does not do it.
        c.S.Game.Input.Hold("j");
        // The attack key stays held from here on, so what the next step adds is the push towards
        // an enemy.
        c.S.Game.RunSeconds(2f);
        Assert.Equal(HintState.Showing, c.Hint.State);

        PushTowardsNearestEnemy(c, FaceEnemiesHint.DoneAfterSeconds + 0.2f);

        Assert.Equal(HintState.Done, c.Hint.State);
        Assert.False(c.Hint.panel!.ActiveInHierarchy);
        Assert.Equal(["shown", "done"], c.Journal().Where(j => j.Key == CueTexts.FaceEnemiesKey).Select(j => j.Step));
        // The state is kept as the enum's integer, which is what a later run reads back.
        Assert.Equal((int)HintState.Done, c.S.Game.Host.Store.GetInt(HintStore.FaceEnemiesKey));

        c.BlowFrom(180f);
        c.S.Game.RunFrames(1);
        Assert.False(c.Hint.panel!.ActiveInHierarchy);
    }

    [Fact]
    public void Left_unlearnt_the_hint_goes_after_its_time_of_play()
    {
        using var c = new CueStage();
        c.BlowFrom(180f);
        c.S.Game.Paused().pause = true;
        c.S.Game.RunSeconds(5f);
        c.S.Game.Paused().pause = false;
        // The pause began before any frame ran after the blow, so the time shown must be exactly
        // zero, not merely small.
        Assert.Equal(0f, c.Hint.ShownSeconds);

        c.S.Game.RunSeconds(FaceEnemiesHint.GiveUpSeconds + 0.1f);

        Assert.Equal(HintState.Done, c.Hint.State);
        // Learning the hint and giving up on it both end in Done; the journal's step is what tells
        // them apart.
        Assert.Equal("given up", c.Journal().Last(j => j.Key == CueTexts.FaceEnemiesKey).Step);
    }

    [Fact]
    public void A_hint_given_before_a_restart_shows_again_and_one_done_stays_done()
    {
        var folder = ScratchFolder.NewPath("gloomhold-hint-");
        try
        {
            using (var first = Game(folder))
            {
                StrikeFromBehind(first);
                first.RunFrames(1);
                first.Host.Application.Quit();
            }
            using (var second = Game(folder))
            {
                var hint = HintOf(second);
                // No blow is dealt in this run, so the visible hint can come only from the stored
                // state.
                Assert.True(hint.panel!.ActiveInHierarchy);
                Assert.Equal(HintState.Showing, hint.State);
                second.Scene.State<HintStore>().Set(HintStore.FaceEnemiesKey, HintState.Done);
                second.Host.Application.Quit();
            }
            using (var third = Game(folder))
            {
                StrikeFromBehind(third);
                third.RunFrames(1);
                Assert.False(HintOf(third).panel!.ActiveInHierarchy);
                Assert.Equal(HintState.Done, HintOf(third).State);
            }
        }
        finally
        {
            ScratchFolder.Delete(folder);
        }
    }

    [Fact]
    public void A_new_hero_gets_the_hint_again_and_the_store_forgets_the_old_heros()
    {
        using var c = new CueStage();
        c.S.Scene.State<HintStore>().Set(HintStore.FaceEnemiesKey, HintState.Done);
        c.S.Scene.State<HintStore>().Set(HintStore.FirstSkillKey, HintState.Done);

        c.S.Scene.Find("GameManager")!.GetComponent<HeroInformation>()!.Reset();
        // The reset is noticed as the game runs, so the store is examined after two frames and not
        // straight after the call.
        c.S.Game.RunFrames(2);

        Assert.False(c.S.Game.Host.Store.HasKey(HintStore.FaceEnemiesKey));
        Assert.False(c.S.Game.Host.Store.HasKey(HintStore.FirstSkillKey));
        c.BlowFrom(180f);
        c.S.Game.RunFrames(1);
        Assert.True(c.Hint.panel!.ActiveInHierarchy);
    }

    [Fact]
    public void A_stored_hero_keeps_what_the_store_says_and_a_value_it_cannot_mean_counts_as_done()
    {
        var folder = ScratchFolder.NewPath("gloomhold-hint-");
        try
        {
            // This run leaves a stored hero behind, so that the value written next belongs to a
            // hero who already exists and not to a new one.
            using (var first = Game(folder))
                first.Host.Application.Quit();
            using (var store = KeyValueStore.Open(folder))
                store.SetInt(HintStore.FaceEnemiesKey, 7);
            using var second = Game(folder);
            StrikeFromBehind(second);
            second.RunFrames(1);
            Assert.Equal(HintState.Done, HintOf(second).State);
        }
        finally
        {
            ScratchFolder.Delete(folder);
        }
    }

    [Fact]
    public void A_practice_hero_never_writes_the_players_store()
    {
        using var game = new TestGame();
        game.Host.Scenes.LoadNow(Gloomhold.Showcase.ShowcaseScenes.Newcomer);
        // The bot would otherwise steer the hero, and the test needs the single blow to be the one
        // thing that happens to him.
        game.Scene.Find("referee")!.GetComponent<Gloomhold.Showcase.Newcomer.NewcomerBot>()!.Enabled = false;
        StrikeFromBehind(game);
        game.RunFrames(1);

        Assert.Equal(HintState.Showing, HintOf(game).State);
        // The hint works as usual within the scene, yet the host's store gets no entry, so
        // practice cannot use up the real player's hint.
        Assert.False(game.Host.Store.HasKey(HintStore.FaceEnemiesKey));
    }

    private static TestGame Game(string folder)
    {
        var game = new TestGame(dataFolder: folder);
        game.Load(GameScene.Build, "game");
        game.RunFrames(2);
        return game;
    }

    private static FaceEnemiesHint HintOf(TestGame game) => game.Scene.FindComponents<FaceEnemiesHint>(includeInactive: true).Single();

    private static void StrikeFromBehind(TestGame game)
    {
        var hero = game.Scene.Find(HeroBuilder.PlayerName)!;
        // A point 1.5 units against the facing, the same blow as BlowFrom(180) on the cue stage,
        // for games that run without one.
        hero.GetComponent<PlayerHelth>()!.PlayerDamage(new Damage(1, 0, 0, 0, false, false, 0), 0, hero.Position - hero.Forward * 1.5f);
    }

    /// <summary>Holds the attack and pushes the pad towards the nearest enemy for <paramref name="seconds"/>.</summary>
    private static void PushTowardsNearestEnemy(CueStage c, float seconds)
    {
        c.S.Game.Input.Hold("j");
        var enemies = c.S.Scene.FindComponents<EnemyScript>();
        // Rounded up, so the push never lasts less than the time asked for.
        var frames = (int)MathF.Ceiling(seconds / TestGame.FrameTime);
        for (var i = 0; i < frames; i++)
        {
            var hero = c.S.Player.Position;
            // At least one enemy must be alive on each frame; with none, MinBy gives null and the
            // next line fails. The choice is made anew each frame because the hero and the enemies
            // move.
            var nearest = enemies.Where(e => e.alive).MinBy(e => Vector3.Distance(e.Owner.Position, hero))!;
            var to = Vector3.Normalize(MathUtil.Flat(nearest.Owner.Position - hero));
            // The pad as the player sees it: right is -X, up is +Z, the stick's up negative.
            c.S.Game.Host.Input.Next.GamepadLeftStick = new Vector2(-to.X, -to.Z);
            c.S.Game.RunFrames(1);
        }
        // Lets go of the stick but not of the attack key.
        c.S.Game.Host.Input.Next.GamepadLeftStick = Vector2.Zero;
    }
}
