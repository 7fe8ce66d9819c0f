using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;
using Raylib_cs;
using Image = Gloomhold.Engine.Widgets.Image;
using static Gloomhold.Desktop.Rendering.Draw2D;

namespace Gloomhold.Desktop.Rendering;

/// <summary>Draws the interface screens from the engine's draw list (images with their pictures and
/// radial fills, texts, sliders, toggles, buttons, the pad), the focus's outline over them and the 3D
/// text labels over the view. The screens go through a cached layer (<see cref="UiLayer"/>), drawn
/// again only in a frame whose look (<see cref="UiLook"/>) changed; the bars and labels over the
/// view move with it and are drawn straight into the window every frame, under the screens, and so
/// are the widgets changing frame after frame that the look leaves out of the layer, over it.</summary>
internal sealed class UiRenderer : IDisposable
{
    private readonly Fonts _fonts;
    private readonly List<UiDrawItem> _items = [];
    private readonly List<TextLabel3D> _labels = [];
    private readonly RaylibPainter _painter = new();
    private readonly UiLook _look = new();
    private readonly UiLayer _layer = new();
    private IPictureBook? _pictures;
    // Whether the frame shows any screen at all.
    private bool _shown;

    public UiRenderer(Fonts fonts) => _fonts = fonts;

    /// <summary>Draws the screens into the layer, when their look changed, before the scene is drawn:
    /// the software rasteriser then switches to the layer's picture with nothing of the frame pending,
    /// instead of having to finish the scene first.</summary>
    public void Prepare(GameHost host)
    {
        _pictures = host.Rendering.Pictures;
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        host.Ui.CollectDrawList(_items);
        _shown = _items.Count > 0 || host.Ui.Focus.Current != null;
        if (!_shown)
            return;
        var kept = _layer.Fits(width, height);
        if (!_look.Changed(_items, host.Ui.Focus, new Vector2(width, height), host.Ui, _pictures) && kept)
        {
            host.Rendering.UiLayer.CountCached();
            return;
        }
        _layer.BeginRedraw();
        DrawScreens(host, lifted: false);
        DrawFocus(host.Ui.Focus);
        _layer.EndRedraw();
        host.Rendering.UiLayer.CountRedraw();
    }

    /// <summary>Draws <paramref name="bars"/> and the labels over the view of <paramref name="camera"/>,
    /// then the screens as <see cref="Prepare"/> left them.</summary>
    public void Draw(GameHost host, Camera3D camera, IReadOnlyList<IWorldBar> bars)
    {
        // Bars and labels are sized by their depth along the view.
        var forward = Vector3.Normalize(camera.Target - camera.Position);
        var height = Raylib.GetScreenHeight();
        var tanHalf = MathF.Tan(camera.FovY * MathF.PI / 360f);
        DrawBars(bars, camera, forward, height, tanHalf);
        DrawLabels(host, camera, forward, height, tanHalf);
        if (!_shown)
            return;
        _layer.Present();
        DrawScreens(host, lifted: true);
    }

    /// <summary>The items of the draw list kept in the layer, or those drawn over it, in their order.</summary>
    private void DrawScreens(GameHost host, bool lifted)
    {
        var over = _look.Lifted;
        for (var i = 0; i < _items.Count; i++)
        {
            if (over[i] != lifted)
                continue;
            var item = _items[i];
            if (!lifted)
                _layer.Mark(UiReach.Of(item, host.Ui));
            if (item.Clip is { } clip)
                BeginScissor(clip);
            switch (item.Widget)
            {
                case Image image:
                    DrawImage(image, item.Rect);
                    break;
                case Text text:
                    DrawText(host, text, item);
                    break;
                case Slider slider:
                    DrawSlider(slider, item.Rect);
                    break;
                case Toggle toggle:
                    DrawToggle(toggle, item.Rect);
                    break;
                case ScrollBar bar:
                    DrawScrollBar(host, bar, item.Rect);
                    break;
                case Button { IsPressed: true }:
                    Raylib.DrawRectangleRec(Rect(item.Rect), new Color(0, 0, 0, 90));
                    break;
                case TouchPad pad:
                    DrawPad(pad, item.Rect);
                    break;
                case VirtualButton button:
                    DrawVirtualButton(button, item.Rect);
                    break;
            }
            if (item.Clip is not null)
                Raylib.EndScissorMode();
        }
    }

    public void Dispose() => _layer.Dispose();

    /// <summary>The focused control's outline over the screens: a band of the focus's colour with a dark
    /// rim either side, so that it shows on gold and on dark alike; round a slider it takes in the handle.</summary>
    private void DrawFocus(UiFocus focus)
    {
        if (focus.Current is not { } current)
            return;
        foreach (var item in _items)
        {
            if (item.Widget != current)
                continue;
            var (outline, band) = UiReach.FocusOutline(item);
            _layer.Mark(new RectF(outline.X - 2, outline.Y - 2, outline.Width + 4, outline.Height + 4));
            if (item.Clip is { } clip)
                BeginScissor(clip);
            var rim = new Color(20, 14, 6, 230);
            Raylib.DrawRectangleLinesEx(Rect(outline), band + 2, rim);
            Raylib.DrawRectangleLinesEx(Rect(new RectF(outline.X + 1, outline.Y + 1, outline.Width - 2, outline.Height - 2)), band, ToColor(focus.OutlineColour));
            if (item.Clip is not null)
                Raylib.EndScissorMode();
            return;
        }
    }

    private void DrawImage(Image image, RectF r)
    {
        var (start, sweep) = image.RadialArc();
        if (image.Fill == ImageFill.Radial)
        {
            if (image.FillAmount <= 0)
                return;
            // The wedge is a circle sector clipped to the rectangle, as a radial fill of a square.
            var radius = r.Size.Length() / 2;
            BeginScissor(r);
            var (from, to) = sweep >= 0 ? (start, start + sweep) : (start + sweep, start);
            Raylib.DrawCircleSector(r.Center, radius, from, to, 48, ToColor(image.Color));
            Raylib.EndScissorMode();
            return;
        }
        if (string.IsNullOrEmpty(image.Picture))
            Raylib.DrawRectangleRec(Rect(r), ToColor(image.Color));
        else
            DrawPicture(image.Picture, r, image.Color);
    }

    /// <summary>Picture <paramref name="name"/> from the game's book, or the missing-picture mark.</summary>
    private void DrawPicture(string name, RectF r, Rgba tint)
    {
        if (_pictures?.Paint(name, r, tint, _painter) != true)
            MissingPicture.Draw(name, r, tint);
    }

    private void DrawText(GameHost host, Text text, UiDrawItem item)
    {
        var layout = host.Ui.LayoutText(text);
        if (layout.Lines.Count == 0 || layout.FontSize <= 0)
            return;
        var scale = item.Scale;
        // The layout is in unscaled units, so the rectangle is divided by the scale here and the
        // line offsets are multiplied back below. A 300 pixel width at scale 1.5 is laid out as
        // 200.
        var size = item.Rect.Size / scale;
        var colour = ToColor(text.Color);
        var shadow = new Color(0, 0, 0, (int)(colour.A * 0.6f));
        for (var i = 0; i < layout.Lines.Count; i++)
        {
            // A blank line draws nothing but keeps its place, since offsets go by line index.
            if (layout.Lines[i].Length == 0)
                continue;
            var at = item.Rect.Min + layout.LineOffset(i, size, text.Alignment) * scale;
            // The font's line box is taller than its size: centre the glyphs in the line.
            at.Y += (layout.LineHeight - layout.FontSize) * 0.5f * scale;
            var px = layout.FontSize * scale;
            // The shadow goes under the text, offset by 1/24 of the pixel size but at least one
            // pixel: 2 at 48 pixels, 1 at 12.
            Raylib.DrawTextEx(_fonts.Regular, layout.Lines[i], at + new Vector2(1, 1) * MathF.Max(1, px / 24), px, 0, shadow);
            Raylib.DrawTextEx(_fonts.Regular, layout.Lines[i], at, px, 0, colour);
        }
    }

    private static void DrawSlider(Slider slider, RectF r)
    {
        Raylib.DrawRectangleRounded(Rect(r), 0.4f, 6, ToColor(slider.BackgroundColor));
        var fill = r with { Width = r.Width * slider.NormalizedValue };
        // A fill of half a pixel or less is skipped.
        if (fill.Width > 0.5f)
            Raylib.DrawRectangleRounded(Rect(fill), 0.4f, 6, ToColor(slider.FillColor));
        if (!slider.HandleVisible)
            return;
        // The handle is centred on the end of the fill and is 1.5 times the bar's height across,
        // so at 0 and 1 it overhangs the rectangle.
        var x = r.X + r.Width * slider.NormalizedValue;
        Raylib.DrawCircleV(new Vector2(x, r.Center.Y), r.Height * 0.75f, new Color(235, 235, 240, 255));
        Raylib.DrawRing(new Vector2(x, r.Center.Y), r.Height * 0.6f, r.Height * 0.75f, 0, 360, 24, new Color(60, 60, 70, 255));
    }

    private static void DrawScrollBar(GameHost host, ScrollBar bar, RectF r)
    {
        if (bar.Thumb(host.Ui) is not { } thumb)
            return;
        Raylib.DrawRectangleRounded(Rect(r), 0.5f, 6, ToColor(bar.TrackColor));
        var shown = r with { Y = r.Y + r.Height * thumb.Start, Height = r.Height * (thumb.End - thumb.Start) };
        Raylib.DrawRectangleRounded(Rect(shown), 0.5f, 6, ToColor(bar.ThumbColor));
    }

    private static void DrawToggle(Toggle toggle, RectF r)
    {
        Raylib.DrawRectangleRec(Rect(r), new Color(30, 30, 36, 220));
        Raylib.DrawRectangleLinesEx(Rect(r), MathF.Max(2, r.Width * 0.06f), new Color(200, 200, 210, 255));
        if (!toggle.IsOn)
            return;
        // The tick's corners are fractions of the box, so it scales with it; y grows downward, so
        // the stroke dips to b and rises to c.
        var a = r.Min + new Vector2(r.Width * 0.22f, r.Height * 0.52f);
        var b = r.Min + new Vector2(r.Width * 0.42f, r.Height * 0.75f);
        var c = r.Min + new Vector2(r.Width * 0.8f, r.Height * 0.25f);
        ThickLine(a, b, r.Width * 0.12f, new Color(120, 230, 120, 255));
        ThickLine(b, c, r.Width * 0.12f, new Color(120, 230, 120, 255));
    }

    private static void DrawPad(TouchPad pad, RectF r)
    {
        var radius = MathF.Min(r.Width, r.Height) / 2;
        // Knob y points up while screen y points down, hence the sign. With radius 100, a knob at
        // (0, 1) sits 60 pixels above the centre.
        var knob = r.Center + new Vector2(pad.Knob.X, -pad.Knob.Y) * radius * 0.6f;
        Raylib.DrawCircleV(knob, radius * 0.38f, new Color(255, 255, 255, pad.IsDragging ? 200 : 120));
        Raylib.DrawRing(knob, radius * 0.34f, radius * 0.38f, 0, 360, 28, new Color(40, 40, 50, 200));
    }

    private void DrawVirtualButton(VirtualButton button, RectF r)
    {
        var radius = MathF.Min(r.Width, r.Height) / 2;
        if (!string.IsNullOrEmpty(button.Picture))
            DrawPicture(button.Picture, new RectF(r.Center.X - radius * 0.6f, r.Center.Y - radius * 0.6f, radius * 1.2f, radius * 1.2f), Rgba.White);
        if (button.IsHeld)
            Raylib.DrawRectangleRec(Rect(r), new Color(0, 0, 0, 90));
    }

    /// <summary>The bars over characters (an enemy's health), flat at their projected place, as long
    /// as their world width seen from there; a thin frame keeps a nearly empty bar readable.</summary>
    private static void DrawBars(IReadOnlyList<IWorldBar> bars, Camera3D camera, Vector3 forward, int height, float tanHalf)
    {
        for (var i = 0; i < bars.Count; i++)
        {
            var bar = bars[i];
            var p = bar.Owner.Position;
            var depth = Vector3.Dot(p - camera.Position, forward);
            if (depth < 0.3f)
                continue;
            var centre = Raylib.GetWorldToScreen(p, camera);
            var perUnit = height / (2 * depth * tanHalf);
            var w = bar.Width * perUnit;
            var h = MathF.Max(IWorldBar.MinPixels, bar.Height * perUnit);
            var r = new Rectangle(centre.X - w / 2, centre.Y - h / 2, w, h);
            Raylib.DrawRectangleRec(r, new Color(15, 12, 14, 200));
            Raylib.DrawRectangleRec(r with { Width = w * Math.Clamp(bar.Fill, 0f, 1f) }, ToColor(bar.Colour));
            Raylib.DrawRectangleLinesEx(r, 1f, new Color(0, 0, 0, 220));
        }
    }

    /// <summary>Labels face the camera: drawn flat at their projected place, sized by distance.</summary>
    private void DrawLabels(GameHost host, Camera3D camera, Vector3 forward, int height, float tanHalf)
    {
        host.Ui.CollectLabels(_labels);
        foreach (var label in _labels)
        {
            if (label.Value.Length == 0)
                continue;
            var p = label.Owner.Position;
            var depth = Vector3.Dot(p - camera.Position, forward);
            if (depth < 0.3f)
                continue;
            var screen = Raylib.GetWorldToScreen(p, camera);
            // Same projection as the bars, with the owner's vertical scale included, so scaling
            // the object scales its text.
            var px = label.Size * label.Owner.LossyScale.Y / (2 * depth * tanHalf) * height;
            if (px < 2)
                continue;
            // Measured at the final pixel size, so that half of it can be subtracted to centre the
            // text on the projected point.
            var size = Raylib.MeasureTextEx(_fonts.Bold, label.Value, px, 0);
            var at = screen - size / 2;
            // The shadow fades with the text, so that a fading number leaves no dark ghost behind.
            Raylib.DrawTextEx(_fonts.Bold, label.Value, at + new Vector2(2, 2), px, 0, new Color(0, 0, 0, (int)(160 * Math.Clamp(label.Color.A, 0f, 1f))));
            Raylib.DrawTextEx(_fonts.Bold, label.Value, at, px, 0, ToColor(label.Color));
        }
    }
}
