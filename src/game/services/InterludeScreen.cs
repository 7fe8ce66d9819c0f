using Gloomhold.Engine;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Services;

/// <summary>
/// The rewarded interlude itself: a full-screen, torch-lit scroll with a tale of the dungeon and a
/// countdown. It counts down on the frame time, which keeps running while the game is paused; at
/// zero it hides and tells that it was watched. The close button or the back key (<see cref="Run.BackKey"/>)
/// ends it early. It hides
/// itself when created.
/// </summary>
public sealed class InterludeScreen : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    // Set by the scene.
    public Text? heading;
    /// <summary>The tale on the scroll: the game's information texts, one after another.</summary>
    public Text? tale;
    public Text? caption;
    public Text? countdown;
    /// <summary>The ring round the countdown, emptying as the time runs out.</summary>
    public Image? ring;
    public Button? closeButton;
    /// <summary>The torches beside the scroll, flickering.</summary>
    public Image[] torches = [];
    public Rgba torchColour = new(1f, 0.72f, 0.3f);

    private float _seconds;
    private Action? _watched;
    private Action<float>? _closedEarly;
    private int _talesTold;
    // The whole seconds the countdown shows, so its text is written only when they change.
    private int _shownSeconds = -1;
    // The tales as last read and the language they were read in: read again only when it changes.
    private string[]? _tales;
    private int _talesLanguage;

    public bool IsShown => Owner.ActiveInHierarchy;

    /// <summary>Seconds left of the interlude on screen.</summary>
    public float Remaining { get; private set; }

    protected override void Created()
    {
        if (closeButton != null)
            closeButton.OnClick += CloseEarly;
        Owner.SetActive(false);
    }

    /// <summary>Shows the interlude for <paramref name="seconds"/>. At the end it hides and calls
    /// <paramref name="watched"/>; closed before, it calls <paramref name="closedEarly"/> with the
    /// seconds that were left.</summary>
    public void Play(float seconds, Action watched, Action<float> closedEarly)
    {
        _seconds = MathF.Max(seconds, 0.1f);
        Remaining = _seconds;
        _watched = watched;
        _closedEarly = closedEarly;
        _shownSeconds = -1;
        Owner.SetActive(true);
        UiText.Set(heading, Lang.Of(AdsTexts.InterludeHeading));
        UiText.Set(caption, Lang.Of(AdsTexts.InterludeCaption));
        UiText.Set(tale, NextTale());
        Refresh();
    }

    /// <summary>Ends the interlude before its time: no reward.</summary>
    public void CloseEarly()
    {
        if (!IsShown)
            return;
        var left = Remaining;
        var closed = _closedEarly;
        End();
        closed?.Invoke(left);
    }

    protected override void FrameTick()
    {
        Remaining = MathF.Max(Remaining - Time.DeltaTime, 0f);
        Refresh();
        if (Remaining > 0f)
            return;
        var watched = _watched;
        End();
        watched?.Invoke();
    }

    private void End()
    {
        _watched = null;
        _closedEarly = null;
        Owner.SetActive(false);
    }

    private void Refresh()
    {
        var seconds = (int)MathF.Ceiling(Remaining);
        if (seconds != _shownSeconds)
        {
            _shownSeconds = seconds;
            UiText.Set(countdown, seconds.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        if (ring != null)
            ring.FillAmount = Remaining / _seconds;
        // Each torch flickers on its own beat, so the two never move together.
        var t = (float)Time.Time;
        for (var i = 0; i < torches.Length; i++)
        {
            var glow = 0.8f + 0.12f * MathF.Sin(t * 9.1f + i * 2.3f) + 0.08f * MathF.Sin(t * 23.7f + i);
            torches[i].Color = new Rgba(torchColour.R * glow, torchColour.G * glow, torchColour.B * glow, torchColour.A);
        }
    }

    /// <summary>The next of the information texts of the current language, in their order; an empty
    /// tale when the texts cannot be read.</summary>
    private string NextTale()
    {
        var language = Lang.Language;
        if (_tales == null || _talesLanguage != language)
        {
            try
            {
                _tales = [.. LoadTextFiles.Load(Host.Content, Host.State<GameLanguage>().Language, TextResources.Info, TextResources.Separator).Where(t => t.Length > 0)];
                _talesLanguage = language;
            }
            catch (ContentException e)
            {
                _tales = null;
                Console.Error.WriteLine($"gloomhold: the interlude has no tale to tell: {e.Message}");
                return "";
            }
        }
        var tales = _tales;
        return tales.Length == 0 ? "" : tales[_talesTold++ % tales.Length];
    }
}
