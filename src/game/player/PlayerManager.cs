using System.Numerics;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;

namespace Gloomhold.Game.Player;

/// <summary>
/// The hub on the hero ("player"): every hero component, and the enemies and rooms, reach the others
/// through it. Takes its companions when created; the bars and the camera rig come from the scene.
/// </summary>
public sealed class PlayerManager : Component
{
    public Slider? sliderHelth;
    public Slider? sliderExperiance;
    /// <summary>The rig that carries the following camera; moved with the hero when he is placed.</summary>
    public SceneObject? cameraSystem;
    public SetEnemyRoom? firstLevel;
    public Animator? animator;
    /// <summary>The hero's body, reachable without an instance.</summary>
    public Body? rb;
    public MainInput? mainInput;
    public Attack? attackScript;
    public PlayerHelth? playerHelth;
    public PlayerBar? playerBar;
    public PlayerFXmanager? fXmanager;
    /// <summary>The cue player every hero component sounds through; set by the scene.</summary>
    public AudioManager? audioManager;

    protected override void Created()
    {
        animator = GetComponent<Animator>();
        rb = GetComponent<Body>();
        mainInput = GetComponent<MainInput>();
        attackScript = GetComponent<Attack>();
        playerHelth = GetComponent<PlayerHelth>();
        playerBar = GetComponent<PlayerBar>();
        fXmanager = GetComponent<PlayerFXmanager>();
    }

    /// <summary>Plays the victory effect <paramref name="i"/> (<see cref="PlayerFXmanager.BossVictory"/>,
    /// <see cref="PlayerFXmanager.DemonVictory"/>) over the hero.</summary>
    public void PlayerWin(int i)
    {
        if (fXmanager == null || i < 0 || i >= fXmanager.common.Length)
            return;
        var effect = fXmanager.common[i];
        effect.Owner.Position = Owner.Position + new Vector3(0, 2f, 0);
        effect.Play();
    }

}
