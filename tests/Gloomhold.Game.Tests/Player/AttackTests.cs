/*
 * Checks the hero's attacks on practice targets: sword blows, ground strike, bird, skill effects,
 * heal and shield. A test sets the hero's characteristics and sword through the stage, places
 * targets around him, calls a method of Attack, and reads the records the targets received and the
 * sounds heard. The outcome of a blow is rolled, so tests either push a chance to 0 or 100 percent
 * or repeat the blow until a rare roll would show. Each test gets its own stage, so nothing
 * carries over between them.
 */
using System.Numerics;
using System.Text.Json;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Showcase.Visual;
using Gloomhold.Testing;
using static Gloomhold.Game.Tests.Player.HeroStage;

namespace Gloomhold.Game.Tests.Player;

public sealed class AttackTests : IDisposable
{
    private readonly HeroStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private PlayerClass Hero => _stage.Hero;

    /// <summary>Deals <paramref name="blows"/> sword blows of <paramref name="skill"/>.</summary>
    private void Blows(int blows, int skill = 0)
    {
        // Each call deals one blow to everything in reach, so a lone target with one collider
        // receives one record per round.
        for (var i = 0; i < blows; i++)
            _stage.Attack.Damage(skill);
    }

    /// <summary>
    /// Fire, ice, electricity and death stand in the order of elementalType 0 to 3.
    /// </summary>
    private void AllElements(int value)
    {
        Set(Hero.fire, value);
        Set(Hero.ice, value);
        Set(Hero.electricity, value);
        Set(Hero.death, value);
    }

    [Theory]
    [InlineData(TypeDamageMage.none, 0, 50)] // no magic on the sword, however lucky the hero
    [InlineData(TypeDamageMage.fire, 200, 0)] // magic every time, but every element the hero has is 0
    public void A_blow_that_brings_no_element_is_a_plain_slash(TypeDamageMage type, int mageDamage, int elements)
    {
        Hero.sword.swordMageType = type;
        Hero.sword.mageDamage = mageDamage;
        Set(Hero.lucky, 1000);
        Set(Hero.accurcy, 100);
        AllElements(elements);
        var target = _stage.Target("target", new Vector3(0, 0, 1.5f));

        Blows(40);

        Assert.Equal(40, target.received.Count);
        // Type 0 also stands for fire, so only the element damage of 0 shows that none was drawn.
        // In the second case magic is rolled, but a value of 0 earns no + 5 either.
        Assert.All(target.received, d => Assert.Equal((0, 0), (d.elementalType, d.damageElemental)));
        Assert.All(_stage.Heard(), clip => Assert.Equal("slash", clip));
        Assert.Equal(40, _stage.Heard().Length);
        Assert.True(_stage.Manager.fXmanager!.slashes[0].IsPlaying);
        // Effect 0 is the plain slash; the rest belong to blows with an element.
        Assert.DoesNotContain(_stage.Manager.fXmanager.slashes.Skip(1), e => e.IsPlaying);
    }

    [Fact]
    public void A_magic_blow_draws_any_element_and_adds_its_value_plus_five_with_its_slash()
    {
        Hero.sword.swordMageType = TypeDamageMage.ice;
        Hero.sword.mageDamage = 200;
        Set(Hero.accurcy, 100);
        Set(Hero.lucky, 0);
        // Four different values, so the damage betrays its element: 6 for fire, 7 for ice, 8 for
        // electricity, 9 for death.
        Set(Hero.fire, 1);
        Set(Hero.ice, 2);
        Set(Hero.electricity, 3);
        Set(Hero.death, 4);
        var target = _stage.Target("target", new Vector3(0, 0, 1.5f));
        string[] slashes = ["slash_fire", "slash_ice", "slash_electricity", "slash_death"];

        // With an even draw, the chance that one of the four is missing after 60 blows is about
        // one in eight million.
        Blows(60);

        // The sword's own element does not choose: all four come up, each with its own value + 5.
        Assert.Equal([0, 1, 2, 3], target.received.Select(d => d.elementalType).Distinct().Order());
        Assert.All(target.received, d => Assert.Equal(d.elementalType + 1 + 5, d.damageElemental));
        // Record and sound pair up by position, which works because there is one target and one
        // sound per blow.
        Assert.Equal(target.received.Select(d => slashes[d.elementalType]), _stage.Heard());
    }

    [Theory]
    [InlineData(100, 1, 7)] // 1 + attack 1 + 5, never missed
    [InlineData(150, 1, 7)]
    [InlineData(0, 1, 4)] // always missed: 7 - 7 * 50 / 100 = 4
    [InlineData(0, 3, 5)] // 9 - 4
    [InlineData(0, -20, 1)] // -14 halves to -7, and a miss below 0 still costs 1
    public void Accuracy_decides_the_miss_and_a_miss_halves_rounding_up(int accurcy, int swordDamage, int sent)
    {
        Set(Hero.accurcy, accurcy);
        Set(Hero.lucky, 0);
        // Equal bounds leave no spread in the sword's damage, and luck 0 rules out a critical hit,
        // so all 30 records must be the same.
        Hero.sword.damageMin = Hero.sword.damageMax = swordDamage;
        var target = _stage.Target("target", new Vector3(0, 0, 1.5f));

        Blows(30);

        Assert.Equal(30, target.received.Count);
        Assert.Equal(Enumerable.Repeat(Record(sent, 0, 0, 0, false, 0), 30), target.received);
    }

    [Fact]
    public void A_miss_halves_the_element_part_of_the_whole_call_for_every_later_target()
    {
        Hero.sword.swordMageType = TypeDamageMage.fire;
        Hero.sword.mageDamage = 200;
        AllElements(10);
        // Accuracy 0 makes each strike a miss, so the halving happens at both targets of a call.
        Set(Hero.accurcy, 0);
        var first = _stage.Target("first", new Vector3(-0.5f, 0, 1.5f));
        var second = _stage.Target("second", new Vector3(0.5f, 0, 1.5f));

        Blows(2);

        // 15 halves to 8 for the first target and on to 4 for the second; each call starts again at 15.
        Assert.Equal([8, 8], first.received.Select(d => d.damageElemental));
        Assert.Equal([4, 4], second.received.Select(d => d.damageElemental));
        // The other part is not carried on: 7 is halved afresh for each target and gives 4 both
        // times.
        Assert.All(first.received.Concat(second.received), d => Assert.Equal((4, 0), (d.damage, d.crit)));
    }

    /// <summary>
    /// With luck 125, even a roll of 100 passes for a skill (100 + 25); with luck 25, even a roll
    /// of 1 fails (26). A plain blow needs only luck 100 for the same certainty.
    /// </summary>
    [Theory]
    [InlineData(0, 100, true)]
    [InlineData(0, 0, false)]
    [InlineData(1, 25, false)] // a skill's blow needs its roll + 25 within luck
    [InlineData(1, 125, true)]
    [InlineData(2, 125, true)]
    public void A_hit_crits_when_its_roll_is_within_luck_and_a_skill_blow_is_a_spell(int skill, int lucky, bool crits)
    {
        Set(Hero.accurcy, 100);
        Set(Hero.lucky, lucky);
        Set(Hero.attack, 3);
        Hero.sword.damageMax = 4;
        var target = _stage.Target("target", new Vector3(0, 0, 1f));

        // Enough blows that a roll of 1 (a 1 % chance) comes up.
        Blows(400, skill);

        // The critical part is attack + the sword's highest damage.
        Assert.Equal(400, target.received.Count);
        // The critical part is 3 + 4 = 7. A skill's sword blow counts as a spell but keeps spellID
        // 0, unlike the ground (1) and the bird (2).
        Assert.All(target.received, d => Assert.Equal((crits ? 7 : 0, skill > 0, 0), (d.crit, d.isSpell, d.spellID)));
        Assert.Equal(skill > 0 ? 400 : 0, _stage.Heard().Count(c => c == "skill_shock"));
    }

    [Theory]
    [InlineData(0, "facing")]
    [InlineData(5, "facing")] // other values swing like 0
    [InlineData(-1, "facing")]
    [InlineData(1, "behind")]
    [InlineData(2, "north")] // along the world's +Z, whatever the facing
    public void Each_kind_of_blow_reaches_its_own_place(int skill, string struck)
    {
        Set(Hero.accurcy, 100);
        // Facing -X leaves only the first target ahead. The other two lie along +Z and -Z, to his
        // sides, so a reach that follows the facing is told apart from one along the world's axis.
        _stage.Face(-Vector3.UnitX);
        PracticeTarget[] targets =
        [
            _stage.Target("facing", new Vector3(-2f, 0, 0)),
            _stage.Target("north", new Vector3(0, 0, 2f)),
            _stage.Target("behind", new Vector3(0, 0, -1.6f)),
        ];

        _stage.Attack.Damage(skill);

        Assert.Equal([struck], targets.Where(t => t.received.Count > 0).Select(t => t.Owner.Name));
        // The struck target must get one record, not several.
        Assert.Single(targets.Single(t => t.Owner.Name == struck).received);
    }

    [Theory]
    [InlineData(0, new[] { "slash" })]
    [InlineData(1, new[] { "slash", "skill_shock" })]
    public void A_blow_with_nothing_in_reach_still_slashes_and_sounds(int skill, string[] heard)
    {
        // Eight units away, out of reach of both kinds of blow.
        var far = _stage.Target("far", new Vector3(0, 0, 8f));

        _stage.Attack.Damage(skill);

        Assert.Empty(far.received);
        Assert.Equal(heard, _stage.Heard());
        Assert.True(_stage.Manager.fXmanager!.slashes[0].IsPlaying);
    }

    [Fact]
    public void Every_collider_in_reach_is_struck_so_a_target_with_two_is_struck_twice()
    {
        Set(Hero.accurcy, 100);
        var target = _stage.Target("target", new Vector3(0, 0, 1.5f));
        // A second collider on the same object. Strikes are counted per collider, so each one
        // added to a target multiplies the damage it takes.
        target.Owner.AddComponent(new Engine.Physics.SphereCollider { Radius = 0.3f, Center = new Vector3(0, 1f, 0) });

        _stage.Attack.Damage(0);

        Assert.Equal(2, target.received.Count);
    }

    [Fact]
    public void The_ground_strikes_all_round_with_ice_and_reaches_a_collider_not_its_body()
    {
        Set(Hero.attack, 4);
        Set(Hero.ice, 6);
        // The targets at 2.4 units, to the side and behind, are in reach, while the one at 3.6 is
        // not.
        var near = _stage.Target("near", new Vector3(2.4f, 0, 0));
        var behind = _stage.Target("behind", new Vector3(0, 0, -2.4f));
        var body = _stage.Target("body", new Vector3(-2f, 0, 0), body: true);
        var far = _stage.Target("far", new Vector3(0, 0, 3.6f));

        _stage.Attack.GroundDamage();

        // Twice the attack of 4, twice the ice of 6, and twice the attack again as the critical
        // part. The type stays 0 even for ice; spellID 1 identifies the ground.
        Assert.Equal([Record(8, 0, 12, 8, true, 1)], near.received);
        Assert.Equal([Record(8, 0, 12, 8, true, 1)], behind.received);
        // The message went to the collider's own object, which has nothing to take it.
        Assert.Empty(body.received);
        Assert.Empty(far.received);
    }

    [Fact]
    public void The_bird_flies_along_the_facing_and_strikes_a_body_through_its_collider()
    {
        Set(Hero.attack, 2);
        Set(Hero.fire, 5);
        _stage.Face(Vector3.UnitX);
        // The path runs along +X: 6 and 10 units ahead are struck, 14 is too far, -3 lies behind,
        // and z = 4 is too far aside.
        var ahead = _stage.Target("ahead", new Vector3(6f, 0, 1f), body: true);
        var end = _stage.Target("end", new Vector3(10f, 0, 1f));
        var beyond = _stage.Target("beyond", new Vector3(14f, 0, 1f));
        var behind = _stage.Target("behind", new Vector3(-3f, 0, 1f));
        var aside = _stage.Target("aside", new Vector3(5f, 0, 4f));

        _stage.Attack.Bird();

        // Twice the attack of 2 and twice the fire of 5. Unlike the ground strike, this one does
        // reach a target whose collider sits on another object than its body.
        Assert.Equal([Record(4, 0, 10, 4, true, 2)], ahead.received);
        Assert.Single(end.received);
        Assert.Empty(beyond.received);
        Assert.Empty(behind.received);
        Assert.Empty(aside.received);
    }

    /// <summary>
    /// Skill number, height of the effect above the hero, and its sound.
    /// </summary>
    public static TheoryData<int, float, string> Skills => new()
    {
        { 0, 1f, "skill_shock" },
        { 1, 0.1f, "skill_ground" },
        { 2, 0.5f, "skill_bird" },
        { 3, 0f, "skill_shield" },
        { 4, 3f, "skill_whirlpool" },
    };

    [Theory]
    [MemberData(nameof(Skills))]
    public void A_skill_plays_its_effect_at_its_height_over_the_hero_and_its_sound(int number, float height, string cue)
    {
        // Away from the origin, so an effect that ignored the hero's place would fail the check.
        var at = new Vector3(3f, 0, -2f);
        _stage.Player.Position = at;
        _stage.Face(Vector3.UnitX);

        _stage.Attack.Skill(number);

        var effect = _stage.Manager.fXmanager!.skills[number];
        Assert.True(effect.IsPlaying);
        Assert.Equal(at + new Vector3(0, height, 0), effect.Owner.Position);
        Assert.Equal(cue, _stage.Heard().Last());
        // Only skill 3 raises the shield, so the others must leave it down.
        Assert.Equal(number == 3, _stage.Game.Hero().isShield);
        if (number == 2)
            Assert.Equal(_stage.Player.Rotation, effect.Owner.Rotation);
    }

    [Theory]
    [InlineData(0, 100, 50, 54)] // 4 %
    [InlineData(0, 99, 10, 13)] // 3.96 truncated
    [InlineData(3, 100, 0, 9)] // single precision: 0.099999994 x 100 truncates to 9, not 10
    [InlineData(10, 100, 0, 23)]
    [InlineData(50, 100, 90, 100)] // never past the maximum
    [InlineData(0, 100, 100, 100)]
    public void The_heal_adds_a_truncated_share_of_the_maximum_and_glides_the_bar(int electricity, int helth, int current, int healed)
    {
        Set(Hero.electricity, electricity);
        Set(Hero.helth, helth);
        var health = _stage.Manager.playerHelth!;
        health.currentHelth = current;
        var bar = _stage.Manager.sliderHelth!;
        // Emptied, so that the glide has a known start and a long way to go.
        bar.Value = 0f;

        _stage.Attack.Skill(4);

        Assert.Equal(healed, health.currentHelth);
        _stage.Game.RunSeconds(0.25f);
        // Still strictly on its way after 0.25 s: for 54 of 100, between 0.01 and 0.53. By 0.55 s
        // it must stand at exactly 0.54, which the same float division makes safe to compare.
        Assert.InRange(bar.Value, 0.01f, (float)healed / helth - 0.01f);
        _stage.Game.RunSeconds(0.3f);
        Assert.Equal((float)healed / helth, bar.Value);
    }

    [Fact]
    public void The_shield_of_fixed_length_holds_ten_seconds()
    {
        // Shield returns a sequence that StartSequence has to run. The shield must be up at once,
        // before any frame passes; 9.9 s later it still holds, and at 10.1 s it is gone.
        _stage.Attack.StartSequence(_stage.Attack.Shield());
        Assert.True(_stage.Game.Hero().isShield);
        _stage.Game.RunSeconds(9.9f);
        Assert.True(_stage.Game.Hero().isShield);
        _stage.Game.RunSeconds(0.2f);
        Assert.False(_stage.Game.Hero().isShield);
    }

    [Fact]
    public void Begin_and_steps_sound_and_the_swing_starts_its_effect()
    {
        _stage.Attack.Begin();
        _stage.Attack.Steps();

        Assert.True(_stage.Manager.fXmanager!.common[4].IsPlaying);
        Assert.Equal("sword_swing", _stage.Heard()[0]);
        // Only the start of the name is checked, so any of the step sounds will do.
        Assert.StartsWith("step_", _stage.Heard()[1]);
    }

    [Fact]
    public void Each_blow_dealt_is_journalled_with_its_rolls_and_the_record_sent()
    {
        var journal = new JournalLog(_stage.Game.Host);
        // Makes the strike a certain miss, so the text of the rolls below is fixed.
        Set(Hero.accurcy, 0);
        var target = _stage.Target("dummy", new Vector3(0, 0, 1.5f));

        _stage.Attack.Damage(1);
        _stage.Game.Host.Journal.Close();

        var blow = journal.Entries("blow dealt").Single();
        Assert.Equal("dummy", blow.GetProperty("target").GetString());
        Assert.Equal("sword, skill 1", blow.GetProperty("by").GetString());
        Assert.Equal("no magic; no element; miss", blow.GetProperty("rolls").GetString());
        // The journal holds the record's own text, so a change to its ToString changes the journal
        // too.
        Assert.Equal(target.received[0].ToString(), blow.GetProperty("record").GetString());
    }

    [Fact]
    public void A_target_shows_the_last_record_on_its_label()
    {
        Set(Hero.accurcy, 100);
        Set(Hero.lucky, 0);
        // Straight along +Z, where skill 2 strikes.
        var target = _stage.Target("target", new Vector3(0, 0, 1.5f));

        _stage.Attack.Damage(2);

        // 1 + attack 1 + 5 = 7, with "skill" for a spell whose spellID is 0.
        Assert.Equal("7 skill", target.label!.Value);
        // For a spell, spellID picks the words: 1 gives ice and ground, 2 gives fire and bird,
        // though the type is 0 in both. The last record is no spell, so its element comes from
        // type 3. A critical part of 0 is left out.
        Assert.Equal("8 +12 ice crit 8 ground", PracticeTarget.Describe(Record(8, 0, 12, 8, true, 1)));
        Assert.Equal("4 +10 fire bird", PracticeTarget.Describe(Record(4, 0, 10, 0, true, 2)));
        Assert.Equal("9 +8 death", PracticeTarget.Describe(Record(9, 3, 8, 0, false, 0)));
    }
}
