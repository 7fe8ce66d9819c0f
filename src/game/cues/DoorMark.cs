using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Cues;

/// <summary>The mark at one room's side of a doorway: the room it stands in and the hidden object that
/// shows it (a green glow on the floor and a green light).</summary>
public sealed record DoorMark(int Room, SceneObject Mark);
