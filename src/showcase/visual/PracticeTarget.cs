using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Showcase.Visual;

/// <summary>A still practice target: keeps every blow's record it takes, writes it to the journal and
/// shows the last one on its label.</summary>
public sealed class PracticeTarget : Component, IBlowTarget
{
    /// <summary>The records received, oldest first.</summary>
    public readonly List<Damage> received = [];

    public TextLabel3D? label;

    public void TakeBlow(Damage damage)
    {
        received.Add(damage);
        Host.Journal.Write("practice hit", "target", Owner.Name, "count", received.Count, "record", damage.ToString());
        if (label != null)
            label.Value = Describe(damage);
    }

    /// <summary>A record as the label shows it: the blow, its element part with the element (the
    /// ground's is ice, the bird's fire), its critical part, and which skill dealt it.</summary>
    public static string Describe(Damage d)
    {
        var text = d.damage.ToString(CultureInfo.InvariantCulture);
        if (d.damageElemental > 0)
            text += $" +{d.damageElemental} {ElementName(d.spellID switch { 1 => 1, 2 => 0, _ => d.elementalType })}";
        if (d.crit > 0)
            text += $" crit {d.crit}";
        if (d.isSpell)
            text += d.spellID switch { 1 => " ground", 2 => " bird", _ => " skill" };
        return text;
    }

    private static string ElementName(int type) => type switch
    {
        0 => "fire",
        1 => "ice",
        2 => "electricity",
        3 => "death",
        _ => type.ToString(CultureInfo.InvariantCulture),
    };
}
