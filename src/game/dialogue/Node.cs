namespace Gloomhold.Game.Dialogue;

/// <summary>One step of a dialogue: the answers offered, and per language the stranger's line and the
/// answers' wordings.</summary>
[Serializable]
public class Node
{
    public string name = "Новый узел";
    /// <summary>The node's number; the game addresses nodes by position.</summary>
    public int id;
    public List<PlayerAnswer> playerAnswers = [];
    /// <summary>By language index: 0 Russian, 1 English. A new node holds the Russian one only.</summary>
    public List<Localization> localizations = [new()];
}
