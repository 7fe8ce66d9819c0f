using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Cues;

/// <summary>
/// The banner across the top of the in-game interface that says what just happened (a level gained, a
/// room cleared, a room entered, a skill unlocked). One shows at a time, fading in and out over its
/// own length; those raised meanwhile wait their turn in order, the oldest making way when
/// <see cref="MaxQueued"/> wait already. Its time runs only while the game runs, the interface is shown
/// (not under a paused screen, not while the end screen stands) and no panel stands over its place
/// (<see cref="covers"/>: the sign-in prompt of a first start), so no banner goes by unseen. It never
/// takes the pointer. Each banner shown, queued or dropped is told to the journal (<c>cue</c>).
/// </summary>
public sealed class CueBanners : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>Banners that may wait behind the one shown.</summary>
    public const int MaxQueued = 6;

    /// <summary>Seconds a banner takes to fade in, and to fade out.</summary>
    public const float FadeSeconds = 0.3f;

    // Set by the scene: the panel shown while a banner shows, its backdrop, title and line.
    public SceneObject? panel;
    public Image? backdrop;
    public Text? title;
    public Text? line;
    /// <summary>Panels that stand over the banner's place while they are shown.</summary>
    public IReadOnlyList<SceneObject> covers = [];

    private readonly Queue<Banner> _queued = new();
    private Rgba _backdropColour;
    private Rgba _titleColour;
    private Rgba _lineColour;

    /// <summary>The banner shown now, or null.</summary>
    public Banner? Showing { get; private set; }

    /// <summary>Seconds the banner shown has left.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>The banners waiting, in their order.</summary>
    public IReadOnlyCollection<Banner> Queued => _queued;

    protected override void Created()
    {
        _backdropColour = backdrop?.Color ?? Rgba.White;
        _titleColour = title?.Color ?? Rgba.White;
        _lineColour = line?.Color ?? Rgba.White;
    }

    protected override void OnEnabled() => Lang.LanguageChanged += Fill;

    protected override void OnDisabled() => Lang.LanguageChanged -= Fill;

    /// <summary>Shows <paramref name="banner"/> now, or after those before it.</summary>
    public void Raise(Banner banner)
    {
        if (Showing == null)
        {
            Show(banner);
            return;
        }
        if (_queued.Count >= MaxQueued)
            Tell(_queued.Dequeue(), "dropped");
        _queued.Enqueue(banner);
        Tell(banner, "queued");
    }

    protected override void FrameTick()
    {
        if (Showing is not { } banner || Paused.pause || Covered)
            return;
        SecondsLeft -= Time.DeltaTime;
        if (SecondsLeft <= 0f)
        {
            Next();
            return;
        }
        var shown = banner.Seconds - SecondsLeft;
        Fade(Math.Clamp(Math.Min(shown, SecondsLeft) / FadeSeconds, 0f, 1f));
    }

    private bool Covered
    {
        get
        {
            for (var i = 0; i < covers.Count; i++)
                if (covers[i].ActiveInHierarchy)
                    return true;
            return false;
        }
    }

    private void Next()
    {
        if (_queued.TryDequeue(out var next))
        {
            Show(next);
            return;
        }
        Showing = null;
        SecondsLeft = 0f;
        panel?.SetActive(false);
    }

    private void Show(Banner banner)
    {
        Showing = banner;
        SecondsLeft = banner.Seconds;
        Fill();
        Fade(0f);
        panel?.SetActive(true);
        Tell(banner, "shown");
    }

    private void Fill()
    {
        if (Showing is not { } banner)
            return;
        UiText.Set(title, Lang.Of(banner.Title));
        UiText.Set(line, Lang.Of(banner.Line));
    }

    private void Fade(float alpha)
    {
        if (backdrop != null)
            backdrop.Color = _backdropColour with { A = _backdropColour.A * alpha };
        if (title != null)
            title.Color = _titleColour with { A = _titleColour.A * alpha };
        if (line != null)
            line.Color = _lineColour with { A = _lineColour.A * alpha };
    }

    private void Tell(Banner banner, string step) => CueJournal.Write(Host.Journal, banner.Key, step, Lang.Of(banner.Title), Lang.Of(banner.Line));
}
