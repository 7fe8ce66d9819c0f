using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Player;

/// <summary>
/// What the player feels of a blow that cost the hero health: a red flash at the window's edges (a
/// picture of a few bands, no pass over the whole window) that fades out, stronger and longer when
/// the blow leaves him below <see cref="LowHealthPercent"/> % of his health, when his laboured breath is
/// heard after the grunt as well. Going below that share and back above it is journalled
/// ("hero health low").
/// </summary>
public sealed class HeroHitFlash : Component
{
    /// <summary>The picture the flash shows.</summary>
    public const string Picture = "hit flash";

    /// <summary>Below this share of his health, in per cent, the hero is low: the flash is strong and
    /// his breath is heard.</summary>
    public const int LowHealthPercent = 30;

    public const float PlainStrength = 0.5f;
    public const float LowStrength = 1f;
    public const float PlainSeconds = 0.35f;
    public const float LowSeconds = 0.6f;

    public static readonly Rgba Tint = new(1f, 0.12f, 0.08f);

    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    // Handed in by the builder: the picture over the hero's screen, and the cue player.
    public Image? vignette;
    public AudioManager? audioManager;

    private PlayerHelth? _health;
    private float _peak;
    private float _seconds;
    private float _age;

    /// <summary>How strong the flash is now: 0 none, 1 the strongest.</summary>
    public float Strength { get; private set; }

    /// <summary>The hero's health is below <see cref="LowHealthPercent"/> % (as last seen).</summary>
    public bool Low { get; private set; }

    protected override void Created() => _health = GetComponent<PlayerHelth>();

    protected override void FirstFrame() => Show(0f);

    /// <summary>A blow has cost the hero health, leaving <paramref name="left"/> of <paramref name="most"/>.</summary>
    public void Struck(int left, int most)
    {
        var low = IsLow(left, most);
        (_peak, _seconds, _age) = low ? (LowStrength, LowSeconds, 0f) : (PlainStrength, PlainSeconds, 0f);
        Show(_peak);
        // A blow that kills him has his death cry instead.
        if (low && left > 0)
            audioManager?.PlayerCommonAudio(PlayerCue.Breath);
        Watch(low, left);
    }

    /// <summary>Whether <paramref name="left"/> of <paramref name="most"/> is low.</summary>
    public static bool IsLow(int left, int most) => most > 0 && left * 100L < (long)LowHealthPercent * most;

    protected override void FrameTick()
    {
        if (_peak > 0f)
        {
            _age += Time.DeltaTime;
            var rest = 1f - _age / _seconds;
            if (rest <= 0f)
                _peak = 0f;
            // Quick to go: most of the flash is in its first moments.
            Show(_peak * rest * rest);
        }
        // Healing, a resurrection or a fresh run brings him back above the line.
        if (Low && _health != null && Hero.player is { } p)
            Watch(IsLow(_health.currentHelth, p.helth.value), _health.currentHelth);
    }

    private void Show(float strength)
    {
        Strength = MathF.Max(0f, strength);
        if (vignette == null)
            return;
        vignette.Color = Tint.WithAlpha(Strength);
        if (vignette.Owner.ActiveSelf != Strength > 0f)
            vignette.Owner.SetActive(Strength > 0f);
    }

    private void Watch(bool low, int left)
    {
        if (low == Low)
            return;
        Low = low;
        if (Host.Journal.Enabled)
            Host.Journal.Write("hero health low", "on", low, "currentHelth", left);
    }
}
