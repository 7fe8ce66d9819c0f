using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Loot;

/// <summary>The hero's sword holder: shows the model of the wielded sword (child 0 holds one model per
/// catalogue sword, in catalogue order) and, for a magic sword, lights the glow effects at positions 1
/// and 2 of child 1.</summary>
public sealed class PlayerSword : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    // The holder's children: the models, the effects; and the effects that are the magic glow.
    public const int ModelChild = 0;
    public const int EffectsChild = 1;
    public const int FirstGlow = 1;
    public const int LastGlow = 2;

    public SceneObject? model;
    public SceneObject? fx;

    protected override void Created()
    {
        model = Owner.ChildCount > ModelChild ? Owner.GetChild(ModelChild) : null;
        fx = Owner.ChildCount > EffectsChild ? Owner.GetChild(EffectsChild) : null;
    }

    protected override void OnEnabled() => Scene.State<MenuChannels>().eventSetSwordModel += SetModel;

    protected override void OnDisabled() => Scene.State<MenuChannels>().eventSetSwordModel -= SetModel;

    protected override void FirstFrame() => SetModel();

    public void SetModel()
    {
        if (Hero.player is not { } hero)
            return;
        var sword = hero.sword;
        if (model != null)
            for (var i = 0; i < model.ChildCount; i++)
                model.GetChild(i).SetActive(i == sword.index);
        if (fx == null)
            return;
        var magic = sword.swordMageType != TypeDamageMage.none;
        for (var i = 0; i < fx.ChildCount; i++)
        {
            if (fx.GetChild(i).GetComponent<ParticleEffect>() is not { } effect)
                continue;
            if (magic && i is >= FirstGlow and <= LastGlow)
                effect.Play();
            else
                effect.Stop();
        }
    }
}
