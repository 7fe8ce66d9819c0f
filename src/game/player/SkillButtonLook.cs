using System.Globalization;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Player;

/// <summary>
/// How a skill button shows its state on its widgets. Ready, it is lit in the skill's own colour, its
/// rim bright; cooling, its wedge fills in a darker shade behind the seconds left; held by another
/// skill's animation, it is greyed; locked, it is dark, with a padlock and the picture and value of the
/// characteristic it needs. Widgets change only when what they show changes, so a frame costs a
/// comparison.
/// </summary>
public sealed class SkillButtonLook
{
    /// <summary>The dark backing of a button that is not ready.</summary>
    public static readonly Rgba Backing = new(0.05f, 0.04f, 0.07f, 0.7f);

    // Shares of the skill's colour on the wedge: ready, and while it fills.
    private const float ReadyShade = 0.55f;
    private const float CoolingShade = 0.32f;
    private static readonly Rgba HeldWedge = new(0.2f, 0.2f, 0.22f);
    private static readonly Rgba LockedWedge = new(0.1f, 0.09f, 0.11f);

    private static readonly Rgba BrightIcon = Rgba.White;
    private static readonly Rgba CoolingIcon = new(0.5f, 0.5f, 0.5f);
    private static readonly Rgba HeldIcon = new(0.42f, 0.42f, 0.42f);
    private static readonly Rgba LockedIcon = new(0.3f, 0.3f, 0.3f, 0.8f);

    private readonly Image _backing;
    private readonly Image _wedge;
    private readonly Image _icon;
    private readonly SceneObject _lock;
    private readonly SceneObject _need;
    private readonly Image _needPicture;
    private readonly Text _needValue;
    private readonly Text _seconds;

    private SkillButtonState? _shown;
    private int _shownSeconds = -1;
    private SkillNeed? _shownNeed;

    public SkillButtonLook(Rgba colour, Image backing, Image wedge, Image icon, SceneObject padlock, SceneObject need, Image needPicture,
        Text needValue, Text seconds)
    {
        Colour = colour;
        _backing = backing;
        _wedge = wedge;
        _icon = icon;
        _lock = padlock;
        _needPicture = needPicture;
        _need = need;
        _needValue = needValue;
        _seconds = seconds;
    }

    /// <summary>The skill's own colour.</summary>
    public Rgba Colour { get; }

    public Image Backdrop => _backing;
    public Image Wedge => _wedge;
    public Image Icon => _icon;
    public bool LockShown => _lock.ActiveSelf;
    public bool NeedShown => _need.ActiveSelf;
    public string? NeedPicture => _needPicture.Picture;
    public string NeedValue => _needValue.Value;
    public bool SecondsShown => _seconds.Owner.ActiveSelf;
    public string Seconds => _seconds.Value;

    /// <summary>Shows <paramref name="state"/>: while cooling with <paramref name="seconds"/> left, while
    /// locked with what it needs.</summary>
    public void Show(SkillButtonState state, int seconds, SkillNeed need)
    {
        if (state == SkillButtonState.Cooling && seconds != _shownSeconds)
        {
            _seconds.Value = Number(seconds);
            _shownSeconds = seconds;
        }
        if (state == SkillButtonState.Locked && need != _shownNeed)
        {
            var c = (int)need.Characteristic;
            _needPicture.Picture = c >= 0 && c < MenuPlan.Pictures.Length ? MenuPlan.Pictures[c] : null;
            _needValue.Value = Number(need.Value);
            _shownNeed = need;
        }
        if (state == _shown)
            return;
        _shown = state;
        (_backing.Color, _wedge.Color, _icon.Color) = state switch
        {
            SkillButtonState.Ready => (Colour, Colour.Scaled(ReadyShade), BrightIcon),
            SkillButtonState.Cooling => (Backing, Colour.Scaled(CoolingShade), CoolingIcon),
            SkillButtonState.Held => (Backing, HeldWedge, HeldIcon),
            _ => (Backing, LockedWedge, LockedIcon),
        };
        _lock.SetActive(state == SkillButtonState.Locked);
        _need.SetActive(state == SkillButtonState.Locked);
        _seconds.Owner.SetActive(state == SkillButtonState.Cooling);
    }

    // The runtime keeps the strings of small numbers, which the seconds and the needs are.
    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
