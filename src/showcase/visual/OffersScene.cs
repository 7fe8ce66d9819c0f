using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;

namespace Gloomhold.Showcase.Visual;

/// <summary>The reward offer over a lit stage: the training run's gold offer with both buttons once an
/// interlude has loaded, then the interlude that doubles it, the doubled result, and a chest's artifact
/// offer. No hero record and no controller, so nothing is paid and nothing is saved. The back key ends
/// the interlude early and closes an offer, as in the game.</summary>
public static class OffersScene
{
    public static void Build(Scene scene)
    {
        VisualScenes.Stage(scene, new Vector3(10, 0, 10));
        VisualScenes.Figure(scene, null, FigureKind.Hero, Vector3.Zero, 180f);
        MainCamera.Build(scene, new Vector3(0, 3, -6), new Vector3(0, 1, 0));
        var manager = scene.Create("GameManager");
        manager.AddComponent<LocalizationManager>();
        manager.AddComponent<ItemDataManager>();
        var ads = RewardedAdsBuilder.Build(scene, manager, null);
        manager.AddComponent(new OffersShowcase { ads = ads });
        scene.Create(BackKey.ObjectName).AddComponent<BackKey>();
    }
}
