using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Services;

/// <summary>
/// The reward offer: a screen of its own over the game, a shade and the offer's window. Its parts sit
/// at the child positions the rewarded videos look them up by: 0 the window with its heading, 1 the
/// picture's frame (the picture is its child 0), 2 the two gold buttons (take, double for a video),
/// 3 the video button, 4 the amount (its text is child 0), 5 OK, 6 close, 7 the item's name, 8 the
/// item's title. Layout in interface units from the screen's centre.
/// </summary>
public static class OfferPanelBuilder
{
    public const string PanelName = "adsInfo";

    private static readonly Vector2 WindowSize = new(440, 390);
    // The window sits a little high, so the buttons are near its bottom edge.
    private static readonly Vector2 WindowAt = new(0, 15);
    private static readonly Vector2 GoldButtonSize = new(112, 48);
    /// <summary>What the window keeps clear of the screen's edges.</summary>
    private const float PanelMargin = 10;

    /// <summary>The panel and the buttons the caller binds: take the gold, double it, watch the video,
    /// OK and close.</summary>
    public sealed record Offer(SceneObject Panel, Button Take, Button Double, Button Watch, Button Ok, Button Close);

    /// <summary>The panel under <paramref name="parent"/>, with its captions.</summary>
    public static Offer Build(Scene scene, SceneObject parent)
    {
        var panel = scene.Create(PanelName, parent);
        // Above every screen but the interlude, which plays over it.
        var screen = panel.AddComponent(new Screen { SortOrder = 35, TakesFocus = true, MinCanvas = WindowSize + new Vector2(2 * PanelMargin, 2 * (PanelMargin + WindowAt.Y)) });
        panel.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.6f) });

        var window = Box(scene, panel, "window", Centre, WindowAt, WindowSize, PanelColour);
        var heading = Label(scene, window, "heading", Top, new(0, -8), new(WindowSize.X - 80, 34), 26, pivot: Top);
        heading.Color = Gold;
        Caption(heading, AdsTexts.OfferHeading);

        var frame = Box(scene, panel, "picture", Centre, new(0, 62), new(130, 130), new Rgba(0.04f, 0.035f, 0.05f, 0.95f));
        var picture = scene.Create("image", frame);
        UiRect.Stretched(picture, 14, 14, 14, 14);
        picture.AddComponent(new Image { BlocksPointer = false });

        // No rectangle of its own: the gold buttons are placed from the panel's centre.
        var gold = scene.Create("buttonGold", panel);
        var take = CaptionedButton(scene, gold, "take", Centre, new(AdsManager.TakeGoldAt.X, AdsManager.TakeGoldAt.Y), GoldButtonSize,
            ButtonColour);
        Caption(take.Caption, AdsTexts.TakeGold);
        var twice = CaptionedButton(scene, gold, "double", Centre, new(AdsManager.DoubleGoldAt.X, AdsManager.DoubleGoldAt.Y), GoldButtonSize,
            VideoColour);
        Caption(twice.Caption, AdsTexts.DoubleGold);

        var (watchButton, watch) = CaptionedButton(scene, panel, "buttonAds", Centre, new(0, -120), new(220, 48), VideoColour);
        Caption(watch, AdsTexts.Watch);

        var value = scene.Create("value", panel);
        UiRect.Anchored(value, Centre, new(0, -42), new(300, 48));
        var amount = Label(scene, value, "amount", Centre, Vector2.Zero, new(300, 48), 36);
        amount.Color = Gold;

        var (okButton, ok) = CaptionedButton(scene, panel, "buttonOk", Centre, new(0, -120), new(160, 48), ButtonColour);
        Caption(ok, AdsTexts.Ok);
        var (closeButton, cross) = CaptionedButton(scene, panel, "close", Centre, WindowAt + WindowSize / 2 - new Vector2(26, 26),
            new(40, 40), new Rgba(0.45f, 0.16f, 0.14f));
        Caption(cross, AdsTexts.Close);

        var title = Label(scene, panel, "title", Centre, new(0, 148), new(WindowSize.X - 60, 34), 26);
        title.Color = Rgba.White;
        var subtitle = Label(scene, panel, "titleArtifacte", Centre, new(0, -34), new(WindowSize.X - 60, 56), 19);
        subtitle.Color = new Rgba(0.8f, 0.78f, 0.72f);
        // The focus starts on the offer's main choice: the plain gold, else the video, else the result's OK.
        screen.FocusStart = () => take.Button.IsActiveAndEnabled ? take.Button : watchButton.IsActiveAndEnabled ? watchButton : okButton;
        return new Offer(panel, take.Button, twice.Button, watchButton, okButton, closeButton);
    }
}
