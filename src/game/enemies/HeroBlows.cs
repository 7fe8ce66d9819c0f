using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// Where every blow that the enemies' side deals reaches the hero: the hero's damage intake weighs
/// it, and what it cost him is counted, journalled and shown over his head ("miss" when it cost
/// nothing: dodged, absorbed by the shield or ignored).
/// </summary>
internal static class HeroBlows
{
    private static readonly Vector3 NumberHeight = new(0, 2.3f, 0);

    /// <summary>Hands <paramref name="damage"/> with the hit code <paramref name="hit"/> to the hero's
    /// health; <paramref name="source"/> says who dealt it and with what (its name for the journal).</summary>
    public static void Land(Component from, PlayerHelth? health, Damage damage, int hit, BlowSource source, DamageNumbers? numbers)
    {
        if (health == null)
            return;
        var wasAlive = from.Scene.State<HeroState>().alive;
        var before = health.currentHelth;
        // A burning floor strikes from under the hero's feet, from no side.
        health.PlayerDamage(damage, hit, from is Fire ? null : from.Owner.Position, source);
        if (!wasAlive)
            return;
        var lost = before - health.currentHelth;
        from.Scene.State<BlowTally>().blowsTaken++;
        var journal = from.Host.Journal;
        if (journal.Enabled)
            journal.Write("hero struck", "by", source.By, "record", damage.ToString(), "hit", hit, "lost", lost);
        if (numbers == null)
            return;
        var at = health.Owner.Position + NumberHeight;
        if (lost > 0)
            numbers.Show(at, lost, NumberLooks.Taken(damage));
        else
            numbers.ShowMiss(at);
    }
}
