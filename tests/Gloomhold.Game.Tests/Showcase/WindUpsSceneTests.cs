using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Showcase;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Showcase;

/// <summary>The wind-ups scene, for looking at: every member of a spawner winds up each of its strikes
/// in turn, so every sign is there to see, round the hero's mark.</summary>
public sealed class WindUpsSceneTests
{
    [Fact]
    public void Within_a_few_seconds_every_enemy_shows_each_sign_of_its_strikes()
    {
        using var game = new TestGame();
        game.Host.Scenes.LoadNow(ShowcaseScenes.WindUps);
        var enemies = game.Scene.FindComponents<EnemyTelegraph>();
        var seen = enemies.ToDictionary(e => e.Owner.Name, _ => new HashSet<WindUpSign>());
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            game.RunFrames(1);
            foreach (var e in enemies)
                if (e.Now.Shown)
                    seen[e.Owner.Name].Add(e.Now.Sign);
        }

        Assert.Equal(EnemyPlan.Members.Count, enemies.Count);
        foreach (var m in EnemyPlan.Members)
        {
            var signs = EnemyTelegraph.WindUpsOf(EnemyAnimations.For(m.Kind)).Select(w => w.Sign).ToHashSet();
            Assert.Equal(signs, seen[m.Figure.ToString()]);
        }
        Assert.True(game.Scene.FindComponents<HeroMark>().Single().Shown);
    }
}
