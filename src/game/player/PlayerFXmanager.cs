using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>The hero's effects, filled by the scene; no behaviour of its own.</summary>
public sealed class PlayerFXmanager : Component
{
    /// <summary>Shown on the hero when struck, by the blow's hit code and element (15, see
    /// <see cref="PlayerHelth.SetDamage"/>).</summary>
    public ParticleEffect[] hits = [];

    /// <summary>Not read by the game.</summary>
    public ParticleEffect[] magicHits = [];

    /// <summary>0 plain slash; 1 fire, 2 ice, 3 electricity, 4 death.</summary>
    public ParticleEffect[] slashes = [];

    /// <summary>One per skill number 0 to 4.</summary>
    public ParticleEffect[] skills = [];

    /// <summary>0 resurrection, 2 boss victory, 3 demon victory, 4 attack start.</summary>
    public ParticleEffect[] common = [];
}
