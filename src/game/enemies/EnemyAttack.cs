using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The enemy's strikes, shots and spells. The decision loop only starts an attack animation; its
/// clip calls these operations at the moments the blow lands or the shot leaves the hand, with the
/// hit code that picks the hit effect on the hero.
/// </summary>
public sealed class EnemyAttack : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private static readonly Vector3 SkillEffectShift = new(-0.5f, 0, 0);

    private EnemyScript enemyScript = null!;
    private Damage damageStruct;

    /// <summary>The record of the last strike.</summary>
    public Damage LastStrike => damageStruct;

    protected override void FirstFrame() => enemyScript = GetComponent<EnemyScript>()!;

    /// <summary>Marks an attack begun and, for enemies set to, plays <paramref name="anim"/>; the
    /// mark is cleared again at once.</summary>
    public void StartAction(string anim)
    {
        if (!Hero.alive || enemyScript.attack)
            return;
        enemyScript.attack = true;
        if (enemyScript.enemyState is { isStop: true })
            enemyScript.animator?.Play(anim);
        enemyScript.attack = false;
    }

    public void StopAttack() => enemyScript.attack = false;

    /// <summary>A normal strike: it lands when the hero was in reach at the last decision step.</summary>
    public void DamageToPlayer(int hit)
    {
        if (enemyScript.enemyState is not { } state || state.distance > enemyScript.attackDistance)
            return;
        damageStruct = D();
        Deal(hit, BlowMove.Strike);
    }

    /// <summary>A power strike: lands at any distance, with the attack and the element added.</summary>
    public void PowerDamage(int hit)
    {
        damageStruct = D();
        damageStruct.damage += enemyScript.enemy.attack.value;
        damageStruct.damageElemental += enemyScript.enemy.magicValue;
        Deal(hit, BlowMove.PowerStrike);
    }

    /// <summary>A shot from the bow emitter of the enemy's element.</summary>
    public void Bow(int hit)
    {
        damageStruct = D();
        var bows = enemyScript.bowScript;
        var element = enemyScript.enemy.enemyMagic;
        if (element >= 0 && element < bows.Length)
            bows[element].DamageBow(damageStruct, hit, BlowSource.Of(enemyScript, BlowSource.ShotOf(enemyScript)));
        enemyScript.audioManager?.CommonEnemySound(EnemyCue.BowShot);
    }

    /// <summary>A spell from the skill emitter, with its hit effect.</summary>
    public void Skill(int hit)
    {
        HitSkill();
        damageStruct = D();
        enemyScript.skillScript?.DamageBow(damageStruct, hit, BlowSource.Of(enemyScript, BlowMove.Spell));
    }

    public void HitSkill()
    {
        if (enemyScript.enemyManager is { generalEffects: { Length: > EnemyManager.SkillHit } effects } && effects[EnemyManager.SkillHit] is { } effect)
        {
            effect.Owner.Position = Owner.Position + SkillEffectShift;
            effect.Play();
        }
    }

    /// <summary>Builds one strike: the sword's damage, halved on a miss; on a hit perhaps a critical
    /// bonus; the element (the demon's drawn anew each time).</summary>
    public Damage D()
    {
        var enemy = enemyScript.enemy;
        var b = Random.Range(enemy.sword.damageMin, enemy.sword.damageMax + 1);
        var c = 0;
        if (Random.Range(1, 101) > enemy.accuracy.value)
            b -= b * 50 / 100;
        else if (Random.Range(1, 101) <= enemy.crit.value)
            c = enemy.attack.value * 5 / 2;
        var e = enemyScript.enemyType == EnemyScript.EnemyType.demon ? Random.Range(1, 5) : enemy.enemyMagic;
        return new Damage(b, e, enemy.magicValue, c, enemyScript.bow.Length > 0, false, 0);
    }

    private void Deal(int hit, BlowMove move) =>
        HeroBlows.Land(this, enemyScript.playerManager?.playerHelth, damageStruct, hit, BlowSource.Of(enemyScript, move), enemyScript.numbers);
}
