/*
 * Builds a small game with one screen of widgets and checks, frame by frame, when UiLook wants the
 * cached layer drawn again. The constructor lays out the widgets and runs two frames so that the
 * focus settles. From there each call of Changed stands for one frame: it collects the draw list
 * and lets the look compare it with what it kept from the call before. A test therefore makes one
 * call as its baseline, changes something and calls again, so an added or dropped call shifts the
 * results that follow.
 */
using System.Numerics;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine;
using Gloomhold.Engine.Widgets;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>The interface's cached layer is drawn again exactly when what it shows changed: every kind
/// of change to a drawn widget, the focus, the interface scale or the window is seen, and a frame in
/// which nothing changed (even with its texts built anew) is not.</summary>
public sealed class UiLookTests : IDisposable
{
    private readonly TestGame _game;
    private readonly UiLook _look = new();
    private readonly List<UiDrawItem> _items = [];
    /// <summary>
    /// The widget fields are filled by the scene callback that the constructor hands to TestGame,
    /// so they are set before a test body runs.
    /// </summary>
    private Text _label = null!;
    private Image _panel = null!;
    private Image _wedge = null!;
    private Slider _slider = null!;
    private Toggle _toggle = null!;
    private Button _button = null!;
    private UiRect _place = null!;

    public UiLookTests()
    {
        _game = new TestGame(scene =>
        {
            var hud = scene.Create("GameUI");
            // A screen the focus walks, as the greeting and the menus are.
            hud.AddComponent(new Screen { TakesFocus = true });
            _panel = scene.Create("panel", hud).AddComponent<Image>();
            _place = _panel.Owner.AddComponent<UiRect>();
            _label = scene.Create("gold", hud).AddComponent<Text>();
            _label.Value = "1000";
            _wedge = scene.Create("cooling", hud).AddComponent(new Image { Fill = ImageFill.Radial, FillAmount = 0.5f });
            _slider = scene.Create("sound", hud).AddComponent<Slider>();
            _toggle = scene.Create("music", hud).AddComponent<Toggle>();
            _button = scene.Create("pause", hud).AddComponent<Button>();
            // Each in a box of its own, in a column down the middle.
            var y = 200f;
            foreach (var widget in new Widget[] { _label, _wedge, _slider, _toggle, _button })
            {
                var box = widget.Owner.AddComponent<UiRect>();
                // The step is taken before the value is used, so the boxes stand at 120, 40, -40,
                // -120 and -200. At 40 high they keep a gap of 40 between neighbours.
                box.AnchoredPosition = new Vector2(0, y -= 80);
                box.Size = new Vector2(100, 40);
            }
        });
        Ui.ScreenSize = new Vector2(1280, 720);
        _game.RunFrames(2);
        // The focus must already rest on a widget other than the button, because the tests move it
        // to the button and count on that being a real change.
        Assert.NotNull(Ui.Focus.Current);
        Assert.NotSame(_button, Ui.Focus.Current);
    }

    public void Dispose() => _game.Dispose();

    private UiSystem Ui => _game.Host.Ui;

    /// <summary>
    /// Refills the shared list and compares it with the previous call, so asking is itself a step:
    /// a second call with nothing changed in between answers false. Positions in the list are also
    /// the positions in the look's Lifted.
    /// </summary>
    private bool Changed()
    {
        Ui.CollectDrawList(_items);
        return _look.Changed(_items, Ui.Focus, Ui.ScreenSize, Ui, pictures: null);
    }

    /// <summary>
    /// Static because xUnit reads the rows before a test instance exists, which is why each action
    /// takes the instance as its argument. Each row runs on a fresh instance, so changes do not add
    /// up, and each must differ from what the constructor set, as 0.49 does from the wedge's 0.5.
    /// </summary>
    public static TheoryData<string, Action<UiLookTests>> Changes => new()
    {
        { "text", static t => t._label.Value = "1001" },
        { "text colour", static t => t._label.Color = new Rgba(1, 0.8f, 0.3f) },
        { "text size", static t => t._label.FontSize = 20 },
        { "panel colour", static t => t._panel.Color = new Rgba(0, 0, 0, 0.5f) },
        { "picture", static t => t._panel.Picture = "coin" },
        { "hidden", static t => t._panel.Owner.SetActive(false) },
        { "switched off", static t => t._label.Enabled = false },
        { "position", static t => t._place.AnchoredPosition = new Vector2(4, 0) },
        { "size", static t => t._place.Size = new Vector2(100, 120) },
        { "cooling wedge", static t => t._wedge.FillAmount = 0.49f },
        { "slider", static t => t._slider.Value = 0.5f },
        { "toggle", static t => t._toggle.IsOn = !t._toggle.IsOn },
        { "focus", static t => Assert.True(t.Ui.Focus.MoveTo(t._button, "tab")) },
        { "focus colour", static t => t.Ui.Focus.OutlineColour = new Rgba(1, 1, 1) },
        { "interface scale", static t => t.Ui.InterfaceScale = InterfaceScaleChoice.Percent150 },
        { "window size", static t => t.Ui.ScreenSize = new Vector2(800, 600) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_that_shows_redraws_the_layer_once(string change, Action<UiLookTests> make)
    {
        Assert.True(Changed(), "the first frame draws the layer");
        Assert.False(Changed(), "an unchanged frame keeps it");
        make(this);
        Assert.True(Changed(), change);
        Assert.False(Changed(), $"the frame after the {change} keeps the layer again");
    }

    [Fact]
    public void The_same_text_built_anew_and_a_colour_change_too_small_to_show_keep_the_layer()
    {
        Changed();
        // Concat makes a new string with the same characters, so a look that compared texts by
        // reference would wrongly see a change here.
        _label.Value = string.Concat("10", "00");
        // An opacity 0.0005 short of full is about an eighth of one step in 255.
        _label.Color = new Rgba(1, 1, 1, 0.9995f);
        Assert.False(Changed());
    }

    [Fact]
    public void A_forgotten_look_redraws_the_next_frame()
    {
        Changed();
        _look.Forget();
        Assert.True(Changed());
    }

    /// <summary>
    /// Finds the widget in the list of the latest Changed call. A widget that was not drawn gives
    /// -1, which fails as an index into Lifted.
    /// </summary>
    private int Index(Widget widget) => _items.FindIndex(i => i.Widget == widget);

    [Fact]
    public void A_bar_gliding_frame_after_frame_is_drawn_over_the_layer_and_goes_back_into_it_when_still()
    {
        // The bar alone at the top, clear of the other widgets and of the focus's outline.
        var bar = _slider.Owner.GetComponent<UiRect>()!;
        bar.AnchoredPosition = new Vector2(0, 300);
        bar.Size = new Vector2(300, 20);
        // The focus moves before the baseline call, so its own redraw is not counted among those
        // of the glide.
        Assert.True(Ui.Focus.MoveTo(_button, "tab"));
        Changed();
        var redraws = new List<bool>();
        for (var frame = 1; frame <= 30; frame++)
        {
            // Runs from 1/30 to 1 with a new value each frame, so the bar is never still during
            // the glide.
            _slider.Value = frame / 30f;
            redraws.Add(Changed());
        }
        // The first frame of the glide redraws with the bar, the second without it; then nothing.
        Assert.Equal([true, true], redraws.Take(2));
        Assert.All(redraws.Skip(2), Assert.False);
        Assert.True(_look.Lifted[Index(_slider)]);
        Assert.Equal(1, _look.Lifted.Count(l => l));

        // One frame more than LiveFrames is run, and the first redraw must fall on the last of
        // them: the bar stays lifted while the earlier frames pass, then one redraw puts it back
        // into the layer.
        var still = new List<bool>();
        for (var frame = 0; frame <= UiLook.LiveFrames; frame++)
            still.Add(Changed());
        Assert.Equal(UiLook.LiveFrames, still.IndexOf(true));
        Assert.False(_look.Lifted[Index(_slider)]);
    }

    [Fact]
    public void A_changing_widget_that_something_drawn_later_covers_stays_in_the_layer()
    {
        // The slider (a bar) lies under the toggle, drawn after it.
        foreach (var (widget, y) in new (Widget, float)[] { (_slider, 300), (_toggle, 300) })
        {
            var place = widget.Owner.GetComponent<UiRect>()!;
            // Both boxes get the same place and size, so the toggle covers the bar completely.
            place.AnchoredPosition = new Vector2(0, y);
            place.Size = new Vector2(300, 20);
        }
        Changed();
        for (var frame = 1; frame <= 5; frame++)
        {
            // Five changes in a row are more than the two after which an uncovered bar is lifted,
            // yet here each one has to redraw the layer.
            _slider.Value = frame / 10f;
            Assert.True(Changed());
            Assert.False(_look.Lifted[Index(_slider)]);
        }
    }
}
