using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Services;

/// <summary>The rewarded interlude's screen, over everything: a dark hall, a scroll between two
/// torches with the tale on it, the line that says what watching earns, the countdown and the close
/// button at the top right (Escape closes it too). Layout in interface units of the 1280 x 720 canvas.</summary>
public static class InterludeScreenBuilder
{
    private static readonly Vector2 ScrollSize = new(600, 440);
    private static readonly Vector2 TorchSize = new(96, 220);
    // The torches stand 110 out from the scroll's edges, and closer on a narrower window.
    private const float TorchOut = 110;
    private const float NarrowTorchOut = 60;
    private const float Margin = 10;
    private static readonly Vector2 CaptionSize = new(1000, 40);
    /// <summary>The room the interlude needs: the scroll with the torches close beside it.</summary>
    private static readonly Vector2 MinCanvas = new(ScrollSize.X + 2 * (NarrowTorchOut + TorchSize.X / 2 + Margin), ScrollSize.Y + 2 * (Margin + 10));
    private static readonly Rgba Ink = Rgba.FromBytes(70, 42, 24);

    public static InterludeScreen Build(Scene scene)
    {
        var root = scene.Create("Interlude");
        var screen = root.AddComponent(new Screen { SortOrder = 40, TakesFocus = true, MinCanvas = MinCanvas });
        var hall = scene.Create("hall", root);
        UiRect.Stretched(hall);
        hall.AddComponent(new Image { Color = Rgba.FromBytes(14, 11, 16) });

        var torches = new Image[2];
        for (var i = 0; i < torches.Length; i++)
        {
            var side = i == 0 ? -1 : 1;
            var torch = scene.Create(i == 0 ? "torchLeft" : "torchRight", root);
            UiRect.Anchored(torch, Centre, new(side * (ScrollSize.X / 2 + TorchOut), 40), TorchSize)
                .WhenNarrowerThan(ScrollSize.X + 2 * (TorchOut + TorchSize.X / 2 + Margin),
                    UiPlacement.Anchored(Centre, new(side * (ScrollSize.X / 2 + NarrowTorchOut), 40), TorchSize));
            torches[i] = torch.AddComponent(new Image { Picture = "torch", BlocksPointer = false });
        }

        var scroll = scene.Create("scroll", root);
        UiRect.Anchored(scroll, Centre, new(0, 10), ScrollSize);
        scroll.AddComponent(new Image { Picture = "scroll", BlocksPointer = false });
        var heading = Label(scene, scroll, "heading", Top, new(0, -62), new(ScrollSize.X - 160, 40), 28, pivot: Top);
        heading.Color = Ink;
        var tale = Label(scene, scroll, "tale", Centre, new(0, -16), new(ScrollSize.X - 170, 220), 24);
        tale.Color = Ink;

        var caption = Label(scene, root, "caption", Bottom, new(0, 50), CaptionSize, 24);
        caption.Owner.GetComponent<UiRect>()!.WhenNarrowerThan(CaptionSize.X + 2 * Margin,
            new(Vector2.Zero, new(1, 0), new(0.5f, 0), new(-2 * Margin, CaptionSize.Y), new(0, 50)));
        caption.Color = Gold;

        var timer = Box(scene, root, "countdown", TopRight, new(-92, -20), new(64, 64), new Rgba(0, 0, 0, 0.55f), pivot: TopRight);
        var ring = scene.Create("ring", timer);
        UiRect.Stretched(ring);
        var fill = ring.AddComponent(new Image { Color = new Rgba(1f, 0.75f, 0.3f, 0.45f), Fill = ImageFill.Radial, BlocksPointer = false });
        var seconds = Label(scene, timer, "seconds", Centre, Vector2.Zero, new(64, 64), 32);
        seconds.Color = Rgba.White;

        var cross = Box(scene, root, "close", TopRight, new(-20, -20), new(64, 64), new Rgba(0.45f, 0.16f, 0.14f), pivot: TopRight);
        var close = cross.AddComponent<Button>();
        screen.FocusStart = () => close;
        Label(scene, cross, "caption", Centre, Vector2.Zero, new(64, 64), 40).Value = AdsTexts.Close[0];

        return root.AddComponent(new InterludeScreen
        {
            heading = heading, tale = tale, caption = caption, countdown = seconds, ring = fill, closeButton = close,
            torches = torches,
        });
    }
}
