using Gloomhold.Engine;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The upgrade page: a row per characteristic (row i is <c>characterList[i]</c>) with its picture, name,
/// description and value, and a plus control that spends an upgrade point on it. The value is red at
/// the characteristic's maximum (and the plus is gone), green while worn artifacts raise it. Without
/// points the plus switches the menu to the gem shop. Row layout by child: 0 the texts (name, then
/// description), 1 the value (child 0), 2 the plus, 3 the picture (child 1).
/// </summary>
public sealed class UpdateCharacteristicsInfo : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public delegate void Shop1();

    /// <summary>Raised when an upgrade was asked for without points.</summary>

    public const int Rows = 12;
    public const int GemShopPage = 4;

    public static readonly Rgba Raised = new(0.35f, 1f, 0.35f);
    public static readonly Rgba Plain = new(0.75f, 0.75f, 0.75f);
    public static readonly Rgba AtMaximum = new(1f, 0.25f, 0.2f);

    /// <summary>The colour a characteristic's value is shown in: red at its maximum, green while
    /// artifacts raise it, grey otherwise.</summary>
    public static Rgba ValueColour(Characteristic c) => c.value >= c.maxValue ? AtMaximum : c.isUp ? Raised : Plain;

    public InfoPanel? infoPanel;
    /// <summary>The characteristics' pictures, in <c>characterList</c> order.</summary>
    public string[] characteristicSprite = [];
    public int index;
    public string[] russian = [];
    public string[] english = [];
    public string[] infoSkill = [];

    protected override void OnEnabled()
    {
        Scene.State<MenuChannels>().EventSkillButton += Info;
        SetLoc();
        Info();
    }

    protected override void OnDisabled() => Scene.State<MenuChannels>().EventSkillButton -= Info;

    protected override void FirstFrame() => SetLoc();

    /// <summary>Names, descriptions and pictures in the current language.</summary>
    public void SetLoc()
    {
        try
        {
            infoSkill = LoadTextFiles.Load(Host.Content, Host.State<GameLanguage>().Language, TextResources.Skills, TextResources.Separator);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: the characteristics' descriptions could not be read: {e.Message}");
        }
        var names = Lang.Language != 0 ? english : russian;
        for (var s = 0; s < Rows && s < Owner.ChildCount; s++)
        {
            var row = Owner.GetChild(s);
            if (row.GetChild(3).GetChild(1).GetComponent<Image>() is { } picture)
                picture.Picture = s < characteristicSprite.Length ? characteristicSprite[s] : null;
            var texts = row.GetChild(0);
            UiText.Say(texts.GetChild(0), s < names.Length ? names[s] : "");
            UiText.Say(texts.GetChild(1), s < infoSkill.Length ? infoSkill[s] : "");
        }
    }

    /// <summary>Writes every characteristic's value and shows the plus where it can still rise.</summary>
    public void Info()
    {
        if (Hero.player is not { } hero)
            return;
        for (var i = 0; i < Rows && i < Owner.ChildCount && i < hero.characterList.Length; i++)
        {
            var c = hero.characterList[i];
            var row = Owner.GetChild(i);
            if (row.GetChild(1).GetChild(0).GetComponent<Text>() is not { } value)
                continue;
            value.ShrinkToFit = true;
            value.MinFontSize = 0;
            value.MaxFontSize = 15;
            value.Color = ValueColour(c);
            row.GetChild(2).SetActive(c.value < c.maxValue);
            value.Value = c.DisplayText();
        }
    }

    /// <summary>The plus of row <paramref name="i"/>: one point raises the characteristic by its step;
    /// without points the gem shop opens instead.</summary>
    public void SetIndex(int i)
    {
        index = i;
        if (Hero.player is not { } hero || i < 0 || i >= hero.characterList.Length)
            return;
        if (hero.experiencePoint <= 0)
        {
            infoPanel?.SetMenuState(GemShopPage);
            Scene.State<MenuChannels>().Shop();
            return;
        }
        hero.experiencePoint -= 1;
        var c = hero.characterList[i];
        c.bonus = Saturating.Add(c.bonus, c.k);
        Hero.UpdateInformation();
        hero.UpdateAbilitys(Host.State<GameCatalogue>().itemDataBase);
        Info();
        Hero.ButtonSet(true);
        Host.Journal.Write("upgrade bought", "characteristic", i, "value", c.value, "points", hero.experiencePoint);
    }


}
