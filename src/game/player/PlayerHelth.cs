using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Player;

/// <summary>The hero's health: takes every blow, lets the hero dodge, weighs armour, element and shield,
/// shows the hit, drives the health bar and ends the run at zero. It tells when a blow that got
/// through came from behind him (<see cref="StruckFromBehind"/>).</summary>
public sealed class PlayerHelth : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The blows of this life, which the death recap shows.</summary>
    private HeroBlowLog Blows => Scene.State<HeroBlowLog>();

    /// <summary>The short protection after a resurrection.</summary>
    public bool isResurection;

    private PlayerManager? playerManager;
    private HeroHitFlash? _flash;

    /// <summary>Current health, 0 to the hero's <c>helth</c>.</summary>
    public int currentHelth;

    // The hit effect shown last; a blow with an unknown hit code shows it again.
    private ParticleEffect? pS;

    /// <summary>A blow dealt from further than this off the hero's facing, in degrees, comes from behind him.</summary>
    public const float BehindDegrees = 90f;

    /// <summary>Raised when a blow that got through (struck, not dodged or absorbed) was dealt from
    /// behind the hero as he faced at that moment.</summary>
    public event Action? StruckFromBehind;

    protected override void Created()
    {
        playerManager = GetComponent<PlayerManager>();
        _flash = GetComponent<HeroHitFlash>();
    }

    protected override void FirstFrame()
    {
        if (Hero.player is not { } p)
            return;
        currentHelth = p.helth.value;
        GlideBar();
    }

    /// <summary>One blow from an enemy or a fire zone; <paramref name="hit"/> is the attack's hit code
    /// (0 to 6), which picks the hit effect; <paramref name="from"/> is where the dealer stands, null
    /// for a blow from no side (a burning floor); <paramref name="source"/> who dealt it with what, which
    /// the blow log keeps for the death recap.</summary>
    public void PlayerDamage(Damage damage, int hit, Vector3? from = null, BlowSource source = default)
    {
        if (Hero.player is not { } p)
            return;
        if (!Hero.alive || isResurection || Hero.isSkill || Paused.pause)
            return;
        var audio = playerManager?.audioManager;

        if (Random.Range(1, 101) < p.lucky.value)
        {
            audio?.PlayerCommonAudio(PlayerCue.Dodge);
            Journal(damage, hit, "dodged");
            return;
        }

        var total = damage.damage - p.armor.value + ElementPart(p, damage) + Math.Max(0, damage.crit - p.armor.value - 10 * p.lucky.value);
        if (Hero.isShield)
        {
            total -= 5 * p.death.value;
            if (total <= 0)
            {
                audio?.PlayerCommonAudio(PlayerCue.Dodge);
                Journal(damage, hit, "absorbed");
            }
            else
            {
                audio?.PlayerHits();
                SetDamage(hit, damage, total);
                Blows.Took(source, damage, total, currentHelth);
                Journal(damage, hit, "struck");
                TellFromBehind(from);
            }
        }
        else
        {
            // Every blow that gets through costs at least 1.
            if (total < 2)
                total = 1;
            audio?.PlayerHits();
            SetDamage(hit, damage, total);
            // Kept before the death check, so the end screen it opens finds the felling blow.
            Blows.Took(source, damage, total, currentHelth);
            Journal(damage, hit, "struck");
            TellFromBehind(from);
        }

        if (currentHelth > 0)
            return;
        Die(p);
    }

    /// <summary>The blow's element weighed against the hero: no guard at all multiplies it by 5, a weak
    /// guard doubles it, a guard at least as strong takes the matching resistance off; never below 0.
    /// An element the enemies do not have (outside 1 to 4) counts as none.</summary>
    private static int ElementPart(PlayerClass p, Damage damage)
    {
        var e = damage.damageElemental;
        var t = damage.elementalType;
        if (t is >= 1 and <= 4)
        {
            var guard = p.characterList[t + 4].value;
            if (guard == 0)
                e *= 5;
            else if (guard < e)
                e *= 2;
            else
                e -= p.characterList[t].value;
        }
        return Math.Max(0, e);
    }

    /// <summary>Shows the hit and takes <paramref name="damageMain"/> off the health; health may go
    /// below 0 here, the death check that follows sets it to 0.</summary>
    public void SetDamage(int hit, Damage damage, int damageMain)
    {
        var hits = playerManager?.fXmanager?.hits ?? [];
        var e = damage.elementalType is >= 1 and <= 4 ? damage.elementalType : 0;
        var index = hit switch
        {
            0 or 1 or 3 or 5 when e > 0 => 10 + e,
            0 => 0,
            1 or 3 => 1,
            2 => 2,
            4 => 3 + e,
            5 => 10,
            6 => Random.Range(7, 11),
            _ => -1,
        };
        if (index >= 0 && index < hits.Length)
            pS = hits[index];
        if (pS != null)
        {
            pS.Owner.Position = Owner.Position + new Vector3(0, 1f, 0);
            pS.Play();
        }
        currentHelth -= damageMain;
        GlideBar();
        _flash?.Struck(currentHelth, Hero.player?.helth.value ?? 0);
    }

    private void Die(PlayerClass p)
    {
        currentHelth = 0;
        if (p.carma == CharactersClass.Carma.negative)
            p.currentDead = true;
        p.bossMeet = false;
        Hero.shieldAtDeath = Hero.isShield;
        Hero.Shield?.StopPlay();
        Hero.alive = false;
        playerManager?.animator?.Play("dead");
        playerManager?.audioManager?.PlayerCommonAudio(PlayerCue.Death);
        if (playerManager?.mainInput is { } input)
            input.attack = false;
        Host.Journal.Write("death", "carma", p.carma, "currentDead", p.currentDead, "score", p.score);
        Hero.EndGame(Scene.State<HeroSave>());
        playerManager?.audioManager?.WinAudio(WinCue.HeroDeath);
    }

    /// <summary>Glides the health bar to the share of health left, as a sequence of this component.</summary>
    private void GlideBar()
    {
        if (playerManager?.playerBar is not { } bar || Hero.player is not { } p)
            return;
        var share = p.helth.value > 0 ? (float)currentHelth / p.helth.value : 0f;
        StartSequence(bar.UpdateValue(share, playerManager.sliderHelth));
    }

    /// <summary>Whether a blow dealt from <paramref name="from"/> comes from behind the hero, as he
    /// faces now; a dealer where he stands comes from no side.</summary>
    public bool FromBehind(Vector3 from)
    {
        var to = MathUtil.Flat(from - Owner.Position);
        var facing = MathUtil.Flat(Owner.Forward);
        if (to.LengthSquared() < 1e-6f || facing.LengthSquared() < 1e-6f)
            return false;
        return Vector3.Dot(Vector3.Normalize(to), Vector3.Normalize(facing)) < MathF.Cos(BehindDegrees * MathF.PI / 180f);
    }

    private void TellFromBehind(Vector3? from)
    {
        if (from is { } at && FromBehind(at))
            StruckFromBehind?.Invoke();
    }

    private void Journal(Damage damage, int hit, string result) =>
        Host.Journal.Write("blow taken", "damage", damage, "hit", hit, "result", result, "currentHelth", currentHelth);
}
