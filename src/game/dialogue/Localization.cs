namespace Gloomhold.Game.Dialogue;

/// <summary>One language of one node: the stranger's line in its variants and the wordings of every
/// answer, in the order of the node's answers.</summary>
[Serializable]
public class Localization
{
    public string name = "Русский";
    /// <summary>Interchangeable variants of the stranger's line; one is picked each time the node is shown.</summary>
    public List<string> npcText = [];
    public List<PlayerVariantAnswer> playerAllAnswers = [];
}
