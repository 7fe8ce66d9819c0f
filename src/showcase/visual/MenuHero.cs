using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Services;

namespace Gloomhold.Showcase.Visual;

/// <summary>The hero of the hero-menu scene: a hero of level 10 who owns every sword and wields the
/// fourth, carries more artifacts than the list's first rows (two of each of the first six) and wears
/// three, has points and gold to spend and his attack at its maximum. Set when created, never saved.</summary>
public sealed class MenuHero : Component
{
    /// <summary>The scene's save of the hero.</summary>
    private HeroSave Save => Scene.State<HeroSave>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public ItemDataBase? catalogue;

    protected override void Created()
    {
        Save.HoldSavesForPractice(Scene.State<ScoreReports>());
        var hero = new PlayerClass("Player");
        while (hero.playerLevel < 10)
            hero.SetExperience();
        hero.currentExperience = hero.experience / 3;
        if (catalogue != null)
        {
            hero.inventorySword.AddRange(catalogue.swords.Select(s => s.index));
            hero.currentSwordIndex = 3;
            hero.sword = catalogue.swords[3];
            hero.inventoryArtifacte.AddRange(catalogue.artifactes.Select(a => a.index));
            hero.inventoryArtifacte.AddRange(Enumerable.Range(0, 6));
            foreach (var worn in new[] { 4, 11, 16 })
            {
                hero.inventoryArtifacte.Remove(worn);
                hero.currentArtifactes.Add(worn);
                hero.cellArtifactes -= 1;
            }
        }
        hero.gold = 3000;
        hero.experiencePoint = 4;
        hero.attack.bonus = hero.attack.maxValue;
        Hero.player = hero;
        // The catalogue is published to the game on its first frame: the worn artifacts count from it here.
        hero.UpdateAbilitys(catalogue);
        Hero.alive = true;
        Hero.UpdateInformation();
    }
}
