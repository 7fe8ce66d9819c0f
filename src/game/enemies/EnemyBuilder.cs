using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// Builds the enemies from <see cref="EnemyPlan"/>: "EnemyPool" with the spawners as children (child
/// index = spawner number), each spawner with its <see cref="RandomEnemy"/>, its
/// <see cref="EnemyManager"/> and its eleven members at child positions 0 to 10 (the bosses at 6 to
/// 9); the spawners' effects and drop chests under "EnemyEffects"; and "DamageNumbers". The members
/// hide themselves when the scene goes live. Built after the hero, whom the enemies hunt.
/// </summary>
public static class EnemyBuilder
{
    public const string PoolName = "EnemyPool";

    /// <summary>The pool with <paramref name="spawners"/> spawners (the plan's ten unless a test wants
    /// fewer), whose enemies hunt <paramref name="hero"/>, work with <paramref name="managers"/>, pay
    /// the hero through <paramref name="rewards"/> and count for the room through
    /// <paramref name="progress"/>. Returns the pool and the floating numbers of blows, which other
    /// harms of the hero show too.</summary>
    public static (SceneObject Pool, DamageNumbers Numbers) Build(Scene scene, KillRewards rewards, RoomProgress progress, PlayerManager hero,
        GameManagers managers, int spawners = EnemyPlan.Spawners)
    {
        var numbers = scene.Create(DamageNumbers.ObjectName).AddComponent<DamageNumbers>();
        var pool = scene.Create(PoolName);
        var deaths = pool.AddComponent<EnemyPool>().deaths;
        // The order in which a kill is paid: the hero's experience, gold and score first, then the
        // room's count of live enemies and a boss's or the demon's sweep; the fallen enemy's own sights
        // and sounds follow these. When the body has gone, the room counts the kill.
        deaths.Died += rewards.Pay;
        deaths.Died += progress.EnemyFell;
        deaths.Removed += progress.EnemyRemoved;
        var shared = scene.Create("EnemyEffects");
        var partners = new Partners(deaths, hero, managers, numbers);
        for (var i = 0; i < spawners; i++)
            BuildSpawner(scene, pool, scene.Create($"spawner {i}", shared), i, partners);
        // The health bars of a crowd stack instead of covering one another, in spawner and member order.
        var bars = new List<WorldBar>();
        pool.GetComponentsInChildren(bars, includeInactive: true);
        numbers.bars = pool.AddComponent(new WorldBarStack { bars = [.. bars] });
        return (pool, numbers);
    }

    /// <summary>What every enemy is handed: where its deaths are told, the hero, the managers and the
    /// floating numbers.</summary>
    private sealed record Partners(EnemyDeaths Deaths, PlayerManager Hero, GameManagers Managers, DamageNumbers Numbers);

    private static void BuildSpawner(Scene scene, SceneObject pool, SceneObject effects, int number, Partners partners)
    {
        var spawner = scene.Create($"spawner {number}", pool);
        spawner.AddComponent(new EnemyManager
        {
            chestBoss = [.. EnemyPlan.DropChests.Select(c => LootBuilder.BuildChest(scene, effects, c.Name, c.Type, partners.Managers))],
            generalEffects = EffectLibrary.CreateAll(scene, effects, EnemyPlan.GeneralEffects),
            hitParticle = EffectLibrary.CreateAll(scene, effects, EnemyPlan.HitParticle),
            magicHit = EffectLibrary.CreateAll(scene, effects, EnemyPlan.MagicHit),
            spellHit = EffectLibrary.CreateAll(scene, effects, EnemyPlan.SpellHit),
            bossExpl = EffectLibrary.CreateAll(scene, effects, EnemyPlan.BossExpl),
        });
        var members = EnemyPlan.Members.Select(m => BuildEnemy(scene, spawner, m, partners)).ToArray();
        spawner.AddComponent(new RandomEnemy
        {
            enemys = members,
            pentagram = EffectLibrary.Create(scene, EnemyPlan.Pentagram, effects),
        });
    }

    /// <summary>One member: body, motor, capsule on the enemies' layer, agent, animator, the sign of its
    /// wind-ups and its figure, its four components, its bow or spell emitters and its health bar,
    /// handed its <paramref name="partners"/>.</summary>
    private static SceneObject BuildEnemy(Scene scene, SceneObject spawner, EnemyPlan.Member m, Partners partners)
    {
        var o = scene.Create(m.Name, spawner);
        o.Layer = GameLayers.Enemies;
        o.AddComponent(new Body());
        o.AddComponent(new CharacterMotor());
        o.AddComponent(new CapsuleCollider { Radius = m.Radius, Height = m.Height, Center = new Vector3(0, m.Height / 2, 0) });
        o.AddComponent(new NavAgent
        {
            Speed = m.Speed,
            Radius = m.Radius,
            StoppingDistance = m.StoppingDistance,
            Acceleration = 10f,
            // The enemy faces the hero every frame itself.
            UpdateRotation = false,
        });
        o.AddComponent(new Animator { Controller = EnemyAnimations.For(m.Kind), ApplyRootMotion = false });
        var telegraph = o.AddComponent(new EnemyTelegraph { target = partners.Hero.Owner });
        o.AddComponent(new FigureRenderer { Kind = m.Figure, Telegraph = telegraph });

        var health = partners.Hero.GetComponent<PlayerHelth>();
        var bows = m.Bows.Select(name => Emitter(scene, o, name, m.Muzzle, health)).ToArray();
        var spell = m.Spell is { } s ? Emitter(scene, o, s, m.Muzzle, health) : null;
        o.AddComponent(new EnemyScript
        {
            enemyType = m.Kind,
            boss = m.Boss,
            bow = [.. bows.Select(b => b.GetComponent<ParticleEffect>()!)],
            skillScript = spell,
            target = partners.Hero.Owner,
            audioManager = partners.Managers.Audio,
            numbers = partners.Numbers,
        });
        o.AddComponent<EnemyState>();
        o.AddComponent<EnemyAttack>();
        o.AddComponent(new EnemyDamage { deaths = partners.Deaths, gamePlayManager = partners.Managers.Run });

        var bar = scene.Create("healthBar", o);
        bar.LocalPosition = new Vector3(0, m.Height + 0.35f, 0);
        bar.AddComponent(new WorldBar { Width = m.Kind is EnemyScript.EnemyType.boss or EnemyScript.EnemyType.demon ? 2f : 1f });
        return o;
    }

    private static Bow Emitter(Scene scene, SceneObject enemy, string recipe, Vector3 at, PlayerHelth? hero)
    {
        var effect = EffectLibrary.Create(scene, recipe, enemy);
        effect.Owner.LocalPosition = at;
        return effect.Owner.AddComponent(new Bow { playerHealth = hero });
    }
}
