using System.Collections;
using System.Numerics;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Player;

/// <summary>
/// Turns the hero's animation moments into blows and skills. The animations call <see cref="Begin"/>
/// when a swing starts, <see cref="Steps"/> on each footfall, <see cref="Damage"/> when a blow lands and
/// <see cref="Skill"/> when a skill lets go. Every call reads the hero record afresh, so an upgrade or a
/// new sword counts from the next blow. Each blow is handed to the struck object's blow targets
/// (<see cref="IBlowTarget"/>) as a record.
/// </summary>
public sealed class Attack : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The layers searched for targets: layer 12 only, where the scene puts the enemies.</summary>
    private const int layerMask = 4096;

    /// <summary>Reach of a sword blow.</summary>
    private const float distanceAttack = 1.5f;

    /// <summary>Radius of the thrust along the world's forward axis.</summary>
    private const float ThrustRadius = 1f;

    private const float GroundRadius = 3f;
    private const float BirdRadius = 2f;
    private const float BirdReach = 10f;

    // The skill numbers the skills' animations release (Skill), each with its effect and sound.
    public const int PlainSkill = 0;
    public const int GroundSkill = 1;
    public const int BirdSkill = 2;
    public const int ShieldSkill = 3;
    public const int HealSkill = 4;

    // The sword blows the animations strike (Damage): a swing in front, all around, a thrust.
    public const int FrontBlow = 0;
    public const int AroundBlow = 1;
    public const int ThrustBlow = 2;

    /// <summary>How high over the hero's feet each skill's effect is released, by skill number.</summary>
    private static readonly float[] SkillHeights = [1f, 0.1f, 0.5f, 0f, 3f];

    private PlayerManager? playerManager;

    // Reused by every blow, so that fighting allocates nothing: the query results (far more than can
    // stand in reach).
    private readonly Collider[] _colliders = new Collider[64];
    private readonly RaycastHit[] _hits = new RaycastHit[64];

    protected override void Created() => playerManager = GetComponent<PlayerManager>();

    /// <summary>A swing starts: its sound, and the attack-start effect where it stands.</summary>
    public void Begin()
    {
        playerManager?.audioManager?.PlayerCommonAudio(PlayerCue.Swing);
        Play(playerManager?.fXmanager?.common, PlayerFXmanager.AttackStart);
    }

    /// <summary>A footfall.</summary>
    public void Steps() => playerManager?.audioManager?.PlayerSteps();

    /// <summary>
    /// One sword blow: <paramref name="skill"/> <see cref="FrontBlow"/> for a swing in front of the hero,
    /// <see cref="AroundBlow"/> for a blow all around him, <see cref="ThrustBlow"/> for a thrust along
    /// the world's forward axis (other values swing in front). A skill's blow (above 0) is a spell and crits only on a roll 25 harder. A miss halves the blow, and the
    /// element part of the whole call with it, for the targets that follow too.
    /// </summary>
    public void Damage(int skill)
    {
        if (Hero.player is not { } p)
            return;
        var sword = p.sword;
        var audio = playerManager?.audioManager;
        var fx = playerManager?.fXmanager;

        var magic = false;
        var drawn = -1;
        var elementalType = 0;
        var element = 0;
        if (sword.swordMageType != TypeDamageMage.none)
        {
            magic = Random.Range(1, 101) < sword.mageDamage + p.lucky.value;
            if (magic)
            {
                drawn = Random.Range(0, 4);
                if (p.characterList[drawn].value > 0)
                {
                    elementalType = drawn;
                    element = p.characterList[drawn].value + 5;
                }
            }
        }
        var slash = element > 0 ? PlayerFXmanager.ElementSlash(elementalType) : PlayerFXmanager.PlainSlash;
        Play(fx?.slashes, slash);
        audio?.PlayerSlash(slash);
        var isSpell = skill > 0;
        if (isSpell)
            audio?.PlayerSkill(PlainSkill);

        var at = Owner.Position;
        var found = skill switch
        {
            AroundBlow => Scene.Physics.OverlapSphere(at, distanceAttack, layerMask, _colliders),
            ThrustBlow => Scene.Physics.OverlapCapsule(at, at + new Vector3(0, 0, distanceAttack), ThrustRadius, layerMask, _colliders),
            _ => Scene.Physics.OverlapSphere(at + Owner.Forward * distanceAttack, distanceAttack, layerMask, _colliders),
        };
        for (var i = 0; i < found; i++)
        {
            var damage = Random.Range(sword.damageMin, sword.damageMax + 1) + p.attack.value + 5;
            var missed = Random.Range(1, 101) > p.accurcy.value;
            var crit = 0;
            var c = 0;
            if (missed)
            {
                damage -= damage * 50 / 100;
                if (damage < 0)
                    damage = 1;
                element -= element * 50 / 100;
                if (element < 0)
                    element = 0;
            }
            else
            {
                c = Random.Range(1, 101);
                if (isSpell)
                    c += 25;
                if (c <= p.lucky.value)
                    crit = p.attack.value + sword.damageMax;
            }
            var record = new Damage(damage, elementalType, element, crit, false, isSpell, 0);
            var target = _colliders[i].Owner;
            if (Host.Journal.Enabled)
                Host.Journal.Write("blow dealt", "target", target.Name, "by", skill > 0 ? $"sword, skill {skill}" : "sword",
                    "rolls", Rolls(magic, drawn, element > 0 ? elementalType : -1, missed, c, isSpell, crit > 0), "record", record.ToString());
            IBlowTarget.Strike(target, record);
        }
        Array.Clear(_colliders, 0, found);
    }

    /// <summary>Releases skill <paramref name="number"/> (0 to 4): its action, then its effect over the
    /// hero and its sound. The plain skill is an effect only, the ground skill strikes the ground around
    /// the hero, the bird flies ahead, the shield rises, the heal heals.</summary>
    public void Skill(int number)
    {
        if (number < 0 || number >= SkillHeights.Length)
            return;
        switch (number)
        {
            case GroundSkill:
                GroundDamage();
                break;
            case BirdSkill:
                Bird();
                break;
            case ShieldSkill:
                Hero.isShield = true;
                break;
            case HealSkill:
                Heal();
                break;
        }
        if (playerManager?.fXmanager?.skills is { } skills && number < skills.Length)
        {
            var effect = skills[number];
            effect.Owner.Position = Owner.Position + new Vector3(0, SkillHeights[number], 0);
            if (number == BirdSkill)
                effect.Owner.Rotation = Owner.Rotation;
            effect.Play();
        }
        playerManager?.audioManager?.PlayerSkill(number);
        Host.Journal.Write("skill released", "number", number, "isShield", Hero.isShield);
    }

    /// <summary>Strikes every enemy within 3 units of the hero with ice.</summary>
    public void GroundDamage()
    {
        if (Hero.player is not { } p)
            return;
        var record = new Damage(2 * p.attack.value, 0, 2 * p.ice.value, 2 * p.attack.value, false, true, 1);
        var found = Scene.Physics.OverlapSphere(Owner.Position, GroundRadius, layerMask, _colliders);
        for (var i = 0; i < found; i++)
        {
            var target = _colliders[i].Owner;
            Dealt(target, "ground", record);
            IBlowTarget.Strike(target, record);
        }
        Array.Clear(_colliders, 0, found);
    }

    /// <summary>Sends the fire bird ahead along the hero's facing: everything on its 10 units of way is
    /// struck, each body once per collider it has in the way.</summary>
    public void Bird()
    {
        if (Hero.player is not { } p)
            return;
        var record = new Damage(2 * p.attack.value, 0, 2 * p.fire.value, 2 * p.attack.value, false, true, 2);
        var found = Scene.Physics.SphereCastAll(Owner.Position + new Vector3(0, 0, 1f), BirdRadius, Owner.Forward, BirdReach,
            layerMask, _hits);
        for (var i = 0; i < found; i++)
        {
            // A collider of a body stands for the body's object.
            var target = _hits[i].Object;
            Dealt(target, "bird", record);
            IBlowTarget.Strike(target, record);
        }
        Array.Clear(_hits, 0, found);
    }

    /// <summary>Raises the shield for ten seconds, as a timed sequence of this component. The shield
    /// skill does not use it: its shield lasts as long as its effect plays.</summary>
    public IEnumerator Shield()
    {
        Hero.isShield = true;
        yield return Wait.Seconds(ShieldFollowPlayer.ShieldSeconds);
        Hero.isShield = false;
    }

    /// <summary>Heals a share of the hero's maximum health that grows with electricity (4 % without
    /// it), never past the maximum, and glides the health bar there.</summary>
    private void Heal()
    {
        if (Hero.player is not { } p || playerManager?.playerHelth is not { } health)
            return;
        // Single precision and truncated, as the game has always healed.
        var share = p.electricity.value * 0.02f + 0.04f;
        var amount = (int)(share * p.helth.value);
        health.currentHelth += amount;
        if (health.currentHelth > p.helth.value)
            health.currentHelth = p.helth.value;
        var value = (float)health.currentHelth / p.helth.value;
        if (playerManager.playerBar is { } bar)
            StartSequence(bar.UpdateValue(value, playerManager.sliderHelth));
        Host.Journal.Write("hero healed", "amount", amount, "currentHelth", health.currentHelth);
    }

    private void Dealt(SceneObject target, string by, Damage record)
    {
        if (Host.Journal.Enabled)
            Host.Journal.Write("blow dealt", "target", target.Name, "by", by, "rolls", "none", "record", record.ToString());
    }

    private static string Rolls(bool magic, int drawn, int element, bool missed, int c, bool isSpell, bool crit)
    {
        var magicText = magic ? $"magic, drew {(Bonus)drawn}" : "no magic";
        var elementText = element >= 0 ? $"element {(Bonus)element}" : "no element";
        // A skill's blow rolls 25 harder; the roll is shown as drawn, with the 25 beside it.
        var roll = isSpell ? $"{c - 25} + 25" : $"{c}";
        var blowText = missed ? "miss" : crit ? $"hit, crit (roll {roll})" : $"hit, no crit (roll {roll})";
        return $"{magicText}; {elementText}; {blowText}";
    }

    private static void Play(ParticleEffect[]? effects, int i)
    {
        if (effects != null && i >= 0 && i < effects.Length)
            effects[i].Play();
    }
}
