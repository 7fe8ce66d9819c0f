/*
 * Exercises PlayerDamage, the call that turns a Damage and a hit code into lost health, a sound, a
 * hit effect, a journal entry and, at zero health, the hero's death. Tests usually call Sturdy
 * first, so that luck cannot dodge and the health left can be read as 1000 minus the cost, then
 * strike and read the results back through the shared HeroScene. A blow passes the state guards,
 * then the luck roll, then armour, element and shield, and only what remains is taken from
 * currentHelth. Frames are run only where something needs time, such as the bar's glide or fading
 * particles.
 */
using System.Numerics;
using Gloomhold.Game.Art;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Tests.Player;

public sealed class PlayerHelthTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the changes a case makes to
    /// the hero, the journal or the sounds heard do not reach the next one.
    /// </summary>
    private readonly HeroScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// The clip of a blow that lands is one of several, so tests check that the sound heard is in
    /// this set instead of naming it.
    /// </summary>
    private static readonly string[] HurtClips = [.. GameAudio.PlayerHits];

    /// <summary>A hero who never dodges (no roll is below 0) with a deep pool of health.</summary>
    private PlayerClass Sturdy(int armor = 0)
    {
        // Only currentHelth becomes 1000; p.helth keeps its own value, so a test that reads the
        // bar as a share of full health has to set currentHelth back first.
        var p = _s.Hero;
        p.lucky.value = 0;
        p.armor.value = armor;
        _s.Health.currentHelth = 1000;
        return p;
    }

    [Fact]
    public void The_first_frame_fills_health_and_the_bar()
    {
        _s.Game.RunSeconds(0.5f);

        Assert.Equal(_s.Hero.helth.value, _s.Health.currentHelth);
        Assert.Equal(1f, _s.HealthBar.Value);
    }

    /// <summary>
    /// The blow carries a main, an elemental and a critical part, so any part that slipped past a
    /// guard would show in the health. The empty journal matters too: an ignored blow leaves no
    /// entry, unlike a dodged or absorbed one.
    /// </summary>
    [Theory]
    [InlineData("dead")]
    [InlineData("resurrected")]
    [InlineData("skill")]
    [InlineData("paused")]
    public void Blows_are_ignored_while_dead_protected_in_a_skill_or_paused(string state)
    {
        Sturdy();
        switch (state)
        {
            case "dead": _s.Game.Hero().alive = false; break;
            case "resurrected": _s.Health.isResurection = true; break;
            case "skill": _s.Game.Hero().isSkill = true; break;
            default: _s.Game.Paused().pause = true; break;
        }

        _s.Health.PlayerDamage(new Damage(50, 1, 20, 30, false, false, 0), 0);

        Assert.Equal(1000, _s.Health.currentHelth);
        Assert.Empty(_s.Heard());
        Assert.DoesNotContain(_s.Effects.hits, e => e.IsPlaying);
        Assert.Empty(_s.Events("blow taken"));
    }

    /// <summary>
    /// The comparison is strict: lucky 100 dodges a roll of 99 but not one of 100, and lucky 1 does
    /// not dodge a roll of 1.
    /// </summary>
    [Theory]
    [InlineData(101, 100, true)]
    [InlineData(100, 99, true)]
    [InlineData(100, 100, false)]
    [InlineData(2, 1, true)]
    [InlineData(1, 1, false)]
    public void A_roll_below_lucky_dodges_the_blow(int lucky, int roll, bool dodged)
    {
        Sturdy().lucky.value = lucky;
        // Fixes the roll the coming blow will draw, so it has to be set before PlayerDamage.
        _s.NextRoll(roll);

        _s.Health.PlayerDamage(new Damage(10, 0, 0, 0, false, false, 0), 0);

        if (dodged)
        {
            Assert.Equal(1000, _s.Health.currentHelth);
            Assert.Equal(["dodge"], _s.Heard());
        }
        else
        {
            Assert.Equal(990, _s.Health.currentHelth);
            Assert.Contains(Assert.Single(_s.Heard()), HurtClips);
        }
    }

    // armor, shield (death value, 0 without shield), the blow, the guard and resistance of its element.
    public static TheoryData<string, int, int, Damage, int, int, int> Blows => new()
    {
        { "plain blow less armour", 5, -1, new(20, 0, 0, 0, false, false, 0), 0, 0, 15 },
        { "armour above the blow costs 1", 30, -1, new(20, 0, 0, 0, false, false, 0), 0, 0, 1 },
        { "a total of 1 costs 1", 19, -1, new(20, 0, 0, 0, false, false, 0), 0, 0, 1 },
        { "a total of 2 costs 2", 18, -1, new(20, 0, 0, 0, false, false, 0), 0, 0, 2 },
        { "fire against a strong guard loses the resistance", 0, -1, new(0, 1, 10, 0, false, false, 0), 100, 3, 7 },
        { "fire against an even guard loses the resistance", 0, -1, new(0, 1, 10, 0, false, false, 0), 10, 3, 7 },
        { "fire against a weak guard doubles", 0, -1, new(0, 1, 10, 0, false, false, 0), 5, 3, 20 },
        { "no guard at all: five times", 0, -1, new(0, 1, 4, 0, false, false, 0), 0, 3, 20 },
        { "a resistance above the element leaves 0, the floor of 1", 0, -1, new(0, 1, 10, 0, false, false, 0), 100, 50, 1 },
        { "no element: its part is taken as it is", 0, -1, new(5, 0, 7, 0, false, false, 0), 0, 50, 12 },
        { "a negative element part counts as 0", 0, -1, new(10, 0, -8, 0, false, false, 0), 0, 0, 10 },
        { "critical part less armour", 4, -1, new(10, 0, 0, 20, false, false, 0), 0, 0, 6 + 16 },
        { "critical part never negative", 40, -1, new(50, 0, 0, 5, false, false, 0), 0, 0, 10 },
        { "shield takes five times death", 0, 2, new(30, 0, 0, 0, false, false, 0), 0, 0, 20 },
        { "shield absorbs a blow it covers", 0, 6, new(30, 0, 0, 0, false, false, 0), 0, 0, 0 },
        { "shield absorbs a blow it covers exactly", 0, 3, new(15, 0, 0, 0, false, false, 0), 0, 0, 0 },
        { "shield lets 1 through", 0, 3, new(16, 0, 0, 0, false, false, 0), 0, 0, 1 },
        { "shield absorbs a blow below armour", 30, 0, new(20, 0, 0, 0, false, false, 0), 0, 0, 0 },
    };

    /// <summary>
    /// The rows give the order of the sums. An element part of 10 against a guard of at least 10
    /// loses the resistance (10 - 3 = 7), against a lower guard it doubles to 20, and with guard 0
    /// a part of 4 becomes 5 * 4 = 20. Armour comes off the main and the critical part separately,
    /// each stopping at 0: 10 - 4 plus 20 - 4 costs 22. A shield then takes five times death off
    /// the total, so with death 3 a blow of 16 costs 1.
    /// </summary>
    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_costs_its_parts_after_armour_guard_and_shield(string why, int armor, int shieldDeath, Damage blow, int guard, int resistance, int lost)
    {
        var p = Sturdy(armor);
        var t = blow.elementalType;
        // In characterList the resistance to element t sits at index t and its guard four places
        // on, so fire (1) uses entries 1 and 5. Element 0 has neither, and its rows leave the list
        // alone.
        if (t > 0)
        {
            p.characterList[t + 4].value = guard;
            p.characterList[t].value = resistance;
        }
        // A shieldDeath of -1 means no shield, while 0 means a shield that takes nothing off. The
        // difference shows when armour swallows the blow: without a shield it still costs 1, with
        // one it costs 0.
        _s.Game.Hero().isShield = shieldDeath >= 0;
        p.death.value = Math.Max(shieldDeath, 0);

        _s.Health.PlayerDamage(blow, 0);

        Assert.True(1000 - lost == _s.Health.currentHelth, $"{why}: lost {1000 - _s.Health.currentHelth}, not {lost}");
        // A blow the shield takes whole sounds the same "dodge" clip as one avoided by luck, and
        // no hurt clip.
        if (lost == 0)
            Assert.Equal(["dodge"], _s.Heard());
        else
            Assert.Contains(Assert.Single(_s.Heard()), HurtClips);
    }

    [Theory]
    [InlineData(1, 100, 3, 7)]
    [InlineData(2, 100, 3, 7)]
    [InlineData(3, 100, 3, 7)]
    [InlineData(4, 100, 3, 7)]
    [InlineData(1, 5, 0, 20)]
    [InlineData(4, 5, 0, 20)]
    public void Each_element_is_weighed_against_its_own_guard_and_resistance(int t, int guard, int resistance, int lost)
    {
        // Every other characteristic is 0 when the guard is strong and 100 when it is weak, so a wrong
        // guard would multiply by 5 or take the resistance off, and a wrong resistance would take 0 off.
        var p = Sturdy();
        // The loop has to come before the three settings below, or it would overwrite them. Lucky
        // goes back to 0 because a value of 100 would dodge nearly every blow.
        foreach (var c in p.characterList)
            c.value = guard == 100 ? 0 : 100;
        p.lucky.value = 0;
        p.characterList[t + 4].value = guard;
        p.characterList[t].value = resistance;

        // The main part is the hero's armour, so it cancels out.
        _s.Health.PlayerDamage(new Damage(p.armor.value, t, 10, 0, false, false, 0), 0);

        Assert.Equal(1000 - lost, _s.Health.currentHelth);
    }

    /// <summary>
    /// With armour 5 and lucky 2 the main part costs 10 - 5 = 5 and the critical part 50 - 5 - 2 *
    /// 10 = 25, which leaves 970. The roll of 100 keeps the small luck from dodging the blow.
    /// </summary>
    [Fact]
    public void Luck_takes_ten_a_point_off_the_critical_part()
    {
        var p = Sturdy(armor: 5);
        p.lucky.value = 2;
        _s.NextRoll(100);

        _s.Health.PlayerDamage(new Damage(10, 0, 0, 50, false, false, 0), 0);

        Assert.Equal(1000 - (10 - 5) - (50 - 5 - 20), _s.Health.currentHelth);
    }

    // hit code, element, the entry of the hit list it shows.
    public static TheoryData<int, int, int> Effects => new()
    {
        { 0, 0, 0 }, { 0, 1, 11 }, { 0, 4, 14 },
        { 1, 0, 1 }, { 1, 2, 12 }, { 3, 0, 1 }, { 3, 3, 13 },
        { 2, 0, 2 }, { 2, 4, 2 },
        { 4, 0, 3 }, { 4, 1, 4 }, { 4, 4, 7 },
        { 5, 0, 10 }, { 5, 2, 12 },
    };

    /// <summary>
    /// Code 0 shows entry 0 and codes 1 and 3 show entry 1, but with an element all three show 10 +
    /// element, as does code 5 with or without one. Code 2 ignores the element, and code 4 shows 3
    /// + element, so element 4 gives entry 7.
    /// </summary>
    [Theory]
    [MemberData(nameof(Effects))]
    public void The_hit_effect_follows_the_hit_code_and_the_element(int hit, int element, int index)
    {
        Sturdy();
        _s.Player.Position = new Vector3(3, 0, 12);

        _s.Health.PlayerDamage(new Damage(10, element, 0, 0, false, false, 0), hit);

        var effect = _s.Effects.hits[index];
        Assert.True(effect.IsPlaying);
        // The effect appears one unit above the hero's position, not at his feet.
        Assert.Equal(new Vector3(3, 1, 12), effect.Owner.Position);
        Assert.Single(_s.Effects.hits, e => e.IsPlaying);
        Assert.Equal(HeroEffects.Hits[index], effect.Owner.Name);
    }

    [Fact]
    public void The_hit_list_holds_fifteen_different_effects()
    {
        Assert.Equal(15, _s.Effects.hits.Length);
        Assert.Equal(15, HeroEffects.Hits.Distinct().Count());
        // Different to look at, not only by name.
        Assert.Equal(15, _s.Effects.hits.Select(e => e.Emitter)
            .Select(m => (m.Shape, m.StartColour, m.EndColour, m.Speed, m.Lifetime, m.StartSize, m.Gravity)).Distinct().Count());
        Assert.Equal(EffectLibrary.All.Count, EffectLibrary.All.Select(r => r.Name).Distinct().Count());
    }

    /// <summary>
    /// The entry is drawn at random, so 80 blows are struck to make missing one of the four very
    /// unlikely. The element runs through 0 to 4 meanwhile, showing that it does not widen the
    /// range for this code.
    /// </summary>
    [Fact]
    public void Hit_code_6_draws_each_of_the_entries_7_to_10()
    {
        Sturdy();
        var shown = new HashSet<int>();
        for (var i = 0; i < 80; i++)
        {
            // Clearing the effects before each blow leaves only the new one playing, so FindIndex
            // cannot return an older one. Had no effect started, it would add -1 to the set and
            // fail the final comparison.
            foreach (var e in _s.Effects.hits)
                e.Stop(clear: true);
            _s.Game.RunFrames(1);
            _s.Health.PlayerDamage(new Damage(1, i % 5, 0, 0, false, false, 0), 6);
            shown.Add(Array.FindIndex(_s.Effects.hits, e => e.IsPlaying));
        }

        Assert.Equal([7, 8, 9, 10], shown.Order());
    }

    [Fact]
    public void An_unknown_hit_code_shows_the_effect_used_last_or_none_at_first()
    {
        Sturdy();
        _s.Health.PlayerDamage(new Damage(10, 0, 0, 0, false, false, 0), 9);
        Assert.DoesNotContain(_s.Effects.hits, e => e.IsPlaying);
        Assert.Equal(990, _s.Health.currentHelth);

        _s.Health.PlayerDamage(new Damage(10, 0, 0, 0, false, false, 0), 2);
        // Effect 2 is cleared first, so that finding it playing afterwards proves the blow with
        // code -1 started it again.
        _s.Effects.hits[2].Stop(clear: true);
        _s.Game.RunFrames(1);
        _s.Health.PlayerDamage(new Damage(10, 0, 0, 0, false, false, 0), -1);

        Assert.True(_s.Effects.hits[2].IsPlaying);
        Assert.Equal(970, _s.Health.currentHelth);
    }

    [Fact]
    public void An_element_the_enemies_do_not_have_counts_as_none()
    {
        Sturdy();

        // The element part is added unchanged, neither multiplied nor lessened: 10 + 5 = 15 lost.
        // The effect is entry 0, as for a blow without an element.
        _s.Health.PlayerDamage(new Damage(10, 9, 5, 0, false, false, 0), 0);

        Assert.Equal(985, _s.Health.currentHelth);
        Assert.True(_s.Effects.hits[0].IsPlaying);
    }

    [Fact]
    public void Each_blow_glides_the_bar_to_the_health_left()
    {
        var p = Sturdy();
        _s.Game.RunSeconds(0.5f);
        // The blow below takes a quarter of full health, so health must start at full for the bar
        // to end at 0.75. That exact value also needs p.helth.value to divide by four.
        _s.Health.currentHelth = p.helth.value;

        _s.Health.PlayerDamage(new Damage(p.helth.value / 4, 0, 0, 0, false, false, 0), 0);
        _s.Game.RunFrames(5);
        // After five frames the bar must have left 1 but not yet reached 0.75, which tells a glide
        // from a jump.
        Assert.InRange(_s.HealthBar.Value, 0.76f, 0.99f);
        _s.Game.RunSeconds(0.5f);

        Assert.Equal(0.75f, _s.HealthBar.Value);
    }

    [Fact]
    public void Each_blow_that_passes_the_guards_is_journalled_with_its_result()
    {
        var p = Sturdy();
        var blow = new Damage(30, 2, 4, 1, true, false, 0);
        _s.Health.PlayerDamage(blow, 1);
        _s.Game.Hero().isShield = true;
        p.death.value = 50;
        _s.Health.PlayerDamage(blow, 1);
        // The shield is still up for this third blow, yet the result is "dodged": luck is tried
        // before the shield.
        p.lucky.value = 101;
        _s.Health.PlayerDamage(blow, 1);

        var events = _s.Events("blow taken");
        Assert.Equal(["struck", "absorbed", "dodged"], events.Select(e => e.GetProperty("result").GetString()));
        Assert.All(events, e => Assert.Equal(blow.ToString(), e.GetProperty("damage").GetString()));
        Assert.All(events, e => Assert.Equal(1, e.GetProperty("hit").GetInt32()));
        // One value fits all three entries because only the first blow costs health, and its entry
        // holds the health after the loss.
        Assert.All(events, e => Assert.Equal(_s.Health.currentHelth, e.GetProperty("currentHelth").GetInt32()));
    }

    /// <summary>
    /// Death sets currentDead only for negative carma. The neutral case shows that it stays false
    /// otherwise, the positive one that a true value is not cleared.
    /// </summary>
    [Theory]
    [InlineData(CharactersClass.Carma.negative, false, true)]
    [InlineData(CharactersClass.Carma.neutral, false, false)]
    [InlineData(CharactersClass.Carma.positive, true, true)]
    public void A_blow_below_zero_kills_the_hero_and_ends_the_run(CharactersClass.Carma carma, bool deadBefore, bool deadAfter)
    {
        var p = Sturdy();
        p.carma = carma;
        p.currentDead = deadBefore;
        p.bossMeet = true;
        _s.Health.currentHelth = 5;
        _s.Manager.mainInput!.attack = true;

        _s.Health.PlayerDamage(new Damage(50, 0, 0, 0, false, false, 0), 0);

        // The blow of 50 against 5 health would leave -45; health stops at 0.
        Assert.Equal(0, _s.Health.currentHelth);
        Assert.False(_s.Game.Hero().alive);
        Assert.Equal(deadAfter, p.currentDead);
        Assert.False(p.bossMeet);
        Assert.Equal("dead", _s.Animation);
        Assert.False(_s.Manager.mainInput.attack);
        var heard = _s.Heard();
        Assert.Contains(heard[0], HurtClips);
        // Order counts here: the hurt clip of the blow comes first, then the cry, then the death
        // sound.
        Assert.Equal(["hero_death_cry", "hero_death"], heard[1..]);
        Assert.False(_s.Game.Hero().playerStat!.ActiveSelf);
        Assert.True(_s.Game.Hero().endGame!.ActiveSelf);
        Assert.True(_s.Game.Host.Store.HasKey(HeroSave.SaveKey));
        Assert.Single(_s.Events("death"));

        // The dead hero takes no more blows.
        _s.Health.PlayerDamage(new Damage(50, 0, 0, 0, false, false, 0), 0);
        Assert.Equal(0, _s.Health.currentHelth);
        Assert.Single(_s.Events("blow taken"));
    }

    /// <summary>
    /// The limit is zero itself: 11 - 10 leaves 1 and he lives, then 1 - 1 leaves 0 and he dies.
    /// </summary>
    [Fact]
    public void The_blow_that_leaves_exactly_nothing_kills_and_one_that_leaves_1_does_not()
    {
        Sturdy();
        _s.Health.currentHelth = 11;
        _s.Health.PlayerDamage(new Damage(10, 0, 0, 0, false, false, 0), 0);
        Assert.True(_s.Game.Hero().alive);

        _s.Health.PlayerDamage(new Damage(1, 0, 0, 0, false, false, 0), 0);
        Assert.False(_s.Game.Hero().alive);
        Assert.Equal(0, _s.Health.currentHelth);
    }

    [Fact]
    public void Death_under_the_shield_stops_it_and_the_shield_falls()
    {
        var p = Sturdy();
        var shield = _s.Effects.skills[HeroEffects.ShieldSkill];
        _s.Game.Hero().isShield = true;
        shield.Play();
        _s.Game.RunSeconds(1f);
        _s.Health.currentHelth = 1;

        // The shield is up, so the blow kills only because 10 is more than five times the hero's
        // death value.
        _s.Health.PlayerDamage(new Damage(10, 0, 0, 0, false, false, 0), 0);
        Assert.False(_s.Game.Hero().alive);
        // Death only ends the emission. Particles already out live on, and isShield drops once
        // they are gone, hence the wait before the last checks.
        Assert.False(shield.IsEmitting);
        _s.Game.RunSeconds(1.5f);

        Assert.False(_s.Game.Hero().isShield);
        Assert.False(shield.IsAlive);
    }
}
