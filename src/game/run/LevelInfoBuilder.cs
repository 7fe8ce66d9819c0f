using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Scenes;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Run;

/// <summary>
/// The room read-out, a development aid: a small panel on a screen of its own over everything, at the
/// left between the status bar (and the desktop's frame read-out under it) and the pad, hidden until
/// F3, whose listener is an object of its own, never hidden. Its four lines top to bottom: swept, level
/// number, kills owed, inside. Layout in interface units.
/// </summary>
public static class LevelInfoBuilder
{
    public const string ScreenName = "levelInfo";
    public const string KeyName = "levelInfoKey";

    private static readonly Vector2 PanelAt = new(16, 290);
    private const float LineHeight = 22;
    private static readonly Vector2 PanelSize = new(250, 4 * LineHeight + 8);
    private static readonly Rgba Ink = Rgba.FromBytes(230, 230, 200);

    public static LevelInfoToggle Build(Scene scene)
    {
        var root = scene.Create(ScreenName);
        // Sized as the in-game interface, whose status bar and pad it stands between.
        root.AddComponent(new Screen { SortOrder = 45, MinCanvas = GameScreens.MinCanvas });
        var panel = scene.Create("panel", root);
        UiRect.Anchored(panel, BottomLeft, PanelAt, PanelSize, pivot: BottomLeft);
        panel.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.67f), BlocksPointer = false });
        panel.AddComponent(new LevelInfo
        {
            isSweepText = Line(scene, panel, "isSweep", 0),
            currentLevel = Line(scene, panel, "currentLevel", 1),
            leftenemy = Line(scene, panel, "leftEnemy", 2),
            inside = Line(scene, panel, "inside", 3),
        });
        root.SetActive(false);
        return scene.Create(KeyName).AddComponent(new LevelInfoToggle { readout = root });
    }

    private static Text Line(Scene scene, SceneObject panel, string name, int row)
    {
        var obj = scene.Create(name, panel);
        UiRect.Anchored(obj, new(0, 1), new(8, -4 - row * LineHeight), new(PanelSize.X - 16, LineHeight), pivot: new(0, 1));
        return obj.AddComponent(new Text { FontSize = 18, Color = Ink, Alignment = TextAlignment.MiddleLeft, Wrap = false });
    }
}
