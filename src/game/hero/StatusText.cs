using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Hero;

/// <summary>A line of the status bar until the interface's text widget is in the engine: it holds the
/// text the window will draw.</summary>
public sealed class StatusText : Component
{
    public string Value { get; set; } = "";
}
