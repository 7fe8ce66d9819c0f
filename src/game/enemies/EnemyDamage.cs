using System.Collections;
using System.Numerics;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The enemy's receiving end: a blow costs health after armour (never less than one), shows its hit
/// and reaction and keeps the boss bar up to date. When health runs out the enemy dies: it tells the
/// scene's <see cref="EnemyDeaths"/> at once (the hero is paid, the room counts), plays its fall (a
/// boss's or the demon's victory, the gold burst, the dying pose), lies for its wait, leaves its skull
/// burst, drop chest or explosion, hides, and tells that its body has gone (the room counts the kill).
/// </summary>
public sealed class EnemyDamage : Component, IBlowTarget
{
    private BlowTally Tally => Scene.State<BlowTally>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>How long a boss or the demon lies before exploding, and an ordinary enemy before its skull burst.</summary>
    public const float BossSeconds = 4f;
    public const float DeathSeconds = 0.25f;

    private static readonly Vector3 HitHeight = new(0, 1.5f, 0);
    private static readonly Vector3 BurstHeight = new(0, 2f, 0);

    // Handed in by the scene: where this enemy's deaths are told, and the run state whose boss bar and
    // teleporters a boss's or the demon's fall shows.
    public EnemyDeaths? deaths;
    public GamePlayManager? gamePlayManager;

    private int number;
    private EnemyScript enemyScript = null!;
    private ParticleEffect? pS;

    private readonly EnemyDeath _death = new();

    /// <summary>The hit effect of the last blow.</summary>
    public ParticleEffect? LastHitEffect => pS;

    protected override void Created() => enemyScript = GetComponent<EnemyScript>()!;

    protected override void FirstFrame() => number = Owner.SiblingIndex;

    /// <summary>A blow of the hero's: ignored by a dead or dying enemy.</summary>
    public void TakeBlow(Damage d)
    {
        if (!enemyScript.alive)
            return;
        enemyScript.hit = true;
        Hit(d);
    }

    public void Hit(Damage damage)
    {
        var e = enemyScript;
        var enemy = e.enemy;
        var received = damage;
        damage.damage -= enemy.armor.value;
        var loss = damage.damage + damage.damageElemental + damage.crit;
        if (loss < 1)
            loss = 1;

        if (damage.isSpell)
            e.animator?.SetBool("knock", true);
        else if (e.enemyType is EnemyScript.EnemyType.skelet or EnemyScript.EnemyType.archer)
            e.animator?.SetBool("hit", true);

        var manager = e.enemyManager;
        ParticleEffect? effect;
        if (damage.spellID >= 1)
            effect = Entry(manager?.spellHit, damage.spellID - 1);
        else if (damage.damageElemental <= 0)
            effect = Entry(manager?.hitParticle, EnemyManager.PlainHit);
        else
        {
            effect = Entry(manager?.magicHit, damage.elementalType);
            e.audioManager?.SwordMagicDamage(damage.elementalType);
        }
        if (effect != null)
        {
            pS = effect;
            pS.Owner.Position = Owner.Position + HitHeight;
            pS.Play();
        }
        e.audioManager?.EnemyDamage();

        enemy.helth.value -= loss;
        Tally.blowsDealt++;
        e.ShowHealth();
        e.numbers?.Show(Owner.Position + new Vector3(0, FigureTop, 0), loss, NumberLooks.Dealt(damage));
        if (Host.Journal.Enabled)
            Host.Journal.Write("enemy hit", "name", e.FullName, "record", received.ToString(), "loss", loss, "helth", enemy.helth.value);

        var level = Run.level.levelType;
        if ((level == LevelType.bossLevel && e.enemyType == EnemyScript.EnemyType.boss) ||
            (level == LevelType.demonLevel && e.enemyType == EnemyScript.EnemyType.demon))
            Run.Manager?.UpdateValue(enemy.helth.value / (float)enemy.mainHelth);

        if (enemy.helth.value <= 0)
            StartSequence(Death());
    }

    /// <summary>Where over the enemy its numbers start: above the head of the tallest ordinary kind,
    /// and above a boss's.</summary>
    private float FigureTop => enemyScript.enemyType is EnemyScript.EnemyType.boss or EnemyScript.EnemyType.demon ? 3.9f : 2.3f;

    /// <summary>The death, as a sequence of the enemy: its first step runs at once inside the killing
    /// blow, so later blows of the same frame find the enemy dead. Hidden by the spawners' clearing
    /// during its wait, the enemy stops here, and its body never counts for the room.</summary>
    public IEnumerator Death()
    {
        var e = enemyScript;
        e.alive = false;
        e.ShowHealth();
        var death = _death.Of(e);
        deaths?.RaiseDied(death);
        Fall(death);
        Tally.kills++;
        if (Host.Journal.Enabled)
            Host.Journal.Write("enemy died", "name", e.FullName, "experiance", e.enemy.experiance, "gold", death.gold, "score", death.score);

        if (e.enemyType is EnemyScript.EnemyType.boss or EnemyScript.EnemyType.demon)
        {
            var index = e.enemyType == EnemyScript.EnemyType.demon ? EnemyManager.DemonExplosion : number - RandomEnemy.FirstBoss;
            yield return Wait.Seconds(BossSeconds);
            if (Entry(e.enemyManager?.bossExpl, index) is { } explosion)
            {
                explosion.Owner.Position = Owner.Position;
                explosion.Play();
            }
            if (e.enemyType == EnemyScript.EnemyType.boss)
                Chest(EnemyManager.BossChest);
            else
                gamePlayManager?.SetBossSlider(false);
        }
        else
        {
            yield return Wait.Seconds(DeathSeconds);
            SkullBoneFX();
            if (e.enemyType is EnemyScript.EnemyType.monster or EnemyScript.EnemyType.lich)
                Chest(EnemyManager.MonsterChest);
        }

        Owner.SetActive(false);
        deaths?.RaiseRemoved(e);
    }

    /// <summary>What the player sees and hears the moment the enemy falls: a boss that wins its level
    /// plays the victory, shows its teleporter and hides the boss bar, the demon plays his and shows the
    /// last teleporter; gold that fell bursts over the enemy; and every kind drops dead.</summary>
    private void Fall(EnemyDeath death)
    {
        var e = death.enemy;
        var wins = RoomProgress.WinsLevel(e.enemyType, Run.level.levelType);
        if (e.enemyType == EnemyScript.EnemyType.boss && wins)
        {
            e.RunWinAudio(WinCue.BossVictory);
            gamePlayManager?.ActivateTeleport(GamePlayManager.BossTeleporter);
            DemonBonus(PlayerFXmanager.BossVictory);
            gamePlayManager?.SetBossSlider(false);
        }
        else if (e.enemyType == EnemyScript.EnemyType.demon)
        {
            DemonBonus(PlayerFXmanager.DemonVictory);
            e.RunWinAudio(WinCue.DemonVictory);
        }
        if (death.goldFell)
            GoldBurst();
        // Every kind falls: a dying enemy's clip must not strike the hero any more.
        DyingPose();
        if (e.enemyType == EnemyScript.EnemyType.demon)
            gamePlayManager?.ActivateTeleport(GamePlayManager.DemonTeleporter);
    }

    /// <summary>The gold drop's burst over the enemy and its sound.</summary>
    private void GoldBurst()
    {
        if (Entry(enemyScript.enemyManager?.generalEffects, EnemyManager.GoldBurst) is { } burst)
        {
            burst.Owner.Position = Owner.Position + BurstHeight;
            burst.Play();
        }
        enemyScript.audioManager?.CommonEnemySound(EnemyCue.GoldDrop);
    }

    /// <summary>Outside the arena, shows drop chest <paramref name="i"/> where the enemy fell.</summary>
    public void Chest(int i)
    {
        if (Run.level.levelType == LevelType.arena)
            return;
        if (enemyScript.enemyManager is { chestBoss: var chests } && i >= 0 && i < chests.Length && chests[i] is { } chest)
        {
            chest.SetActive(true);
            chest.Position = Owner.Position;
        }
    }

    public void SkullBoneFX()
    {
        var effects = enemyScript.enemyManager?.generalEffects;
        if (Entry(effects, EnemyManager.SkullBurst) is { } skull)
        {
            skull.Owner.Position = Owner.Position + new Vector3(0, 2f, 0);
            skull.Play();
        }
        if (Entry(effects, EnemyManager.BonesBurst) is { } bones)
        {
            bones.Owner.Position = Owner.Position + new Vector3(0, 1.5f, 0);
            bones.Play();
        }
    }

    /// <summary>The hero's victory effect <paramref name="i"/>.</summary>
    public void DemonBonus(int i) => enemyScript.playerManager?.PlayerWin(i);

    /// <summary>Copies the pose of <paramref name="scr"/>'s tree onto <paramref name="dst"/>'s, child
    /// by child of the same name.</summary>
    public void CopyTransformsRecurse(SceneObject scr, SceneObject dst)
    {
        // The parent is posed before its children, so each child's own pose is written last. A
        // child with no namesake in the source is skipped with its whole subtree.
        dst.Position = scr.Position;
        dst.Rotation = scr.Rotation;
        foreach (var child in dst.Children)
            if (scr.FindChild(child.Name) is { } source)
                CopyTransformsRecurse(source, child);
    }

    private void DyingPose()
    {
        var animator = enemyScript.animator;
        if (animator == null)
            return;
        // Hit may have just set one of these flags, so they are cleared before the death clip
        // starts.
        animator.SetBool("hit", false);
        animator.SetBool("knock", false);
        animator.SetBool("run", false);
        animator.Play("dead");
    }

    /// <summary>
    /// Gives null for a missing array, an index out of range or an empty slot. Callers lean on
    /// this, since they pass computed indexes and skip the effect on null.
    /// </summary>
    private static ParticleEffect? Entry(ParticleEffect?[]? effects, int i) =>
        effects != null && i >= 0 && i < effects.Length ? effects[i] : null;
}
