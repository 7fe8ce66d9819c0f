using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes;

/// <summary>A camera to look around the dungeon with until the following camera exists: it keeps
/// the place and direction the builder gave it.</summary>
public sealed class FreeLookCamera : Component
{
}
