namespace Gloomhold.Game.Dialogue;

/// <summary>Interchangeable wordings of one answer; one is picked at random when the answer is shown.</summary>
[Serializable]
public class PlayerVariantAnswer
{
    public List<string> playerAnswer = [];
}
