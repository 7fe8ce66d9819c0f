namespace Gloomhold.Game.Hero;

/// <summary>
/// The item catalogue. The hero record stores positions, never items: a sword's position in
/// <see cref="swords"/>, an artifact's or a relic's in <see cref="artifactes"/>, and every entry's
/// <c>index</c> is that position. The relics are entries of <see cref="artifactes"/> listed again in
/// <see cref="relic"/>.
/// </summary>
public class ItemDataBase
{
    public List<Item> swords = [];
    public List<Item> artifactes = [];
    public List<Item> relic = [];
}
