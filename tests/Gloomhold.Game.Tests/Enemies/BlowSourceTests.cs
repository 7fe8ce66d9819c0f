/*
 * Lands blows on the hero by strike, power strike, arrow and burning floor, and reads back the
 * source his blow log recorded. The stage supplies the scene, the hero and the enemies, and Log
 * fetches the log from the scene's state at each use. Tough has to run before a blow, so that the
 * hero neither dodges it nor dies of it. The closing theory checks the naming of dealers alone,
 * over the whole enemy plan.
 */
using System.Numerics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>Who struck the hero and with what, as the enemies' blows hand it to his health for the
/// death recap.</summary>
public sealed class BlowSourceTests : IDisposable
{
    private const int Skeleton = 0;
    private const int Archer = 1;
    private const int Ogre = 6;

    private readonly EnemyStage _stage = new(spawners: 2);

    public void Dispose() => _stage.Dispose();

    private HeroBlowLog Log => _stage.Game.Scene.State<HeroBlowLog>();

    /// <summary>
    /// Time runs before Wait so that the enemy takes a decision step and measures its distance to
    /// the hero; DamageToPlayer judges its reach by that measure.
    /// </summary>
    private EnemyScript Frozen(int member, Vector3 at)
    {
        var e = _stage.Spawned(member, at);
        _stage.Game.RunSeconds(0.2f);
        e.Wait();
        return e;
    }

    private void Tough()
    {
        _stage.Hero.lucky.value = 0;
        _stage.Health.currentHelth = 100000;
    }

    [Fact]
    public void A_strike_and_a_power_strike_name_their_enemy_and_their_move()
    {
        var skeleton = Frozen(Skeleton, new Vector3(0, 0, 1f));
        Tough();
        skeleton.enemyAttack!.DamageToPlayer(0);
        var ogre = Frozen(Ogre, new Vector3(4, 0, 9));
        Tough();
        ogre.enemyAttack!.PowerDamage(4);

        // The skeleton may strike again on its own meanwhile; the ogre's is the last.
        Assert.Equal(new BlowSource(BlowDealer.Skeleton, BlowMove.Strike, skeleton.FullName), Log[0].Source);
        Assert.Equal(new BlowSource(BlowDealer.Ogre, BlowMove.PowerStrike, ogre.FullName), Log[Log.Count - 1].Source);
    }

    [Fact]
    public void An_archers_arrow_is_named_as_the_archers()
    {
        var archer = _stage.Spawned(Archer, new Vector3(0, 0, 4.5f));
        Tough();
        _stage.Game.RunUntil(() => Log.Count > 0, 4f);
        Assert.Equal(new BlowSource(BlowDealer.Archer, BlowMove.Arrow, archer.FullName), Log[0].Source);
    }

    [Fact]
    public void A_burning_floor_burns_with_flames()
    {
        var fire = DungeonBuilder.BuildFire(_stage.Scene, _stage.Scene.Find("floor")!, new Vector3(0, 0, 6), new Vector3(2.4f, 0.8f, 2.4f), null);
        fire.playerManager = _stage.Player.GetComponent<PlayerManager>();
        _stage.Game.RunFrames(2);
        Tough();
        _stage.Player.Position = new Vector3(0, 0, 6);
        _stage.Game.RunUntil(() => Log.Count > 0, 2f);
        // No enemy stands behind a fire, so the source carries the name of the fire's own scene
        // object.
        Assert.Equal(BlowSource.Burn(fire.Owner.Name), Log[0].Source);
        Assert.Equal(EnemyClass.EnemyMagic.fire, Log[0].Element);
    }

    public static TheoryData<int> Members() => [.. Enumerable.Range(0, EnemyPlan.Members.Count)];

    [Theory]
    [MemberData(nameof(Members))]
    public void Every_member_of_the_pool_is_a_dealer_the_recap_names(int member)
    {
        var plan = EnemyPlan.Members[member];
        var dealer = BlowSource.DealerOf(new EnemyScript { enemyType = plan.Kind, boss = plan.Boss });
        Assert.NotEqual(BlowDealer.Unknown, dealer);
        // A boss by its own name.
        Assert.Equal(plan.Kind == EnemyScript.EnemyType.boss, dealer is BlowDealer.Ogre or BlowDealer.Golem or BlowDealer.Minotaur or BlowDealer.Ifrit);
    }
}
