using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Menu;

namespace Gloomhold.Game.Hero;

/// <summary>
/// The settings page's "New hero": the hero and his save are gone for good, so the first press only
/// asks (the caption says so for a few seconds) and a second press within that time closes the menu and
/// starts over with a fresh hero (<see cref="HeroInformation.Reset"/>). Leaving the page forgets the ask.
/// </summary>
public sealed class NewHero : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    public const float ConfirmSeconds = 3f;
    public static readonly string[] Captions = ["Новый герой", "New hero"];
    public static readonly string[] Confirms = ["Ещё раз - и этот герой пропадёт", "Again to lose this hero"];

    // Set by the scene.
    public Text? caption;
    public HeroInformation? heroInformation;

    private MenuScreen? menu;
    private double _askedUntil = double.NegativeInfinity;

    /// <summary>A first press was made and a second one now starts over.</summary>
    public bool Asked => Time.Time < _askedUntil;

    protected override void Created()
    {
        menu = Owner.GetComponentInParent<MenuScreen>();
        if (GetComponent<Button>() is { } button)
            button.OnClick += Press;
    }

    protected override void OnEnabled()
    {
        Lang.LanguageChanged += ShowCaption;
        Forget();
    }

    protected override void OnDisabled() => Lang.LanguageChanged -= ShowCaption;

    protected override void FrameTick()
    {
        if (_askedUntil > double.NegativeInfinity && !Asked)
            Forget();
    }

    public void Press()
    {
        if (!Asked)
        {
            _askedUntil = Time.Time + ConfirmSeconds;
            ShowCaption();
            Host.Journal.Write("new hero", "step", "asked");
            return;
        }
        Forget();
        Host.Journal.Write("new hero", "step", "confirmed");
        menu?.Close();
        heroInformation?.Reset();
    }

    private void Forget()
    {
        _askedUntil = double.NegativeInfinity;
        ShowCaption();
    }

    // The ask in the current language while it waits, else the button's name.
    private void ShowCaption() => UiText.Set(caption, Lang.Of(Asked ? Confirms : Captions));
}
