using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The sword page's list: the hero's own swords, each once and in catalogue order, with their damage,
/// magic and required level, the wielded one framed green. Choosing another sword wields it and tells
/// the sword holder. The list scrolls through a few rows (its <see cref="WindowedList"/>); a row's
/// sword is <see cref="SwordOf"/>. Rebuilt each time the page is shown. Row layout by child: 0 the frame (its child 0's child 0 the tinted
/// image, its child 2 the magic badge), 1 the choose area (child 0 its picture), 2 the lock area
/// (child 0 the level text), 3 the information (icon, name, title, damage, magic).
/// </summary>
public sealed class SelectSword : Component, IListRows
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The item catalogue the game plays with.</summary>
    private GameCatalogue Catalogues => Host.State<GameCatalogue>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public delegate void SwordModel();

    /// <summary>Raised when the wielded sword changes.</summary>

    public static readonly Rgba Wielded = new(0.3f, 1f, 0.3f);
    public static readonly Rgba ChooseTint = new(0.6f, 0.6f, 0.6f, 1f);

    public SceneObject? rowTemplate;
    public ItemDataBase? itemDataBase;
    /// <summary>The choose picture: 0 a sword that can be taken up, 1 the wielded one.</summary>
    public string[] swordComponents = ["", ""];
    public AudioManager? audioManager;

    /// <summary>The catalogue positions listed, in order: the swords the hero owns.</summary>
    private readonly List<int> _listed = [];
    private WindowedList? _rows;

    protected override void Created()
    {
        _rows = GetComponent<WindowedList>();
        if (rowTemplate != null)
            _rows?.Bind(rowTemplate, this);
    }

    protected override void OnEnabled() => SetSwords();

    private ItemDataBase? Catalogue => itemDataBase ?? Catalogues.itemDataBase;

    /// <summary>Shows the hero's swords, each in its own row.</summary>
    public void SetSwords()
    {
        _listed.Clear();
        if (Hero.player is { } hero && Catalogue is { } catalogue)
        {
            foreach (var s in hero.inventorySword)
                if (s >= 0 && s < catalogue.swords.Count)
                    _listed.Add(s);
            // A sword owned twice has one row.
            _listed.Sort();
            var distinct = 0;
            for (var i = 0; i < _listed.Count; i++)
                if (distinct == 0 || _listed[i] != _listed[distinct - 1])
                    _listed[distinct++] = _listed[i];
            _listed.RemoveRange(distinct, _listed.Count - distinct);
        }
        _rows?.Show(_listed.Count);
    }

    /// <summary>The sword that <paramref name="row"/> shows, or -1.</summary>
    public int SwordOf(SceneObject row) =>
        _rows?.ItemOf(row) is >= 0 and var item && item < _listed.Count ? _listed[item] : -1;

    /// <summary>Fills <paramref name="row"/> with the sword listed <paramref name="item"/>th.</summary>
    public void FillRow(SceneObject row, int item)
    {
        if (Hero.player is not { } hero || Catalogue is not { } catalogue || item >= _listed.Count ||
            _listed[item] >= catalogue.swords.Count)
            return;
        var sword = catalogue.swords[_listed[item]];
        var info = row.GetChild(3);
        UiText.Picture(info.GetChild(0), sword.icon);
        var texts = sword.Texts(Lang.Language);
        UiText.Say(info.GetChild(1), texts?.name ?? "");
        UiText.Say(info.GetChild(2), texts?.title ?? "");
        UiText.Say(info.GetChild(3), $"{sword.damageMin} - {sword.damageMax}");
        var frame = row.GetChild(0);
        var magic = sword.swordMageType != TypeDamageMage.none;
        frame.GetChild(2).SetActive(magic);
        UiText.Say(info.GetChild(4), magic ? $"{sword.mageDamage} %" : "");
        var choose = row.GetChild(1);
        var locked = row.GetChild(2);
        if (hero.playerLevel < sword.requierLevel)
        {
            choose.SetActive(false);
            locked.SetActive(true);
            UiText.Say(locked.GetChild(0), sword.requierLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }
        choose.SetActive(true);
        locked.SetActive(false);
        var wielded = sword.index == hero.sword.index;
        var picture = choose.GetChild(0).GetComponent<Image>();
        if (picture != null)
        {
            picture.Picture = swordComponents[wielded ? 1 : 0];
            picture.Color = ChooseTint;
        }
        if (frame.GetChild(0).GetChild(0).GetComponent<Image>() is { } tinted)
            tinted.Color = wielded ? Wielded : Rgba.White;
    }

    /// <summary>Wields sword <paramref name="i"/>; the one already wielded changes nothing.</summary>
    public void SwordButton(int i)
    {
        if (Hero.player is not { } hero || i == hero.currentSwordIndex || Catalogue is not { } catalogue ||
            i < 0 || i >= catalogue.swords.Count)
            return;
        hero.currentSwordIndex = i;
        hero.sword = catalogue.swords[i];
        audioManager?.MenuAudio(MenuCue.SwordChoice);
        Host.Journal.Write("sword chosen", "index", i, "name", hero.sword.EnglishName);
        SetSwords();
        Scene.State<MenuChannels>().SetSword();
    }


}
