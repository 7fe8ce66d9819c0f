namespace Gloomhold.Game.Enemies;

/// <summary>The fight's running count since the game started: enemies killed, blows the enemies took
/// and blows they dealt to the hero (strikes, shots, spells and burns). Shown in the state dump and
/// told by the fight scene at exit.</summary>
public static class BlowTally
{
    public static int kills;
    public static int blowsDealt;
    public static int blowsTaken;

    internal static void ResetStatics() => kills = blowsDealt = blowsTaken = 0;
}
