using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>The effects and drop chests that the enemies of one spawner share; on the spawner's
/// object, filled by the scene.</summary>
public sealed class EnemyManager : Component
{
    /// <summary>0: the chest shown where a monster or lich dies; 1: where a boss dies.</summary>
    public SceneObject[] chestBoss = [];

    /// <summary>0: gold drop; 1 and 2: skull and bones; 3: the enemy skill's hit (may be absent).</summary>
    public ParticleEffect?[] generalEffects = [];

    /// <summary>0: the plain hit.</summary>
    public ParticleEffect[] hitParticle = [];

    /// <summary>One per hero element index (fire, ice, electricity, death).</summary>
    public ParticleEffect[] magicHit = [];

    /// <summary>By hero skill: entry spellID − 1.</summary>
    public ParticleEffect[] spellHit = [];

    /// <summary>The death explosions of the four bosses by child position; entry 3 also the demon's.</summary>
    public ParticleEffect[] bossExpl = [];

    public AudioClip? skullSound;
    public AudioClip? goldSound;
    public AudioClip? hitSkillAudio;
}
