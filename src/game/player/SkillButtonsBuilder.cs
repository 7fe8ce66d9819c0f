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
/// key beneath (the first key of its action in <see cref="GameActions.Skills"/>, as the player bound it),
/// then what only some states show: the padlock and the characteristic needed (locked),
/// the seconds left (cooling). Which characteristic unlocks each, at what value, how long each cools
/// down and its colour is the table below. A fresh hero has no magic, so every skill starts locked: one
/// point in an element unlocks its first skill.
/// </summary>
public static class SkillButtonsBuilder
{
    /// <summary>One button: what it needs, how long it cools down, its picture and its colour.</summary>
    public sealed record Plan(string anim, SkillRequire skillRequire, int valueSkillRequire, float coolDown, string picture, Rgba colour);

    public static readonly IReadOnlyList<Plan> Buttons =
    [
        new("shield", SkillRequire.dead, 1, 25f, "death", new Rgba(0.62f, 0.46f, 0.95f)),
        new("bird", SkillRequire.fire, 1, 10f, "fire", new Rgba(1f, 0.5f, 0.15f)),
        new("whirpool", SkillRequire.electricity, 3, 20f, "helth", new Rgba(0.3f, 0.85f, 0.55f)),
        new("ground", SkillRequire.ice, 1, 12f, "ice", new Rgba(0.4f, 0.78f, 1f)),
        new("shock", SkillRequire.electricity, 1, 6f, "electricity", new Rgba(1f, 0.85f, 0.2f)),
    ];

    public const string ContainerName = "SkillButtons";

    private static readonly Vector2 ButtonSize = new(76, 76);
    private const float Pitch = 88;
    // The rightmost button's centre, left of the attack button.
    private static readonly Vector2 LastAt = new(-262, 72);
    // On a window narrower than this (a 5:4 one) the row closes up, so that it keeps clear of the pad.
    private const float CloseUpBelow = 940;
    private const float NarrowPitch = 82;
    private static readonly Vector2 NarrowLastAt = new(-256, 72);

    private static readonly Vector2 LockSize = new(30, 30);
    private static readonly Vector2 NeedSize = new(50, 24);
    private static readonly Rgba NeedBacking = new(0f, 0f, 0f, 0.65f);
    private static readonly Rgba KeyColour = new(0.85f, 0.82f, 0.75f);
    private static readonly Rgba NeedColour = new(1f, 0.92f, 0.7f);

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
            UiRect.Anchored(o, BottomRight, LastAt - new Vector2((Buttons.Count - 1 - i) * Pitch, 0), ButtonSize)
                .WhenNarrowerThan(CloseUpBelow,
                    UiPlacement.Anchored(BottomRight, NarrowLastAt - new Vector2((Buttons.Count - 1 - i) * NarrowPitch, 0), ButtonSize));
            var backing = o.AddComponent(new Image { Color = SkillButtonLook.Backing });
            var button = o.AddComponent<Button>();

            // The cool-down wedge first, then the skill's picture over it and the key under the button.
            var fill = scene.Create("cooldown", o);
            UiRect.Anchored(fill, Centre, Vector2.Zero, ButtonSize - new Vector2(6, 6));
            var wedge = fill.AddComponent(new Image { Fill = ImageFill.Radial, Color = SkillButtonLook.Backing, BlocksPointer = false });
            var icon = Picture(scene, o, "icon", Centre, Vector2.Zero, ButtonSize - new Vector2(24, 24), plan.picture);
            var key = scene.Create("key", o);
            UiRect.Anchored(key, new Vector2(0.5f, 0), new Vector2(0, -12), new Vector2(30, 20));
            var action = GameActions.Skills[i];
            key.AddComponent(new Text { Value = KeyLabels.Of(action.Defaults.First), FontSize = 16, Color = KeyColour });
            key.AddComponent(new BoundKeyLabel { action = action });

            // Locked: the padlock high on the button, the characteristic needed and its value low on it.
            var padlock = Picture(scene, o, "lock", Top, new Vector2(0, -6), LockSize, "lock").Owner;
            var need = scene.Create("need", o);
            UiRect.Anchored(need, Bottom, new Vector2(0, 5), NeedSize, Bottom);
            need.AddComponent(new Image { Color = NeedBacking, BlocksPointer = false });
            var needPicture = Picture(scene, need, "picture", Left, new Vector2(4, 0), new Vector2(20, 20), null);
            var needValue = Number(scene, need, "value", Right, new Vector2(-3, 0), new Vector2(24, 22), 18, NeedColour);
            // Cooling: the seconds left across the middle.
            var seconds = Number(scene, o, "seconds", Centre, Vector2.Zero, ButtonSize - new Vector2(12, 24), 34, Rgba.White);

            var skill = o.AddComponent(new SkillButton
            {
                skillRequire = plan.skillRequire,
                valueSkillRequire = plan.valueSkillRequire,
                coolDown = plan.coolDown,
                audioManager = audio,
                look = new SkillButtonLook(plan.colour, backing, wedge, icon, padlock, need, needPicture, needValue, seconds),
            });
            button.OnClick += skill.PressButton;
            o.AddComponent(new KeyShortcut { Action = action });
            buttons[i] = skill;
        }
        return buttons;
    }

    private static Image Picture(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string? picture)
    {
        var o = scene.Create(name, parent);
        UiRect.Anchored(o, anchor, at, size, anchor);
        return o.AddComponent(new Image { Picture = picture, BlocksPointer = false });
    }

    private static Text Number(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, int fontSize, Rgba colour)
    {
        var o = scene.Create(name, parent);
        UiRect.Anchored(o, anchor, at, size, anchor);
        return o.AddComponent(new Text { FontSize = fontSize, Color = colour, Alignment = TextAlignment.MiddleCenter });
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
