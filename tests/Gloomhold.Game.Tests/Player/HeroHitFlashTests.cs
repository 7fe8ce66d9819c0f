/*
 * Deals blows straight to the hero's health and checks the red vignette, the sounds and the
 * journal entries that follow. Each test first calls Hero to set known health and empty the sound
 * record, then Blow, and reads the flash at once or after letting it fade. Whether a flash is
 * plain or strong depends on the health left after the blow, measured against the most he can
 * have.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Tests.Player;

/// <summary>The flash and the breath of a blow that costs the hero health.</summary>
public sealed class HeroHitFlashTests : IDisposable
{
    private const int MostHealth = 100;
    private static readonly string Breath = GameAudio.PlayerCommonAudio[(int)PlayerCue.Breath];

    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    private HeroHitFlash Flash => _s.Player.GetComponent<HeroHitFlash>()!;

    private Image Vignette => Flash.vignette!;

    /// <summary>A hero who never dodges, with <paramref name="health"/> of <see cref="MostHealth"/>.</summary>
    private void Hero(int health)
    {
        // The vignette's object must hang under the same parent as the health slider's.
        Assert.Equal(_s.Manager.sliderHelth!.Owner.Parent, Vignette.Owner.Parent);
        var p = _s.Hero;
        // With luck and armour at zero each blow lands for its full damage, so the health left is
        // a plain subtraction.
        p.lucky.value = 0;
        p.armor.value = 0;
        p.helth.value = MostHealth;
        _s.Health.currentHelth = health;
        // A frame runs with the new health before the cues are cleared, so what is heard later
        // comes from the blow and not from the set-up.
        _s.Game.RunFrames(1);
        _s.Device.ClearCues();
    }

    private void Blow(int damage) => _s.Health.PlayerDamage(new Damage(damage, 0, 0, 0, false, false, 0), 0);

    /// <summary>
    /// The limit itself does not count as low: 100 - 70 leaves 30, still plain, while 100 - 71
    /// leaves 29 and is low. The last row starts low already and still gets the strong flash and
    /// the breath.
    /// </summary>
    [Theory]
    // health, blow: what is left, and whether that is below 30 %
    [InlineData(100, 10, HeroHitFlash.PlainStrength, false)]
    [InlineData(100, 70, HeroHitFlash.PlainStrength, false)]
    [InlineData(100, 71, HeroHitFlash.LowStrength, true)]
    [InlineData(20, 5, HeroHitFlash.LowStrength, true)]
    public void A_blow_flashes_the_edges_and_more_strongly_with_a_breath_when_it_leaves_him_low(int health, int blow, float strength, bool breath)
    {
        Hero(health);
        Blow(blow);

        Assert.Equal(health - blow, _s.Health.currentHelth);
        Assert.Equal(strength, Flash.Strength);
        Assert.True(Vignette.Owner.ActiveInHierarchy);
        // The strength is carried by the alpha of the image, while the tint stays as it is.
        Assert.Equal((HeroHitFlash.Tint.R, strength), (Vignette.Color.R, Vignette.Color.A));
        Assert.Equal(breath, _s.Heard().Contains(Breath));
        Assert.Contains(_s.Heard(), GameAudio.PlayerHits.Contains);
        Assert.Equal(breath, Flash.Low);
    }

    [Fact]
    public void A_low_flash_lasts_longer_than_a_plain_one_and_both_go_without_a_trace()
    {
        Hero(100);
        Blow(10);
        _s.Game.RunSeconds(HeroHitFlash.PlainSeconds + 0.02f);
        Assert.Equal(0f, Flash.Strength);
        Assert.False(Vignette.Owner.ActiveInHierarchy);

        // The first blow left 90, so this one leaves 25 and starts a low flash.
        Blow(65);
        _s.Game.RunSeconds(HeroHitFlash.PlainSeconds + 0.02f);
        // Past the plain duration the low flash is still showing, but has faded to no more than a
        // plain one's starting strength.
        Assert.InRange(Flash.Strength, 0.01f, HeroHitFlash.PlainStrength);
        _s.Game.RunSeconds(HeroHitFlash.LowSeconds - HeroHitFlash.PlainSeconds);
        Assert.Equal(0f, Flash.Strength);
        Assert.False(Vignette.Owner.ActiveInHierarchy);
    }

    [Fact]
    public void A_blow_that_kills_him_flashes_strongly_with_his_death_cry_and_no_breath()
    {
        Hero(30);
        Blow(40);
        Assert.Equal(HeroHitFlash.LowStrength, Flash.Strength);
        Assert.DoesNotContain(Breath, _s.Heard());
        Assert.Contains(GameAudio.PlayerCommonAudio[(int)PlayerCue.Death], _s.Heard());
    }

    [Fact]
    public void A_dodged_blow_does_not_flash()
    {
        Hero(100);
        // Luck of 101 makes the dodge certain, so no health is lost.
        _s.Hero.lucky.value = 101;
        Blow(50);
        Assert.Equal(0f, Flash.Strength);
        Assert.False(Vignette.Owner.ActiveInHierarchy);
    }

    /// <summary>
    /// Health goes 100, 50, 25, 20 and back to 100. Only the step to 25 crosses the limit
    /// downwards; the blow to 20 adds no entry because he is low already. The recovery is set
    /// directly on the health, without a blow, so frames must run before it is noticed.
    /// </summary>
    [Fact]
    public void Going_low_and_back_up_is_journalled_once_each_way()
    {
        Hero(100);
        Blow(50);
        Blow(25);
        Blow(5);
        _s.Health.currentHelth = MostHealth;
        _s.Game.RunFrames(2);

        var low = _s.Events("hero health low");
        Assert.Equal([(true, 25), (false, MostHealth)], low.Select(e => (e.GetProperty("on").GetBoolean(), e.GetProperty("currentHelth").GetInt32())));
        Assert.False(Flash.Low);
    }
}
