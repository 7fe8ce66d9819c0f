using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Menu;

/// <summary>One cell of the artifact page: its take-off control (the button of the content area,
/// child 1) puts the artifact of this cell back into the inventory; the artifacts after it move up a
/// cell. Then the channel tells the skill buttons, so that a skill whose characteristic falls to
/// nothing locks again.</summary>
public sealed class RemoveArtifacte : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    public delegate void RemoveArtifacteEvent();

    /// <summary>Raised after an artifact has been taken off.</summary>

    public AudioManager? audioManager;
    public ArtifactesInfo? artifactesInfo;



    protected override void Created()
    {
        if (Owner.ChildCount > 1 && Owner.GetChild(1).GetComponent<Button>() is { } takeOff)
            takeOff.OnClick += Remove;
    }

    /// <summary>Takes off the artifact of this cell (the cell's position among the cells).</summary>
    public void Remove()
    {
        var p = Owner.SiblingIndex;
        if (Hero.player is not { } hero || p < 0 || p >= hero.currentArtifactes.Count)
            return;
        var artifact = hero.currentArtifactes[p];
        hero.inventoryArtifacte.Add(artifact);
        hero.currentArtifactes.RemoveAt(p);
        hero.cellArtifactes = Saturating.Add(hero.cellArtifactes, 1);
        hero.UpdateAbilitys(Host.State<GameCatalogue>().itemDataBase);
        audioManager?.MenuAudio(MenuCue.Click);
        Host.Journal.Write("artifact taken off", "cell", p, "artifact", artifact, "cells free", hero.cellArtifactes);
        artifactesInfo?.SetArtifactes();
        Scene.State<MenuChannels>().RemoveArtifacte();
    }
}
