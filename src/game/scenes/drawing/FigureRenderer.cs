using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes.Drawing;

/// <summary>Says that the object is drawn as a character figure. The pose comes from the object's
/// animator when it has one; otherwise from <see cref="State"/> and <see cref="NormalizedTime"/>,
/// which scenes without an animator (the figure gallery) set themselves.</summary>
public sealed class FigureRenderer : Component
{
    public FigureKind Kind { get; set; }

    /// <summary>Overall size factor on top of the kind's own size.</summary>
    public float Scale { get; set; } = 1f;

    /// <summary>Colour of the held weapon (the hero's sword follows the wielded sword's element).</summary>
    public Rgba? WeaponColour { get; set; }

    /// <summary>The sword models, one of them shown: the shown child's <see cref="SwordLook"/> is the
    /// sword drawn in the hand (the hero's follows the wielded sword).</summary>
    public SceneObject? Weapons { get; set; }

    /// <summary>The look of the sword in the hand: the first shown child of <see cref="Weapons"/> with one.</summary>
    public SwordLook? HeldSword
    {
        get
        {
            if (Weapons == null)
                return null;
            for (var i = 0; i < Weapons.ChildCount; i++)
                if (Weapons.GetChild(i) is { ActiveSelf: true } model && model.GetComponent<SwordLook>() is { } look)
                    return look;
            return null;
        }
    }

    /// <summary>Animation state name ("idle", "run", "attack1", "dead", ...) when there is no animator.</summary>
    public string State { get; set; } = "idle";

    /// <summary>Progress through <see cref="State"/>, 0 to 1 (loops count up past 1).</summary>
    public float NormalizedTime { get; set; }
}
