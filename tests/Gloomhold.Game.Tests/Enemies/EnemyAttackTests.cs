/*
 * Drives the enemies' attacks directly or lets them fight, then checks the resulting Damage or the
 * "hero struck" entries in the journal. Random outcomes are fixed by handing ForcedDraws to the
 * game's random source just before the attack, in the order in which the attack draws them. Frozen
 * places an enemy and stops it, so its measured distance stays put while a test moves the hero.
 * StruckBy then filters the journal by the striker's full name.
 */
using System.Numerics;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>Strikes, shots, spells and burns, as the hero receives them.</summary>
public sealed class EnemyAttackTests : IDisposable
{
    private const int Skeleton = 0;
    private const int Archer = 1;
    private const int Ogre = 6;
    private const int Demon = 10;

    private readonly EnemyStage _stage;

    public EnemyAttackTests() => _stage = new EnemyStage(spawners: 2);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Each record is the text of the Damage that arrived, so tests compare it with ToString of the
    /// expected blow. An enemy that never struck yields an empty list.
    /// </summary>
    private List<string> StruckBy(string name) =>
        [.. _stage.Journal.Entries("hero struck").Where(e => e.GetProperty("by").GetString() == name).Select(e => e.GetProperty("record").GetString()!)];

    /// <summary>An enemy that stands where it is and measures no more.</summary>
    private EnemyScript Frozen(int member, Vector3 at, int spawner = 0)
    {
        var e = _stage.Spawned(member, at, spawner);
        _stage.Game.RunSeconds(0.2f);
        e.Wait();
        return e;
    }

    [Theory]
    // sword roll, hit roll, crit roll: damage and critical bonus of a skeleton (sword 3-8, accuracy 50, crit 1)
    [InlineData(7, 51, -1, 4, 0)]
    [InlineData(8, 100, -1, 4, 0)]
    [InlineData(3, 51, -1, 2, 0)]
    [InlineData(7, 50, 2, 7, 0)]
    [InlineData(7, 50, 1, 7, 0)]
    public void A_miss_halves_the_blade_keeping_the_larger_half_and_never_crits(int blade, int hitRoll, int critRoll, int damage, int crit)
    {
        var e = Frozen(Skeleton, new Vector3(0, 0, 5));
        // A critical roll of -1 means none is supplied, as a miss does not draw one. A hit roll of
        // 51 misses against accuracy 50 and 50 still hits; a missed 7 becomes 4 and a missed 3
        // becomes 2. A critical roll of 1 against a chance of 1 is not critical.
        _stage.Game.Host.Random.Use(critRoll < 0 ? new ForcedDraws(blade, hitRoll) : new ForcedDraws(blade, hitRoll, critRoll));
        var d = e.enemyAttack!.D();
        Assert.Equal((damage, crit, 0, 0, false, false, 0), (d.damage, d.crit, d.elementalType, d.damageElemental, d.isBow, d.isSpell, d.spellID));
    }

    [Fact]
    public void A_critical_strike_of_an_enemy_with_attack_13_adds_32()
    {
        var e = Frozen(Ogre, new Vector3(0, 0, 8));
        Assert.Equal(13, e.enemy.attack.value);
        // The draws are blade 9, hit 65 and critical 10. The bonus is kept in its own field, so
        // damage remains 9.
        _stage.Game.Host.Random.Use(new ForcedDraws(9, 65, 10));
        var d = e.enemyAttack!.D();
        Assert.Equal((9, 32), (d.damage, d.crit));
    }

    [Fact]
    public void The_demon_draws_an_element_for_every_strike_and_keeps_its_elemental_damage()
    {
        var e = Frozen(Demon, new Vector3(0, 0, 8));
        var elements = new List<int>();
        foreach (var element in new[] { 1, 4, 2 })
        {
            // For the demon's strike the third draw is the element, where the ogre's is the
            // critical roll.
            _stage.Game.Host.Random.Use(new ForcedDraws(12, 90, element));
            var d = e.enemyAttack!.D();
            elements.Add(d.elementalType);
            Assert.Equal(e.enemy.magicValue, d.damageElemental);
        }
        Assert.Equal([1, 4, 2], elements);
    }

    [Fact]
    public void A_strike_is_judged_by_the_distance_of_the_last_decision_step()
    {
        var near = Frozen(Skeleton, new Vector3(0, 0, 1f));
        // The hero moves after the skeleton has stopped measuring: he is now 7 units away and is
        // still struck. The second half reverses this, with a hero 0.8 away who is not.
        _stage.Player.Position = new Vector3(0, 0, -6);
        near.enemyAttack!.DamageToPlayer(1);
        Assert.Single(StruckBy(near.FullName));

        var far = Frozen(Skeleton, new Vector3(5, 0, 10f), spawner: 1);
        _stage.Player.Position = far.Owner.Position + new Vector3(0, 0, -0.8f);
        far.enemyAttack!.DamageToPlayer(1);
        Assert.Empty(StruckBy(far.FullName));
    }

    [Fact]
    public void A_power_strike_lands_at_any_distance_with_the_attack_and_the_element_added()
    {
        var e = Frozen(Ogre, new Vector3(0, 0, 9));
        e.enemy.magicValue = 6;
        _stage.Game.Host.Random.Use(new ForcedDraws(10, 60, 99));
        e.enemyAttack!.PowerDamage(4);
        // The blade roll of 10 gains the ogre's attack of 13, making 23. The elemental part holds
        // magicValue twice, 6 from the strike and 6 from the power strike, making 12.
        Assert.Equal([new Damage(10 + 13, 0, 6 + 6, 0, false, false, 0).ToString()], StruckBy(e.FullName));
    }

    [Fact]
    public void Every_particle_of_a_volley_that_strikes_the_hero_deals_the_strike_again()
    {
        var shooter = _stage.Scene.Create("volley");
        shooter.LocalPosition = new Vector3(0, 1f, 4f);
        shooter.LookAt(new Vector3(0, 1f, 0));
        var effect = shooter.AddComponent(new ParticleEffect
        {
            Emitter = new ParticleEmitter
            {
                Bursts = [new ParticleBurst { Count = 3 }], Speed = 12f, Lifetime = 1f, Radius = 0.1f,
                CollidesWith = LayerMatrix.Bit(GameLayers.Player), MaxParticles = 4,
            },
            Duration = 0.5f,
        });
        var bow = shooter.AddComponent(new Bow { playerHealth = _stage.Health });
        var strike = new Damage(6, 2, 3, 0, true, false, 0);
        bow.DamageBow(strike, 2);
        // At speed 12 the particles cover the 4 units in about 0.33 s, and the effect's 0.5 s
        // duration also ends within this run, so it is no longer alive afterwards.
        _stage.Game.RunSeconds(0.6f);
        var hits = _stage.Journal.Entries("hero struck");
        Assert.Equal(3, hits.Count);
        Assert.All(hits, h => Assert.Equal((strike.ToString(), 2), (h.GetProperty("record").GetString(), h.GetProperty("hit").GetInt32())));
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void An_archer_shoots_from_the_hand_and_its_arrow_strikes_the_hero()
    {
        var archer = _stage.Spawned(Archer, new Vector3(0, 0, 4.5f));
        _stage.Game.RunUntil(() => StruckBy(archer.FullName).Count > 0, 4f);
        Assert.Contains("bow True", StruckBy(archer.FullName)[0]);
        Assert.Contains(_stage.Game.Sound.Cues, c => c.Clip == "bow_shot");
    }

    [Fact]
    public void Every_shot_and_spell_of_the_pool_collides_with_the_hero_alone()
    {
        var emitters = _stage.Scene.FindComponents<Bow>(includeInactive: true);
        // Assert.All passes on an empty collection, so this guards against a search that finds no
        // emitters.
        Assert.NotEmpty(emitters);
        // Equality with the one bit, not a test that it is contained, is what rules out collisions
        // with other layers.
        Assert.All(emitters, b => Assert.Equal(LayerMatrix.Bit(GameLayers.Player), b.GetComponent<ParticleEffect>()!.Emitter.CollidesWith));
    }

    [Fact]
    public void A_spell_plays_the_skill_hit_half_a_unit_west_of_the_caster_and_throws_its_fan()
    {
        var boss = Frozen(Ogre, new Vector3(0, 0, 2.5f));
        boss.enemyAttack!.Skill(6);
        var hit = _stage.Effects(0).generalEffects[3]!;
        Assert.True(hit.IsPlaying);
        // West is negative X, so the effect is expected at the caster's position with 0.5 taken
        // from X.
        Assert.Equal(boss.Owner.Position + new Vector3(-0.5f, 0, 0), hit.Owner.Position);
        Assert.True(boss.skillScript!.GetComponent<ParticleEffect>()!.IsPlaying);
    }
}
