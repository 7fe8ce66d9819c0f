/*
 * Lays out a single screen of sample widgets for looking at and trying by hand. Build makes the
 * camera and the 3D label first, then hangs the widgets under one GameUI object and adds the
 * cool-down sweep, the picture gallery and the language panel. The small helpers build on each
 * other: Node makes an anchored object, Box adds a coloured image to it, and Text and Bar add a
 * caption or a read-only slider. Apart from the click count, which lives in the button's handler,
 * the scene keeps no state of its own here.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Player;

namespace Gloomhold.Showcase.Visual;

/// <summary>Every kind of widget on one screen: a status bar, bars, a settings slider and toggle, a
/// button that counts its clicks, five skill buttons whose cool-down fills go round, a text that shrinks
/// to fit, a scrolling list, the movement pad and the attack button, and a 3D label in front of the
/// camera, which blooms, and the language choice.</summary>
public static class WidgetsScene
{
    /// <summary>
    /// Anchors are fractions of the parent with Y pointing up, so an offset from a top anchor needs
    /// a negative Y to come down into the screen, and one from the right edge a negative X.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1, 0);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    public static void Build(Scene scene)
    {
        MainCamera.Build(scene, new Vector3(0, 2, -6), Vector3.Zero);
        var label = scene.Create("label");
        label.LocalPosition = new Vector3(0, 1, 0);
        label.AddComponent(new TextLabel3D { Value = "!", Color = new Rgba(1, 0.8f, 0.2f), Size = 1f });

        var screen = scene.Create("GameUI");
        screen.AddComponent<Screen>();
        Text(scene, screen, "gold", TopLeft, new(120, -30), new(200, 40), "1250", TextAlignment.MiddleLeft);
        Text(scene, screen, "score", TopLeft, new(120, -70), new(200, 40), "00", TextAlignment.MiddleLeft);
        // Both bars hang from the top middle. They are 20 high and their offsets are 30 apart,
        // which leaves a gap of 10 between them.
        Bar(scene, screen, "health", new(0.5f, 1), new(0, -30), new Rgba(0.8f, 0.15f, 0.1f), 0.7f);
        Bar(scene, screen, "experience", new(0.5f, 1), new(0, -60), new Rgba(0.2f, 0.5f, 1f), 0.3f);

        var settings = Box(scene, screen, "settings", Centre, new(-300, 40), new(360, 200), new Rgba(0, 0, 0, 0.5f));
        var slider = Node(scene, settings, "music", new(0.5f, 1), new(0, -40), new(300, 24))
            .AddComponent(new Slider { HandleVisible = true, FillColor = new Rgba(0.9f, 0.7f, 0.2f) });
        slider.Value = 0.5f;
        Node(scene, settings, "mute", new(0.5f, 1), new(-120, -100), new(40, 40)).AddComponent<Toggle>().IsOn = true;
        var button = Box(scene, settings, "button", new(0.5f, 0), new(60, 50), new(180, 60), Rgba.Grey);
        var caption = Text(scene, button, "caption", Centre, Vector2.Zero, new(180, 60), "Click me", TextAlignment.MiddleCenter);
        var clicks = 0;
        // The handler captures the local counter, so the count lasts as long as the button does.
        // It is raised before it is shown: the first click reads "Clicked 1".
        button.AddComponent<Button>().OnClick += () => caption.Value = $"Clicked {++clicks}";

        var tight = Box(scene, screen, "shrink", Centre, new(100, 160), new(160, 50), new Rgba(0.2f, 0.2f, 0.3f));
        var fit = Text(scene, tight, "text", Centre, Vector2.Zero, new(160, 50), "A long caption that shrinks to fit its box",
            TextAlignment.MiddleCenter);
        // The Text helper gives each caption font size 24; here the size is fitted between these
        // two limits instead, so this caption stays at 15 or below.
        fit.ShrinkToFit = true;
        fit.MinFontSize = 0;
        fit.MaxFontSize = 15;

        var list = Box(scene, screen, "list", Centre, new(300, -40), new(220, 200), new Rgba(0, 0, 0, 0.5f));
        list.AddComponent(new StackLayout { Spacing = 6, Padding = 6 });
        // Ten rows of 32 with nine gaps of 6 come to 374, well over the box's height of 200, so
        // the list has something to scroll.
        for (var i = 0; i < 10; i++)
        {
            var row = scene.Create($"row{i}", list);
            // Only the height is set on the row; its place comes from the parent's StackLayout,
            // not from an anchor as with the other widgets.
            row.AddComponent(new UiRect { Size = new(0, 32) });
            row.AddComponent(new Image { Color = new Rgba(0.3f, 0.3f, 0.4f) });
            row.AddComponent<Button>();
            Text(scene, row, "name", Centre, Vector2.Zero, new(200, 32), $"Sword {i + 1}", TextAlignment.MiddleCenter);
        }

        var pad = Box(scene, screen, "pad", BottomLeft, new(160, 160), new(220, 220), new Rgba(0, 0, 0, 0.5f));
        // Box has already put an Image on the pad, so the lookup can't come back null; the picture
        // goes on that same image.
        pad.GetComponent<Image>()!.Picture = "pad";
        pad.AddComponent<TouchPad>();
        var attack = Box(scene, screen, "attack", BottomRight, new(-140, 140), new(140, 140), new Rgba(0.6f, 0.1f, 0.1f));
        attack.AddComponent(new VirtualButton { ButtonName = VirtualBindings.Fire1, Picture = "attack" });
        var skills = scene.Create("skills", screen);
        for (var i = 0; i < 5; i++)
        {
            // Each button stands 90 further left than the last, from -300 to -660; at 80 wide they
            // keep a gap of 10.
            var skill = Box(scene, skills, $"skill{i}", BottomRight, new(-300 - i * 90, 60), new(80, 80), Rgba.Grey);
            skill.AddComponent<Button>();
            var fill = Node(scene, skill, "cooldown", Centre, Vector2.Zero, new(80, 80))
                .AddComponent(new Image { Fill = ImageFill.Radial, Color = new Rgba(0, 0, 0, 0.6f) });
            // The float divisor matters, as whole-number division would give 0 for the first four.
            // The fills start at 0, 0.25, 0.5, 0.75 and 1, so each stage of the radial fill is on
            // screen at once.
            fill.FillAmount = i / 4f;
        }
        screen.AddComponent<CoolDownSweep>();
        PictureGallery.Add(scene, screen);
        scene.Create("GameManager").AddComponent<LocalizationManager>();
        LanguagePanel.Build(scene, screen, Centre, new(35, -10));
    }

    /// <summary>
    /// The base of the other helpers: the offset is measured from the anchor point of the parent,
    /// so the same offset lands elsewhere when the parent changes.
    /// </summary>
    private static SceneObject Node(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size)
    {
        var obj = scene.Create(name, parent);
        UiRect.Anchored(obj, anchor, at, size);
        return obj;
    }

    private static SceneObject Box(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Rgba colour)
    {
        var obj = Node(scene, parent, name, anchor, at, size);
        obj.AddComponent(new Image { Color = colour });
        return obj;
    }

    private static Text Text(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size,
        string value, TextAlignment alignment) =>
        Node(scene, parent, name, anchor, at, size).AddComponent(new Text { Value = value, FontSize = 24, Alignment = alignment });

    /// <summary>
    /// Shows a value without taking input: the slider is not interactable, so only code moves it.
    /// The value is a share of the full bar, 0.7 for 70 %.
    /// </summary>
    private static void Bar(Scene scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Rgba colour, float value)
    {
        var slider = Node(scene, parent, name, anchor, at, new(400, 20)).AddComponent(new Slider { Interactable = false, FillColor = colour });
        slider.Value = value;
    }
}
