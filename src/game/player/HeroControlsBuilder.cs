using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Player;

/// <summary>The hero's on-screen controls in "GameUI": the movement pad at the bottom left and the
/// attack button at the bottom right, both feeding the virtual input layer. Layout in interface units
/// of the 1280 x 720 canvas.</summary>
public static class HeroControlsBuilder
{
    public const string PadName = "pad";
    public const string AttackName = "attackButton";

    internal static readonly Vector2 PadAt = new(160, 160);
    private static readonly Vector2 PadSize = new(220, 220);
    internal static readonly Vector2 AttackAt = new(-140, 140);
    private static readonly Vector2 AttackSize = new(140, 140);

    public static void Build(Scene scene, SceneObject gameUi)
    {
        var pad = scene.Create(PadName, gameUi);
        UiRect.Anchored(pad, BottomLeft, PadAt, PadSize);
        pad.AddComponent(new Image { Picture = "pad", Color = new Rgba(0, 0, 0, 0.5f) });
        pad.AddComponent<TouchPad>();

        var attack = scene.Create(AttackName, gameUi);
        UiRect.Anchored(attack, BottomRight, AttackAt, AttackSize);
        attack.AddComponent(new Image { Color = new Rgba(0.6f, 0.1f, 0.1f, 0.85f) });
        attack.AddComponent(new VirtualButton { ButtonName = VirtualBindings.Fire1, Picture = "attack" });
    }
}
