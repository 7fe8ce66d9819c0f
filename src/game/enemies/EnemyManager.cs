using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>The effects and drop chests that the enemies of one spawner share; on the spawner's
/// object, filled by the scene.</summary>
public sealed class EnemyManager : Component
{
    // The entries of chestBoss: the chest shown where a monster or lich dies, where a boss dies.
    public const int MonsterChest = 0;
    public const int BossChest = 1;

    // The entries of generalEffects.
    public const int GoldBurst = 0;
    public const int SkullBurst = 1;
    public const int BonesBurst = 2;
    public const int SkillHit = 3;

    /// <summary>The entry of <see cref="hitParticle"/>: the plain hit.</summary>
    public const int PlainHit = 0;

    /// <summary>The entry of <see cref="bossExpl"/> that the demon shares with the last boss.</summary>
    public const int DemonExplosion = 3;

    /// <summary><see cref="MonsterChest"/>, <see cref="BossChest"/>.</summary>
    public SceneObject[] chestBoss = [];

    /// <summary><see cref="GoldBurst"/>, <see cref="SkullBurst"/>, <see cref="BonesBurst"/> and
    /// <see cref="SkillHit"/>, the enemy skill's hit (may be absent).</summary>
    public ParticleEffect?[] generalEffects = [];

    /// <summary><see cref="PlainHit"/>.</summary>
    public ParticleEffect[] hitParticle = [];

    /// <summary>One per hero element index (fire, ice, electricity, death).</summary>
    public ParticleEffect[] magicHit = [];

    /// <summary>By hero skill: entry spellID − 1.</summary>
    public ParticleEffect[] spellHit = [];

    /// <summary>The death explosions of the four bosses by child position from the first boss's; entry
    /// <see cref="DemonExplosion"/> also the demon's.</summary>
    public ParticleEffect[] bossExpl = [];

    public AudioClip? skullSound;
    public AudioClip? goldSound;
    public AudioClip? hitSkillAudio;
}
