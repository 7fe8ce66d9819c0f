using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>The game scene with the hero already standing by the stranger, so that his conversation
/// opens on the first step: for looking at the window and the banner, and for scripted answers.</summary>
public static class DialogueScene
{
    /// <summary>Where the hero stands: a step from the stranger, toward the middle of the hall.</summary>
    public static Vector3 HeroSpot =>
        DungeonPlan.StrangerSpot + Vector3.Normalize(DungeonPlan.Rooms[0].Centre - DungeonPlan.StrangerSpot) * 1.3f;

    public static void Build(Scene scene)
    {
        GameScene.Build(scene, training: false);
        var hero = scene.Find(HeroBuilder.PlayerName) ?? throw new InvalidOperationException("The game scene has no hero.");
        hero.LocalPosition = HeroSpot;
        hero.LookAt(DungeonPlan.StrangerSpot);
    }
}
