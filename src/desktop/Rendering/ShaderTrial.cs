using Gloomhold.Engine.Scenes;

namespace Gloomhold.Desktop.Rendering;

/// <summary>One of the scene's shaders drawn once, small and off screen (with what the built scene
/// gives it to draw, where it needs that), so that the driver compiles it then.</summary>
internal sealed record ShaderTrial(string Name, Action<Scene> Try);
