using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// An emitter that shoots at the hero (arrows, spells): it plays with the strike it was handed, and
/// every particle that collides deals that strike to the hero. Its particles' collision layers (scene
/// data) must be the hero's alone, or a shot into a wall would hurt him too.
/// </summary>
public sealed class Bow : Component
{
    private ParticleEffect? ps;
    private Damage damage;
    /// <summary>Not read by the game.</summary>
    public bool isSkill;
    /// <summary>The hero's health the shots strike; set by the scene.</summary>
    public PlayerHelth? playerHealth;
    private int hit;
    private BlowSource source;
    private EnemyScript? _shooter;

    protected override void Created()
    {
        ps = GetComponent<ParticleEffect>();
        _shooter = Owner.GetComponentInParent<EnemyScript>();
    }

    /// <summary>Takes the strike, its hit code and who shoots it with what, and shoots.</summary>
    public void DamageBow(Damage d, int h, BlowSource from = default)
    {
        damage = d;
        hit = h;
        source = from;
        ps?.Play();
    }

    protected override void ParticleCollision(SceneObject other) =>
        HeroBlows.Land(this, playerHealth, damage, hit, source with { By = _shooter?.FullName ?? Owner.Name }, _shooter?.numbers);
}
