// Outside any namespace on purpose: the save names its types without one (see SaveOracle.csproj).
[Serializable]
public class PlayerClass : HeroClass
{
    /// <summary>A hero as a fresh one is stored: the characteristic table holds the named fields.</summary>
    public PlayerClass(string n)
    {
        name = n;
        settings = new Settings { music = 0.5f, sound = 0.5f, joystick = 1f, firstStart = true };
        playerLevel = 1;
        level = 1;
        experience = 1150;
        experiencePointBonus = 5;
        characterList = [fire, ice, electricity, death, attack, helth, armor, accurcy, miner, jesus, medal, lucky];
    }
}
