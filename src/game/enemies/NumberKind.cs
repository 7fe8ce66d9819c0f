namespace Gloomhold.Game.Enemies;

/// <summary>What a floating number tells: a blow the hero dealt (plain, critical or carrying an
/// element), one he took (the same three), or a blow that cost nothing.</summary>
public enum NumberKind
{
    Dealt,
    Critical,
    Element,
    Taken,
    TakenCritical,
    TakenElement,
    Miss,
}
