using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>The hero's effects, filled by the scene; no behaviour of its own.</summary>
public sealed class PlayerFXmanager : Component
{
    /// <summary>The entry of <see cref="slashes"/>, and of the slash sounds, for a slash without magic.</summary>
    public const int PlainSlash = 0;

    // The entries of common.
    public const int ResurrectionEffect = 0;
    public const int BossVictory = 2;
    public const int DemonVictory = 3;
    public const int AttackStart = 4;

    /// <summary>Shown on the hero when struck, by the blow's hit code and element (15, see
    /// <see cref="PlayerHelth.SetDamage"/>).</summary>
    public ParticleEffect[] hits = [];

    /// <summary>Not read by the game.</summary>
    public ParticleEffect[] magicHits = [];

    /// <summary><see cref="PlainSlash"/>, then one by element (<see cref="ElementSlash"/>): 1 fire,
    /// 2 ice, 3 electricity, 4 death.</summary>
    public ParticleEffect[] slashes = [];

    /// <summary>One per skill number 0 to 4.</summary>
    public ParticleEffect[] skills = [];

    /// <summary><see cref="ResurrectionEffect"/>, <see cref="BossVictory"/>, <see cref="DemonVictory"/>,
    /// <see cref="AttackStart"/>; entry 1 is not played.</summary>
    public ParticleEffect[] common = [];

    /// <summary>The entry of <see cref="slashes"/>, and of the slash sounds, for the hero's element
    /// <paramref name="element"/> (0 fire, 1 ice, 2 electricity, 3 death).</summary>
    public static int ElementSlash(int element) => element + 1;
}
