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
        });
        Ui.ScreenSize = new Vector2(1280, 720);
        _game.RunFrames(2);
        Assert.NotNull(Ui.Focus.Current);
        Assert.NotSame(_button, Ui.Focus.Current);
    }

    public void Dispose() => _game.Dispose();

    private UiSystem Ui => _game.Host.Ui;

    private bool Changed()
    {
        Ui.CollectDrawList(_items);
        return _look.Changed(_items, Ui.Focus, Ui.ScreenSize, Ui, pictures: null);
    }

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
        _label.Value = string.Concat("10", "00");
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
}
