using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The artifact page: child 0 holds the five cells, which unlock at player levels 2, 4, 6, 10 and 15
/// and show the worn artifacts in order; child 1's child 0 the inventory list, a row per artifact
/// carried, each with its price to sell, and its wear control while a cell is free and the hero's
/// level allows it. The list scrolls through a few rows (its <see cref="WindowedList"/>), so a hero
/// carrying thousands costs no more than one carrying twenty; a row's artifact is
/// <see cref="PositionOf"/>. Rebuilt each time the page is shown.
/// </summary>
public sealed class ArtifactesInfo : Component, IListRows
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The item catalogue the game plays with.</summary>
    private GameCatalogue Catalogues => Host.State<GameCatalogue>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public SceneObject? currentArtifactes;
    public SceneObject? inventoryArtifactes;
    public SceneObject? rowTemplate;
    /// <summary>The characteristics' pictures, in the order of the artifacts' bonus kinds.</summary>
    public string[] bonusAbility = [];
    public UpdateCharacteristicsInfo? abilityObject;
    public List<int> currentArtifactesValue;
    public int indexUI;

    /// <summary>The inventory positions listed, in order: those the catalogue has an entry for.</summary>
    private readonly List<int> _listed = [];
    private WindowedList? _rows;

    public ArtifactesInfo() => currentArtifactesValue = [.. ArtifactCells.UnlockLevels];

    protected override void Created()
    {
        currentArtifactes = Owner.ChildCount > 0 ? Owner.GetChild(0) : null;
        inventoryArtifactes = Owner.ChildCount > 1 && Owner.GetChild(1).ChildCount > 0 ? Owner.GetChild(1).GetChild(0) : null;
        if (abilityObject != null)
            bonusAbility = abilityObject.characteristicSprite;
        _rows = inventoryArtifactes?.GetComponent<WindowedList>();
        if (rowTemplate != null)
            _rows?.Bind(rowTemplate, this);
    }

    protected override void OnEnabled() => SetArtifactes();

    /// <summary>Fills the cells and the inventory from the hero record.</summary>
    public void SetArtifactes()
    {
        if (inventoryArtifactes == null || Hero.player is not { } hero)
            return;
        var catalogue = Catalogues.itemDataBase;
        if (currentArtifactes != null)
            for (var p = 0; p < currentArtifactes.ChildCount && p < currentArtifactesValue.Count; p++)
            {
                var cell = currentArtifactes.GetChild(p);
                var locked = hero.playerLevel < currentArtifactesValue[p];
                cell.GetChild(0).SetActive(locked);
                var worn = !locked && p < hero.currentArtifactes.Count && Entry(catalogue?.artifactes, hero.currentArtifactes[p]) != null;
                cell.GetChild(1).SetActive(worn);
                if (worn && cell.GetChild(1).GetChild(0).GetComponent<Image>() is { } icon)
                    icon.Picture = catalogue!.artifactes[hero.currentArtifactes[p]].icon;
            }
        _listed.Clear();
        indexUI = 0;
        if (catalogue != null)
            for (; indexUI < hero.inventoryArtifacte.Count; indexUI++)
                if (Entry(catalogue.artifactes, hero.inventoryArtifacte[indexUI]) != null)
                    _listed.Add(indexUI);
        _rows?.Show(_listed.Count);
    }

    /// <summary>The inventory position of the artifact that <paramref name="row"/> shows, or -1.</summary>
    public int PositionOf(SceneObject row) =>
        _rows?.ItemOf(row) is >= 0 and var item && item < _listed.Count ? _listed[item] : -1;

    /// <summary>Fills <paramref name="row"/> with the artifact listed <paramref name="item"/>th.</summary>
    public void FillRow(SceneObject row, int item)
    {
        if (Hero.player is not { } hero || Catalogues.itemDataBase is not { } catalogue ||
            item >= _listed.Count || _listed[item] >= hero.inventoryArtifacte.Count ||
            Entry(catalogue.artifactes, hero.inventoryArtifacte[_listed[item]]) is not { } artifact)
            return;
        var sell = row.GetChild(2);
        sell.SetActive(true);
        UiText.Say(sell.GetChild(0), artifact.price.ToString(CultureInfo.InvariantCulture));
        var info = row.GetChild(4);
        info.SetActive(true);
        UiText.Picture(info.GetChild(0), artifact.icon);
        var texts = artifact.Texts(Lang.Language);
        UiText.Say(info.GetChild(1), texts?.name ?? "");
        UiText.Say(info.GetChild(2), texts?.title ?? "");
        var bonus = (int)artifact.bonus;
        UiText.Picture(info.GetChild(3), bonus >= 0 && bonus < bonusAbility.Length ? bonusAbility[bonus] : "");
        var percent = bonus >= 0 && bonus < hero.characterList.Length && hero.characterList[bonus].percent;
        UiText.Say(info.GetChild(4), "+" + artifact.bonusValue.ToString(CultureInfo.InvariantCulture) + (percent ? "%" : ""));
        var wear = row.GetChild(1);
        var lockArea = row.GetChild(3);
        if (hero.playerLevel < artifact.requierLevel)
        {
            wear.SetActive(false);
            lockArea.SetActive(true);
            UiText.Say(lockArea.GetChild(0), artifact.requierLevel.ToString(CultureInfo.InvariantCulture));
            return;
        }
        wear.SetActive(hero.cellArtifactes > 0);
        lockArea.SetActive(false);
    }

    private static Item? Entry(List<Item>? catalogue, int position) =>
        catalogue != null && position >= 0 && position < catalogue.Count ? catalogue[position] : null;
}
