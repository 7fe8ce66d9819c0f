using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Player;

/// <summary>One blow that got through to the hero: who dealt it and with what, its element (an enemy's
/// magic kind, none outside 1 to 4), what it cost him, the health he had left after it (0 once down)
/// and whether it was the one that felled him.</summary>
public readonly record struct TakenBlow(BlowSource Source, EnemyClass.EnemyMagic Element, int Damage, int HealthLeft, bool Killing);
