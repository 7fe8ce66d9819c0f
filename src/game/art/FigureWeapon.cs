namespace Gloomhold.Game.Art;

/// <summary>What a figure holds: it decides the weapon's parts and how an attack looks.</summary>
internal enum FigureWeapon { None, Sword, Bow, Staff, Club, Axe, Claws, Fists, Lantern }
