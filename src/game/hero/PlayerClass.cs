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

    /// <summary>What each level adds to the threshold, times the new level.</summary>
    private const int ExperiencePerLevel = 1150;

    /// <summary>One level up: the next player level, an artifact cell at levels 2, 4, 6, 10 and 15, and
    /// the threshold raised by the new level times 1,150. At the highest level the numbers stay where
    /// they are.</summary>
    public void SetExperience()
    {
        playerLevel = Saturating.Add(playerLevel, 1);
        if (ArtifactCells.OpensAt(playerLevel))
            cellArtifactes = Saturating.Add(cellArtifactes, 1);
        experience = Saturating.Add(experience, Saturating.Multiply(playerLevel, ExperiencePerLevel));
    }
}
