using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>What the player reads of a blow: the number over the struck, its colour, and the bar.</summary>
public sealed class DamageNumbersTests : IDisposable
{
    private readonly EnemyStage _stage;
    private readonly EnemyScript _skeleton;

    public DamageNumbersTests()
    {
        _stage = new EnemyStage();
        _skeleton = _stage.Spawned(0, new Vector3(0, 0, 6));
        _skeleton.Wait();
        _skeleton.enemy.armor.value = 0;
    }

    public void Dispose() => _stage.Dispose();

    private DamageNumbers Numbers => _stage.Scene.Find(DamageNumbers.ObjectName)!.GetComponent<DamageNumbers>()!;

    public static TheoryData<Damage, string, Rgba> Blows => new()
    {
        { new Damage(7, 0, 0, 0, false, false, 0), "7", DamageNumbers.Plain },
        { new Damage(7, 0, 0, 9, false, false, 0), "16", DamageNumbers.Critical },
        { new Damage(7, 1, 4, 0, false, false, 0), "11", DamageNumbers.HeroElements[1] },
        { new Damage(7, 3, 4, 2, false, false, 0), "13", DamageNumbers.Critical },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_on_an_enemy_floats_its_cost_white_yellow_when_critical_or_in_its_elements_colour(Damage blow, string text, Rgba colour)
    {
        EnemyStage.Strike(_skeleton, blow);
        var label = Assert.Single(Numbers.Shown);
        Assert.Equal((text, colour), (label.Value, label.Color));
        Assert.True(label.Owner.Position.Y > 2f);

        _stage.Game.RunSeconds(0.5f);
        Assert.True(label.Color.A < 1f);
        _stage.Game.RunSeconds(0.5f);
        Assert.Empty(Numbers.Shown);
    }

    [Fact]
    public void A_strike_that_costs_the_hero_nothing_floats_a_miss_over_him()
    {
        // Luck above 100 dodges every blow.
        _stage.Hero.lucky.value = 101;
        _stage.Player.Position = new Vector3(0, 0, 5f);
        _skeleton.enemyAttack!.PowerDamage(1);
        var label = Assert.Single(Numbers.Shown);
        Assert.Equal(DamageNumbers.Miss, label.Value);
        Assert.InRange(label.Owner.Position.Z, 4.5f, 5.5f);
    }

    [Fact]
    public void The_bar_over_an_enemy_shows_once_it_is_wounded_and_goes_with_its_death()
    {
        var bar = _skeleton.Owner.GetComponentInChildren<WorldBar>()!;
        Assert.False(bar.Shown);
        EnemyStage.Strike(_skeleton, new Damage(16, 0, 0, 0, false, false, 0));
        Assert.True(bar.Shown);
        Assert.Equal((_skeleton.enemy.helth.value) / (float)(_skeleton.enemy.helth.value + 16), bar.Fill, 4);
        EnemyStage.Strike(_skeleton, new Damage(5000, 0, 0, 0, false, false, 0));
        Assert.False(bar.Shown);
    }
}
