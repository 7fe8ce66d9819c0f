using System.Collections;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// A burning floor: while a collider stays in its volume (the layers admit only the hero) it burns
/// him with fire that grows with his levels, at most once every <see cref="LockSeconds"/>, and never
/// while a teleport carries him away.
/// </summary>
public sealed class Fire : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    public const float LockSeconds = 0.25f;

    // Handed in by the scene: the hero it burns, the cue player and where the burns' numbers show.
    public PlayerManager? playerManager;
    public AudioManager? audioManager;
    public DamageNumbers? numbers;

    private bool isFire;
    private Damage damageStruct;

    /// <summary>A burn is in progress.</summary>
    public bool IsBurning => isFire;

    // A zone hidden in the middle of its lock would otherwise never burn again once shown.
    protected override void OnEnabled() => isFire = false;

    protected override void TriggerStay(Collider other)
    {
        if (!Run.inTeleport && !isFire)
            StartSequence(Burn());
    }

    private IEnumerator Burn()
    {
        damageStruct = default;
        damageStruct.elementalType = (int)EnemyClass.EnemyMagic.fire;
        var hero = Hero.player;
        var f = hero == null ? 0 : Saturating.Multiply(Saturating.Add(hero.gameLevel, hero.playerLevel, hero.dungeonLevel), 4);
        damageStruct.damage = f;
        damageStruct.damageElemental = f;
        HeroBlows.Land(this, playerManager?.playerHelth, damageStruct, 0, BlowSource.Burn(Owner.Name), numbers);
        audioManager?.SwordMagicDamage((int)Bonus.fire);
        isFire = true;
        yield return Wait.Seconds(LockSeconds);
        isFire = false;
    }
}
