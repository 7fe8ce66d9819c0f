namespace Gloomhold.Game.Dialogue;

/// <summary>
/// The dialogue database: every dialogue of the stranger, addressed by position. The manager picks
/// dialogues 0 to 9 by fixed positions, so a usable database holds at least ten.
/// </summary>
public class DataBaseDialogue
{
    public int localizationNumber = 1;
    public List<Dialogue> dialogues = [];
}
