namespace Gloomhold.Game.Dialogue;

/// <summary>A place in the conversation: node <see cref="Node"/> of dialogue <see cref="Dialogue"/>,
/// both by position.</summary>
public readonly record struct DialogueNode(int Dialogue, int Node);
