using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Tests.Loot;

namespace Gloomhold.Game.Tests.Menu;

/// <summary>The game scene with the hero menu at hand: its pages, opening it on a page, and clicks on
/// what it shows.</summary>
internal sealed class MenuStage : IDisposable
{
    public MenuStage(Action<PlayerClass>? hero = null) => Stage = new LootStage(hero: hero);

    public LootStage Stage { get; }
    public Testing.TestGame Game => Stage.Game;
    public PlayerClass Hero => Stage.Hero;
    public SceneObject Menu => Stage.Scene.Find(MenuScreensBuilder.MenuName) ?? Stage.Scene.FindComponents<Game.Menu.MenuScreen>(includeInactive: true)
        .Single(m => m.Owner.Name == MenuScreensBuilder.MenuName).Owner;
    public InfoPanel Pages => Stage.Scene.FindComponents<InfoPanel>(includeInactive: true).Single();
    public SceneObject Page(int p) => Pages.Owner.GetChild(p);
    public SelectSword Swords => Page(2).GetChild(0).GetComponent<SelectSword>()!;
    public ArtifactesInfo Artifacts => Page(3).GetComponent<ArtifactesInfo>()!;
    public UpdateCharacteristicsInfo Upgrades => Page(1).GetComponent<UpdateCharacteristicsInfo>()!;
    public ShopMain Shop => Page(4).GetComponent<ShopMain>()!;
    public SceneObject Cell(int p) => Artifacts.currentArtifactes!.GetChild(p);
    public SceneObject Row(int i) => Artifacts.inventoryArtifactes!.GetChild(i);

    /// <summary>Opens the menu with I, unless it is open, and turns to page <paramref name="p"/> with its tab.</summary>
    public void Open(int p)
    {
        if (!Menu.ActiveSelf)
        {
            Game.Input.Tap("i");
            Game.RunFrames(1);
        }
        Click(Menu.FindChild("panel")!.FindChild($"tab {p}")!);
    }

    public void Click(SceneObject obj)
    {
        Assert.True(obj.ActiveInHierarchy, $"'{obj.Name}' is not shown");
        Game.Input.ClickOn(obj);
    }

    public static string TextOf(SceneObject obj) => obj.GetComponent<Text>()!.Value;

    public void Dispose() => Stage.Dispose();
}
