using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Menu;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Player;

/// <summary>
/// The five skill buttons on "GameUI", bottom right beside the attack button, siblings in the order of
/// their animations, each with its cool-down wedge as first child, the skill's picture over it and its
/// key beneath (the first key of its action in <see cref="GameActions.Skills"/>, as the player bound it). Which
/// characteristic unlocks each, at what value, and how long each cools down is the table below. A fresh
/// hero has no magic, so every skill starts locked: one point in an element unlocks its first skill.
/// </summary>
public static class SkillButtonsBuilder
{
    /// <summary>One button: what it needs, how long it cools down and its picture.</summary>
    public sealed record Plan(string anim, SkillRequire skillRequire, int valueSkillRequire, float coolDown, string picture);

    public static readonly IReadOnlyList<Plan> Buttons =
    [
        new("shield", SkillRequire.dead, 1, 25f, "death"),
        new("bird", SkillRequire.fire, 1, 10f, "fire"),
        new("whirpool", SkillRequire.electricity, 3, 20f, "helth"),
        new("ground", SkillRequire.ice, 1, 12f, "ice"),
        new("shock", SkillRequire.electricity, 1, 6f, "electricity"),
    ];

    public const string ContainerName = "SkillButtons";

    private static readonly Vector2 ButtonSize = new(76, 76);
    private const float Pitch = 88;
    // The rightmost button's centre, left of the attack button.
    private static readonly Vector2 LastAt = new(-262, 72);

    private static readonly Rgba Backing = new(0.05f, 0.04f, 0.07f, 0.7f);

    /// <summary>The buttons, sounding through <paramref name="audio"/>; the hero and the screens are
    /// handed to them once built (<see cref="HandOver"/>).</summary>
    public static SkillButton[] Build(Scene scene, SceneObject gameUi, AudioManager? audio)
    {
        var container = scene.Create(ContainerName, gameUi);
        UiRect.Stretched(container);
        var buttons = new SkillButton[Buttons.Count];
        for (var i = 0; i < Buttons.Count; i++)
        {
            var plan = Buttons[i];
            var o = scene.Create(plan.anim, container);
            UiRect.Anchored(o, BottomRight, LastAt - new Vector2((Buttons.Count - 1 - i) * Pitch, 0), ButtonSize);
            o.AddComponent(new Image { Color = Backing });
            var button = o.AddComponent<Button>();

            // The cool-down wedge first, then the skill's picture over it and the key under the button.
            var fill = scene.Create("cooldown", o);
            UiRect.Anchored(fill, Centre, Vector2.Zero, ButtonSize - new Vector2(6, 6));
            fill.AddComponent(new Image { Fill = ImageFill.Radial, Color = SkillButton.Grey, BlocksPointer = false });
            var icon = scene.Create("icon", o);
            UiRect.Anchored(icon, Centre, Vector2.Zero, ButtonSize - new Vector2(24, 24));
            icon.AddComponent(new Image { Picture = plan.picture, BlocksPointer = false });
            var key = scene.Create("key", o);
            UiRect.Anchored(key, new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(30, 20));
            var action = GameActions.Skills[i];
            key.AddComponent(new Text { Value = KeyLabels.Of(action.Defaults.First), FontSize = 16, Color = new Rgba(0.85f, 0.82f, 0.75f) });
            key.AddComponent(new BoundKeyLabel { action = action });

            var skill = o.AddComponent(new SkillButton
            {
                skillRequire = plan.skillRequire,
                valueSkillRequire = plan.valueSkillRequire,
                coolDown = plan.coolDown,
                audioManager = audio,
            });
            button.OnClick += skill.PressButton;
            o.AddComponent(new KeyShortcut { Action = action });
            buttons[i] = skill;
        }
        return buttons;
    }

    /// <summary>The buttons play their skills on <paramref name="hero"/>; a locked one opens
    /// <paramref name="menu"/>, and none works under <paramref name="pause"/>.</summary>
    public static void HandOver(SkillButton[] buttons, PlayerManager hero, MenuScreen menu, MenuScreen pause)
    {
        foreach (var button in buttons)
        {
            button.playerManager = hero;
            button.menu = menu.Owner;
            button.pause = pause.Owner;
        }
    }
}
