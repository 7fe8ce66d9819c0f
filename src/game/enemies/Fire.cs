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

    private SceneObject? player;
    private PlayerManager? playerManager;
    private bool isFire;
    private Damage damageStruct;
    private SceneObject? gameManager;
    private AudioManager? audioManager;
    private DamageNumbers? _numbers;

    /// <summary>A burn is in progress.</summary>
    public bool IsBurning => isFire;

    protected override void Created()
    {
        player = Scene.Find("player");
        playerManager = player?.GetComponent<PlayerManager>();
        gameManager = Scene.Find("GameManager");
        audioManager = gameManager?.GetComponent<AudioManager>();
        _numbers = Scene.Find(DamageNumbers.ObjectName)?.GetComponent<DamageNumbers>();
    }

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
        HeroBlows.Land(this, playerManager?.playerHelth, damageStruct, 0, Owner.Name, _numbers);
        audioManager?.SwordMagicDamage((int)Bonus.fire);
        isFire = true;
        yield return Wait.Seconds(LockSeconds);
        isFire = false;
    }
}
