using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Services;

namespace Gloomhold.Showcase.Visual;

/// <summary>A practice scene's hero record: a fresh hero with the sword, the characteristics and the
/// run's score the scene gives him, set when created (before any component has its first frame) and
/// shown on the status bar when there is one. Never saved, so a player's own hero is left as it was.</summary>
public sealed class TrainingHero : Component
{
    /// <summary>The scene's save of the hero.</summary>
    private HeroSave Save => Scene.State<HeroSave>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public Item? sword;

    /// <summary>Own values by position in the characteristic list; the others stay a fresh hero's.</summary>
    public IReadOnlyDictionary<int, int> characteristics = new Dictionary<int, int>();

    /// <summary>The score of the run so far.</summary>
    public int score;

    protected override void Created()
    {
        Save.HoldSavesForPractice(Scene.State<ScoreReports>());
        var hero = new PlayerClass("Player");
        if (sword != null)
        {
            hero.sword = sword;
            hero.currentSwordIndex = sword.index;
            hero.inventorySword.Add(sword.index);
        }
        hero.score = score;
        Hero.player = hero;
        foreach (var (position, value) in characteristics)
            if (position >= 0 && position < hero.characterList.Length)
                hero.characterList[position].bonus = value;
        hero.UpdateAbilitys(Host.State<GameCatalogue>().itemDataBase);
        Hero.alive = true;
        Hero.UpdateInformation();
    }
}
