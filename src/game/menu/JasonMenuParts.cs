namespace Gloomhold.Game.Menu;

/// <summary>The menu-part information as it is written in its JSON resource: one text per menu part.</summary>
public sealed class JasonMenuParts
{
    public string[] InfoMenuParts = [];
}
