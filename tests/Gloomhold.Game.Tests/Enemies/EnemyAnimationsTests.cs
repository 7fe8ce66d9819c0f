/*
 * Checks the animation controller built for each enemy kind against the code that depends on it.
 * One theory looks at the states: the required names, the default state and the way back to idle.
 * The other looks at the clip events, whose operations are plain strings and must match methods of
 * EnemyAttack by name and parameters.
 */
using Gloomhold.Game.Enemies;
using static Gloomhold.Game.Enemies.EnemyScript;

namespace Gloomhold.Game.Tests.Enemies;

public sealed class EnemyAnimationsTests
{
    [Theory]
    [InlineData(EnemyType.skelet, false)]
    [InlineData(EnemyType.archer, false)]
    [InlineData(EnemyType.monster, true)]
    [InlineData(EnemyType.lich, false)]
    [InlineData(EnemyType.boss, true)]
    [InlineData(EnemyType.demon, true)]
    public void Each_kind_has_the_states_the_decision_loop_plays_and_reads(EnemyType kind, bool skill)
    {
        var controller = EnemyAnimations.For(kind);
        Assert.Empty(controller.Validate());
        var names = controller.States.Select(s => s.Name).ToHashSet();
        // The kind may have further states; only these six are required, and "skill" is checked on
        // its own below.
        Assert.Superset(new HashSet<string> { "idle", "run", "attack", "hit", "knock", "dead" }, names);
        Assert.Equal(skill, names.Contains("skill"));
        Assert.Equal("idle", controller.DefaultState);
        // Whatever the enemy does, it comes back to idle, which is what ends an attack or a reaction.
        Assert.All(controller.States.Where(s => s.Name is "attack" or "skill" or "hit" or "knock"), s => Assert.Equal("idle", s.Next));
    }

    [Theory]
    [InlineData(EnemyType.skelet, "DamageToPlayer")]
    [InlineData(EnemyType.archer, "Bow")]
    [InlineData(EnemyType.monster, "DamageToPlayer", "PowerDamage")]
    [InlineData(EnemyType.lich, "Bow")]
    [InlineData(EnemyType.boss, "DamageToPlayer", "Skill")]
    [InlineData(EnemyType.demon, "DamageToPlayer", "Skill", "PowerDamage")]
    public void The_clips_call_attack_operations_with_a_hit_code_at_the_height_of_the_move(EnemyType kind, params string[] blows)
    {
        var events = EnemyAnimations.For(kind).States.SelectMany(s => s.Events.Select(e => (State: s.Name, Event: e))).ToList();
        // An event with an Int is a blow carrying a hit code. The comparison is ordered, so the
        // expected names follow the order of the states and of the events within them.
        Assert.Equal(blows, events.Where(x => x.Event.Int != null).Select(x => x.Event.Operation));
        foreach (var (state, e) in events)
        {
            // GetMethod finds public methods only and returns null for a misspelt name, so a
            // renamed attack method is caught here.
            var method = typeof(EnemyAttack).GetMethod(e.Operation);
            Assert.NotNull(method);
            Assert.Equal(e.Int != null ? [typeof(int)] : Type.EmptyTypes, method.GetParameters().Select(p => p.ParameterType).ToArray());
            Assert.Contains(state, (string[])["attack", "skill"]);
            if (e.Int != null)
                Assert.InRange(e.Time, 0.45f, 0.8f);
        }
    }
}
