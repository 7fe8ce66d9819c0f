using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>The hero menu's first page: the hero's portrait and name, his level and experience toward
/// the next one, the status bar's counters each with its name (gold, upgrade points, score), and his
/// twelve characteristics. Filled each time it is shown.</summary>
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

    /// <summary>The status bar's counters the page names beside their values, top to bottom (the level
    /// has its own line).</summary>
    public HudCounter[] counters = [HudCounter.Gold, HudCounter.UpgradePoints, HudCounter.Score];
    public CounterNames? counterNames;
    public Text[] counterCaptions = [];
    public Text[] counterValues = [];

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
        for (var i = 0; i < counters.Length; i++)
        {
            if (i < counterCaptions.Length && counterNames != null)
                counterCaptions[i].Value = counterNames.Of(counters[i])[language];
            if (i < counterValues.Length)
                counterValues[i].Value = CounterValue(hero, counters[i]).ToString(CultureInfo.InvariantCulture);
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

    /// <summary>What the status bar shows for <paramref name="counter"/>.</summary>
    private static int CounterValue(PlayerClass hero, HudCounter counter) => counter switch
    {
        HudCounter.Gold => hero.gold,
        HudCounter.UpgradePoints => hero.experiencePoint,
        HudCounter.Score => hero.score,
        HudCounter.Level => hero.playerLevel,
        _ => 0,
    };
}
