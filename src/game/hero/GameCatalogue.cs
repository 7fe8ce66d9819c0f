namespace Gloomhold.Game.Hero;

/// <summary>The item catalogue the game plays with, published by the catalogue's component when the
/// game scene starts; null before that or when it could not be loaded. The host keeps it for the
/// program's whole run (<c>Host.State&lt;GameCatalogue&gt;()</c>).</summary>
public sealed class GameCatalogue
{
    public ItemDataBase? itemDataBase;
}
