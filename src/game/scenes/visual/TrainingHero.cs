using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Scenes.Visual;

/// <summary>The training scene's hero record: a fresh hero with the sword and the characteristics the
/// scene gives him, set when created (before any component reads the record). Never saved, so a
/// player's own hero is left as it was.</summary>
public sealed class TrainingHero : Component
{
    public Item? sword;

    /// <summary>Own values by position in the characteristic list; the others stay a fresh hero's.</summary>
    public IReadOnlyDictionary<int, int> characteristics = new Dictionary<int, int>();

    protected override void Created()
    {
        GameController.HoldSavesForPractice();
        var hero = new PlayerClass("Player");
        if (sword != null)
        {
            hero.sword = sword;
            hero.currentSwordIndex = sword.index;
            hero.inventorySword.Add(sword.index);
        }
        HeroInformation.player = hero;
        foreach (var (position, value) in characteristics)
            if (position >= 0 && position < hero.characterList.Length)
                hero.characterList[position].bonus = value;
        hero.UpdateAbilitys();
        HeroInformation.alive = true;
    }
}
