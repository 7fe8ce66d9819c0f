using Gloomhold.Engine;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The look of every kind of floating number, so that a glance tells them apart in a crowd: what the
/// hero deals is white, gold and larger when critical, in its element's colour when it carries one;
/// what he takes is red, a deeper red and larger when critical, leaning to the element's colour when
/// it carries one; a blow that cost nothing is small and grey.
/// </summary>
public static class NumberLooks
{
    /// <summary>The height of a plain number's text in world units; the others are sized from it.</summary>
    public const float PlainSize = 0.5f;

    private const float ElementSize = PlainSize * 1.1f;
    private const float CriticalSize = PlainSize * 1.5f;
    private const float TakenSize = PlainSize * 1.1f;
    private const float MissSize = PlainSize * 0.75f;

    /// <summary>How far the red of a taken blow that carries an element leans to the element's colour.</summary>
    private const float TakenElementLean = 0.25f;

    public static readonly Rgba PlainColour = Rgba.White;
    public static readonly Rgba CriticalColour = new(1f, 0.78f, 0.12f);
    public static readonly Rgba TakenColour = new(1f, 0.3f, 0.25f);
    public static readonly Rgba TakenCriticalColour = new(1f, 0.1f, 0.12f);
    public static readonly Rgba MissColour = new(0.62f, 0.62f, 0.66f);

    /// <summary>The hero's elements by characteristic index: fire, ice, electricity, death.</summary>
    public static readonly Rgba[] HeroElements = [new(1f, 0.45f, 0.1f), new(0.45f, 0.8f, 1f), new(0.92f, 1f, 0.45f), new(0.75f, 0.4f, 1f)];

    /// <summary>The enemies' elements by <see cref="EnemyClass.EnemyMagic"/>: none, fire, ice, light, dead.</summary>
    public static readonly Rgba[] EnemyElements = [Rgba.White, new(1f, 0.45f, 0.1f), new(0.45f, 0.8f, 1f), new(1f, 1f, 0.6f), new(0.6f, 0.9f, 0.35f)];

    public static readonly NumberLook Miss = new(NumberKind.Miss, MissColour, MissSize);

    /// <summary>A hero's blow on an enemy: critical first, then its element when it carries elemental
    /// damage, else plain.</summary>
    public static NumberLook Dealt(Damage d) =>
        d.crit > 0 ? new(NumberKind.Critical, CriticalColour, CriticalSize)
        : d.damageElemental > 0 ? new(NumberKind.Element, HeroElements[Math.Clamp(d.elementalType, 0, HeroElements.Length - 1)], ElementSize)
        : new(NumberKind.Dealt, PlainColour, PlainSize);

    /// <summary>A blow that cost the hero health: critical first, then an enemy's element when it
    /// carries elemental damage, else plain.</summary>
    public static NumberLook Taken(Damage d) =>
        d.crit > 0 ? new(NumberKind.TakenCritical, TakenCriticalColour, CriticalSize)
        : d.damageElemental > 0 && d.elementalType > 0
            ? new(NumberKind.TakenElement, TakenColour.Lerp(EnemyElements[Math.Min(d.elementalType, EnemyElements.Length - 1)], TakenElementLean), TakenSize)
            : new(NumberKind.Taken, TakenColour, TakenSize);
}
