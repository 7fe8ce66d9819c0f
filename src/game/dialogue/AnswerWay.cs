namespace Gloomhold.Game.Dialogue;

/// <summary>Where pressing an answer takes the conversation.</summary>
public enum AnswerWay
{
    /// <summary>It closes, or accepts the quest, which closes it too.</summary>
    Ends,
    /// <summary>Another node shows: of the same dialogue, or node 0 of another.</summary>
    Moves,
    /// <summary>The hero turns bastard and the stranger picks the dialogue afresh; nothing else happens.</summary>
    PicksAgain,
}
