namespace Gloomhold.Game.Hero;

/// <summary>The hero record as the game holds it: construction of a fresh hero and the level-up step.</summary>
[Serializable]
public class PlayerClass : HeroClass
{
    /// <summary>A fresh hero named <paramref name="n"/>: player level 1, the starting characteristics,
    /// 1,150 experience to the next level.</summary>
    public PlayerClass(string n)
    {
        name = n;
        settings = new Settings(false, 0.5f, 0.5f, 1.0f, true);
        experience = 0;
        experiencePoint = 0;
        keys = 0;
        score = 0;
        playerLevel = 0;
        gold = 0;
        currentExperience = 0;
        level = 1;
        experiencePointBonus = 5;
        CreateCharacteristicList();
        SetExperience();
    }

    /// <summary>One level up: the next player level, an artifact cell at levels 2, 4, 6, 10 and 15, and
    /// the threshold raised by the new level times 1,150.</summary>
    public void SetExperience()
    {
        var n = playerLevel;
        playerLevel = n + 1;
        if (n is 1 or 3 or 5 or 9 or 14)
            cellArtifactes += 1;
        experience += (n + 1) * 1150;
    }
}
