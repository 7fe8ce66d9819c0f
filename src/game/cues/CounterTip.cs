using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Cues;

/// <summary>One counter the tips name: the counter, the object it is shown in, and the area whose width
/// the pointer may be anywhere across (the status bar, for its rows; null for the object's own).</summary>
public sealed record CounterTip(HudCounter Counter, SceneObject Shown, SceneObject? Across = null);
