using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>The hero menu's first page: the hero's portrait and name, his level and experience toward
/// the next one, and his twelve characteristics. Filled each time it is shown.</summary>
public sealed class HeroPage : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public Text? heroName;
    public Text? level;
    public Text? experience;
    public Slider? experienceBar;
    /// <summary>The characteristics' rows in <c>characterList</c> order: name and value.</summary>
    public Text[] names = [];
    public Text[] values = [];
    public string[] russian = [];
    public string[] english = [];
    /// <summary>"Level" by language.</summary>
    public string[] levelCaption = ["", ""];

    protected override void OnEnabled() => Fill();

    public void Fill()
    {
        if (Hero.player is not { } hero)
            return;
        var language = Lang.Language;
        if (heroName != null)
            heroName.Value = hero.name;
        if (level != null)
            level.Value = $"{levelCaption[Math.Min(language, levelCaption.Length - 1)]} {hero.playerLevel.ToString(CultureInfo.InvariantCulture)}";
        if (experience != null)
            experience.Value = $"{hero.currentExperience.ToString(CultureInfo.InvariantCulture)} / {hero.experience.ToString(CultureInfo.InvariantCulture)}";
        if (experienceBar != null)
        {
            experienceBar.MaxValue = Math.Max(hero.experience, 1);
            experienceBar.Value = hero.currentExperience;
        }
        var captions = language != 0 ? english : russian;
        for (var i = 0; i < hero.characterList.Length; i++)
        {
            if (i < names.Length)
                names[i].Value = i < captions.Length ? captions[i] : "";
            if (i < values.Length)
            {
                var c = hero.characterList[i];
                values[i].Value = c.DisplayText();
                values[i].Color = UpdateCharacteristicsInfo.ValueColour(c);
            }
        }
    }
}
