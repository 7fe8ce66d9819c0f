using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Loot;

/// <summary>
/// The artifact page: child 0 holds the five cells, which unlock at player levels 2, 4, 6, 10 and 15
/// and show the worn artifacts in order; child 1's child 0 the inventory list, a row per artifact
/// carried, each with its price to sell, and its wear control while a cell is free and the hero's
/// level allows it. The list scrolls and has a row for every artifact carried: it starts with 20 and
/// takes more when the inventory outgrows them. Rebuilt each time the page is shown.
/// </summary>
public sealed class ArtifactesInfo : Component
{
    public const int FirstRows = 20;

    public SceneObject? currentArtifactes;
    public SceneObject? inventoryArtifactes;
    public SceneObject? rowTemplate;
    /// <summary>The characteristics' pictures, in the order of the artifacts' bonus kinds.</summary>
    public string[] bonusAbility = [];
    public UpdateCharacteristicsInfo? abilityObject;
    public List<int> currentArtifactesValue;
    public int indexUI;

    public ArtifactesInfo() => currentArtifactesValue = [.. ArtifactCells.UnlockLevels];

    protected override void Created()
    {
        currentArtifactes = Owner.ChildCount > 0 ? Owner.GetChild(0) : null;
        inventoryArtifactes = Owner.ChildCount > 1 && Owner.GetChild(1).ChildCount > 0 ? Owner.GetChild(1).GetChild(0) : null;
        if (abilityObject != null)
            bonusAbility = abilityObject.characteristicSprite;
        AddRows(FirstRows);
    }

    protected override void OnEnabled() => SetArtifactes();

    private void AddRows(int count)
    {
        if (rowTemplate == null || inventoryArtifactes == null)
            return;
        for (var i = 0; i < count; i++)
            Scene.Instantiate(rowTemplate, inventoryArtifactes).SetActive(false);
    }

    /// <summary>Fills the cells and the inventory from the hero record.</summary>
    public void SetArtifactes()
    {
        if (inventoryArtifactes == null || HeroInformation.player is not { } hero)
            return;
        var catalogue = ItemDataManager.itemDataBase?.artifactes;
        foreach (var row in inventoryArtifactes.Children)
            row.SetActive(false);
        if (currentArtifactes != null)
            for (var p = 0; p < currentArtifactes.ChildCount && p < currentArtifactesValue.Count; p++)
            {
                var cell = currentArtifactes.GetChild(p);
                var locked = hero.playerLevel < currentArtifactesValue[p];
                cell.GetChild(0).SetActive(locked);
                var worn = !locked && p < hero.currentArtifactes.Count && Entry(catalogue, hero.currentArtifactes[p]) != null;
                cell.GetChild(1).SetActive(worn);
                if (worn && cell.GetChild(1).GetChild(0).GetComponent<Image>() is { } icon)
                    icon.Picture = catalogue![hero.currentArtifactes[p]].icon;
            }
        if (catalogue == null)
            return;
        // More carried than rows: the list grows, so nothing the hero owns is out of reach.
        if (hero.inventoryArtifacte.Count > inventoryArtifactes.ChildCount)
            AddRows(hero.inventoryArtifacte.Count - inventoryArtifactes.ChildCount);
        var language = LocalizationManager.Language;
        indexUI = 0;
        foreach (var a in hero.inventoryArtifacte)
        {
            var row = inventoryArtifactes.GetChild(indexUI);
            indexUI++;
            if (Entry(catalogue, a) is not { } item)
                continue;
            row.SetActive(true);
            var sell = row.GetChild(2);
            sell.SetActive(true);
            UiText.Say(sell.GetChild(0), item.price.ToString(CultureInfo.InvariantCulture));
            var info = row.GetChild(4);
            info.SetActive(true);
            UiText.Picture(info.GetChild(0), item.icon);
            var texts = item.Texts(language);
            UiText.Say(info.GetChild(1), texts?.name ?? "");
            UiText.Say(info.GetChild(2), texts?.title ?? "");
            var bonus = (int)item.bonus;
            UiText.Picture(info.GetChild(3), bonus >= 0 && bonus < bonusAbility.Length ? bonusAbility[bonus] : "");
            var percent = bonus >= 0 && bonus < hero.characterList.Length && hero.characterList[bonus].percent;
            UiText.Say(info.GetChild(4), "+" + item.bonusValue.ToString(CultureInfo.InvariantCulture) + (percent ? "%" : ""));
            var wear = row.GetChild(1);
            var lockArea = row.GetChild(3);
            if (hero.playerLevel < item.requierLevel)
            {
                wear.SetActive(false);
                lockArea.SetActive(true);
                UiText.Say(lockArea.GetChild(0), item.requierLevel.ToString(CultureInfo.InvariantCulture));
                continue;
            }
            wear.SetActive(hero.cellArtifactes > 0);
            lockArea.SetActive(false);
        }
    }

    private static Item? Entry(List<Item>? catalogue, int position) =>
        catalogue != null && position >= 0 && position < catalogue.Count ? catalogue[position] : null;
}
