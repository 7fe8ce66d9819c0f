using Gloomhold.Engine;

namespace Gloomhold.Game.Enemies;

/// <summary>How a floating number looks: what it tells, its colour and the height of its text in
/// world units.</summary>
public readonly record struct NumberLook(NumberKind Kind, Rgba Colour, float Size);
