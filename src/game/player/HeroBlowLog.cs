using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Player;

/// <summary>
/// The last blows the hero took in this life, oldest first, at most <see cref="Capacity"/>: the hero's
/// health writes each blow that got through as it lands (the felling one marked), before the end screen
/// opens, and his return (a resurrection, a fresh run) clears it, so a death recap never shows a blow
/// from a former life. The scene owns it (<c>Scene.State&lt;HeroBlowLog&gt;()</c>); it keeps a fixed
/// ring, so a blow costs no allocation.
/// </summary>
public sealed class HeroBlowLog
{
    /// <summary>The blows kept: the recap's rows.</summary>
    public const int Capacity = 8;

    private readonly TakenBlow[] _ring = new TakenBlow[Capacity];
    private int _first;

    /// <summary>The blows kept, 0 to <see cref="Capacity"/>.</summary>
    public int Count { get; private set; }

    /// <summary>The blow <paramref name="index"/>, 0 the oldest kept.</summary>
    public TakenBlow this[int index] =>
        (uint)index < (uint)Count ? _ring[(_first + index) % Capacity] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>The last blow kept felled the hero.</summary>
    public bool EndsInDeath => Count > 0 && this[Count - 1].Killing;

    /// <summary>Keeps <paramref name="blow"/>, dropping the oldest when full.</summary>
    public void Took(in TakenBlow blow)
    {
        if (Count < Capacity)
        {
            _ring[(_first + Count) % Capacity] = blow;
            Count++;
            return;
        }
        _ring[_first] = blow;
        _first = (_first + 1) % Capacity;
    }

    /// <summary>The blow <paramref name="damage"/> from <paramref name="source"/> cost the hero
    /// <paramref name="cost"/> and left him <paramref name="health"/> (below 1: felled).</summary>
    public void Took(BlowSource source, Damage damage, int cost, int health)
    {
        var element = damage.elementalType is >= 1 and <= 4 ? (EnemyClass.EnemyMagic)damage.elementalType : EnemyClass.EnemyMagic.none;
        Took(new TakenBlow(source, element, cost, Math.Max(0, health), health <= 0));
    }

    /// <summary>The hero is back: a new life starts with no blows.</summary>
    public void Clear()
    {
        Array.Clear(_ring);
        _first = 0;
        Count = 0;
    }
}
