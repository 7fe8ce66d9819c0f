namespace Gloomhold.Game.Tests.Hero.NewerBuild;

/// <summary>The hero record as a newer build might write it: the same record under the same name, with
/// three fields more.</summary>
[Serializable]
public class PlayerClass : Game.Hero.PlayerClass
{
    public int pets = 3;
    public string title = "Warden of the Deep";
    public bool hardcore = true;

    public PlayerClass(string n) : base(n)
    {
    }

    /// <summary>The stored text of <paramref name="hero"/>, as the game's own save writes it.</summary>
    public static string Encode(PlayerClass hero) =>
        Convert.ToBase64String(new Engine.Serialization.NrbfWriter(typeof(Game.Hero.PlayerClass).Assembly.FullName!).Write(hero));
}
