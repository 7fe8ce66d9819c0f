using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Menu;

/// <summary>On each inventory row of the artifact page: the wear control (the button of child 1)
/// moves the row's artifact into the first free cell, the sell control (the button of child 2) sells
/// it for its catalogue price. Bound when the row is created; the page says which artifact the row
/// shows at the press.</summary>
public sealed class ArtifacteButton : Component
{
    /// <summary>The item catalogue the game plays with.</summary>
    private GameCatalogue Catalogues => Host.State<GameCatalogue>();

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The inventory position of the row's artifact at the last press.</summary>
    public int index;
    public HeroInformation? heroInformation;
    public AudioManager? audioManager;

    protected override void Created()
    {
        if (Owner.ChildCount > 1 && Owner.GetChild(1).GetComponent<Button>() is { } wear)
            wear.OnClick += GetButton;
        if (Owner.ChildCount > 2 && Owner.GetChild(2).GetComponent<Button>() is { } sell)
            sell.OnClick += SellButton;
    }

    /// <summary>The page: the row's list is child 0 of the page's child 1.</summary>
    private ArtifactesInfo? Page => Owner.Parent?.Parent?.Parent?.GetComponent<ArtifactesInfo>();

    public void SellButton()
    {
        index = Page?.PositionOf(Owner) ?? -1;
        if (Hero.player is not { } hero || index < 0 || index >= hero.inventoryArtifacte.Count ||
            Catalogues.itemDataBase?.artifactes is not { } catalogue)
            return;
        var artifact = hero.inventoryArtifacte[index];
        var price = artifact >= 0 && artifact < catalogue.Count ? catalogue[artifact].price : 0;
        hero.inventoryArtifacte.RemoveAt(index);
        hero.gold = Saturating.Add(hero.gold, price);
        Hero.UpdateInformation();
        audioManager?.MenuAudio(MenuCue.Trade);
        Host.Journal.Write("artifact sold", "artifact", artifact, "price", price, "gold", hero.gold);
        Page?.SetArtifactes();
    }

    public void GetButton()
    {
        index = Page?.PositionOf(Owner) ?? -1;
        // The control is shown only with a free cell; a press that comes without one fills none.
        if (Hero.player is not { } hero || index < 0 || index >= hero.inventoryArtifacte.Count || hero.cellArtifactes <= 0)
            return;
        var artifact = hero.inventoryArtifacte[index];
        hero.currentArtifactes.Add(artifact);
        hero.UpdateAbilitys(Host.State<GameCatalogue>().itemDataBase);
        hero.inventoryArtifacte.RemoveAt(index);
        hero.cellArtifactes -= 1;
        audioManager?.MenuAudio(MenuCue.Click);
        Host.Journal.Write("artifact worn", "artifact", artifact, "cell", hero.currentArtifactes.Count - 1, "cells free", hero.cellArtifactes);
        Page?.SetArtifactes();
        Hero.ButtonSet(true);
    }
}
