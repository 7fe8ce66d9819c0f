using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Game.Tests.Run;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The blows of the hero's life as his health keeps them for the death recap: the ones that
/// got through, oldest first, eight at most, the felling one marked, none from a former life.</summary>
public sealed class HeroBlowLogTests : IDisposable
{
    private readonly RunEndStage _s = new(interludes: false);

    public void Dispose() => _s.Dispose();

    private HeroBlowLog Log => _s.Game.Scene.State<HeroBlowLog>();

    private static BlowSource Skeleton(int n) => new(BlowDealer.Skeleton, BlowMove.Strike, "skeleton " + n);

    /// <summary>A hero who never dodges, wears no armour and has <paramref name="health"/>.</summary>
    private void Bare(int health)
    {
        _s.Hero.lucky.value = 0;
        _s.Hero.armor.value = 0;
        _s.Health.currentHelth = health;
    }

    private void Blow(int damage, BlowSource source, int element = 0, int elemental = 0) =>
        _s.Health.PlayerDamage(new Damage(damage, element, elemental, 0, false, false, 0), 0, null, source);

    private List<string> Bys() => [.. Enumerable.Range(0, Log.Count).Select(i => Log[i].Source.By)];

    [Fact]
    public void Blows_that_get_through_are_kept_oldest_first_with_their_cost_element_and_the_health_left()
    {
        Bare(100);
        Blow(10, Skeleton(1));
        Blow(7, new BlowSource(BlowDealer.Ifrit, BlowMove.Spell, "ifrit"), element: 1, elemental: 3);
        // A blow dodged costs nothing and is no blow taken.
        _s.Hero.lucky.value = 101;
        Blow(50, Skeleton(2));

        Assert.Equal(2, Log.Count);
        Assert.Equal(new TakenBlow(Skeleton(1), EnemyClass.EnemyMagic.none, 10, 90, false), Log[0]);
        // What the blow cost, its fire weighed against his guard: 7 + 3.
        Assert.Equal(new TakenBlow(new BlowSource(BlowDealer.Ifrit, BlowMove.Spell, "ifrit"), EnemyClass.EnemyMagic.fire, 10, 80, false), Log[1]);
        Assert.False(Log.EndsInDeath);
    }

    [Fact]
    public void Only_the_last_eight_are_kept_and_the_felling_blow_is_the_last_marked_with_no_health_left()
    {
        Bare(1000);
        for (var i = 1; i <= 11; i++)
            Blow(i == 11 ? 5000 : 10, Skeleton(i));

        Assert.False(_s.Game.Hero().alive);
        Assert.Equal(HeroBlowLog.Capacity, Log.Count);
        Assert.Equal(Enumerable.Range(4, 8).Select(i => "skeleton " + i), Bys());
        Assert.Equal((true, 0, 5000), (Log[7].Killing, Log[7].HealthLeft, Log[7].Damage));
        Assert.All(Enumerable.Range(0, 7), i => Assert.False(Log[i].Killing));
        Assert.True(Log.EndsInDeath);
        // Fallen, he takes no more.
        Blow(10, Skeleton(12));
        Assert.Equal("skeleton 11", Bys()[^1]);
    }

    [Theory]
    [InlineData("resurection")]
    [InlineData("repeat")]
    public void Rising_again_or_starting_over_begins_a_life_with_no_blows(string choice)
    {
        Bare(100);
        Blow(30, Skeleton(1));
        // Fallen under the shield, the free resurrection surely brings him back.
        _s.Game.Hero().isShield = true;
        Blow(5000, Skeleton(2));
        Assert.Equal(2, Log.Count);

        _s.Click(_s.EndButton(choice));

        Assert.True(_s.Game.Hero().alive);
        Assert.Equal(0, Log.Count);
        _s.Game.RunSeconds(2.1f);
        Bare(100);
        Blow(10, Skeleton(3));
        Assert.Equal(["skeleton 3"], Bys());
    }
}
