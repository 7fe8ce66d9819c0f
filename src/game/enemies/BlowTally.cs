namespace Gloomhold.Game.Enemies;

/// <summary>The fight's running counts in the scene: enemies killed, blows the enemies took, blows they
/// dealt to the hero (strikes, shots, spells and burns) and rooms swept. The scene owns it
/// (<c>Scene.State&lt;BlowTally&gt;()</c>); shown in the state dump and told by the fight scene and the
/// player bot at exit.</summary>
public sealed class BlowTally
{
    public int kills;
    public int blowsDealt;
    public int blowsTaken;
    public int roomsSwept;
}
