using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Cues;

/// <summary>
/// Names the status bar's counters (gold, upgrade points, score, level) and the star row on hover: while
/// the pointer rests on one, a small tip beside it says what it counts. It follows the pointer only
/// while the game runs (a paused screen covers the bar) and never takes the pointer itself.
/// </summary>
public sealed class CounterTips : Component
{
    /// <summary>The language the texts are in.</summary>
    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The gap between a counter and its tip, in interface units.</summary>
    public const float Gap = 8f;

    // Set by the scene: the counters, their names, and the tip (its rectangle and text).
    public IReadOnlyList<CounterTip> counters = [];
    public CounterNames? names;
    public UiRect? tip;
    public Text? text;

    /// <summary>The counter named now, or null.</summary>
    public HudCounter? Shown => _shown >= 0 ? counters[_shown].Counter : null;

    private int _shown = -1;

    protected override void OnEnabled() => Lang.LanguageChanged += Fill;

    protected override void OnDisabled()
    {
        Lang.LanguageChanged -= Fill;
        Show(-1);
    }

    protected override void FrameTick() => Show(Paused.pause ? -1 : Under(Host.Input.PointerPosition));

    /// <summary>The counter under <paramref name="pointer"/> (window pixels), or -1.</summary>
    private int Under(Vector2 pointer)
    {
        for (var i = 0; i < counters.Count; i++)
        {
            var counter = counters[i];
            if (!counter.Shown.ActiveInHierarchy || Host.Ui.GetPixelRect(counter.Shown) is not { } row)
                continue;
            var across = counter.Across is { } area && Host.Ui.GetPixelRect(area) is { } wide ? wide : row;
            if (pointer.Y >= row.Y && pointer.Y <= row.Y + row.Height && pointer.X >= across.X && pointer.X <= across.X + across.Width)
                return i;
        }
        return -1;
    }

    private void Show(int index)
    {
        if (index == _shown)
            return;
        _shown = index;
        if (tip == null)
            return;
        if (index < 0)
        {
            tip.Owner.SetActive(false);
            return;
        }
        Place(counters[index]);
        Fill();
        tip.Owner.SetActive(true);
    }

    /// <summary>The tip to the right of the counter's row, level with it.</summary>
    private void Place(CounterTip counter)
    {
        if (tip?.Owner.Parent is not { } parent || Host.Ui.GetRect(parent) is not { } area || Host.Ui.GetRect(counter.Shown) is not { } row)
            return;
        var right = counter.Across is { } wide && Host.Ui.GetRect(wide) is { } across ? across.Max.X : row.Max.X;
        tip.AnchoredPosition = new Vector2(right + Gap, row.Center.Y) - area.Min;
    }

    private void Fill()
    {
        if (_shown >= 0 && names != null)
            UiText.Set(text, Lang.Of(names.Of(counters[_shown].Counter)));
    }
}
