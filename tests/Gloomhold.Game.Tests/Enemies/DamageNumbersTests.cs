/*
 * Strikes a skeleton or the hero and inspects the floating numbers that follow: text, colour,
 * size, place on screen and fading, together with the bar over a wounded enemy. The constructor
 * prepares one waiting skeleton without armour, which the tests share with the stage's hero. Blows
 * on the skeleton go through EnemyStage.Strike, and most blows on the hero through HeroBlows.Land,
 * which is handed the Numbers component to write to. Layout tests turn the labels into screen
 * rectangles with Boxes and compare them pairwise with AssertApart.
 */
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>What the player reads of a blow: the number over the struck, its colour, and the bar.</summary>
public sealed class DamageNumbersTests : IDisposable
{
    private readonly EnemyStage _stage;
    private readonly EnemyScript _skeleton;

    public DamageNumbersTests()
    {
        _stage = new EnemyStage();
        _skeleton = _stage.Spawned(0, new Vector3(0, 0, 6));
        // Waiting keeps the skeleton from acting and adding numbers of its own, and zero armour
        // makes the number shown equal the full sum of the blow.
        _skeleton.Wait();
        _skeleton.enemy.armor.value = 0;
    }

    public void Dispose() => _stage.Dispose();

    private DamageNumbers Numbers => _stage.Scene.Find(DamageNumbers.ObjectName)!.GetComponent<DamageNumbers>()!;

    /// <summary>
    /// The number is the sum of blade, elemental damage and critical bonus: 7 + 9 = 16, 7 + 4 = 11,
    /// 7 + 4 + 2 = 13. The last row has both an element and a critical bonus, and the critical
    /// colour wins.
    /// </summary>
    public static TheoryData<Damage, string, Rgba> Blows => new()
    {
        { new Damage(7, 0, 0, 0, false, false, 0), "7", NumberLooks.PlainColour },
        { new Damage(7, 0, 0, 9, false, false, 0), "16", NumberLooks.CriticalColour },
        { new Damage(7, 1, 4, 0, false, false, 0), "11", NumberLooks.HeroElements[1] },
        { new Damage(7, 3, 4, 2, false, false, 0), "13", NumberLooks.CriticalColour },
    };

    [Theory]
    [MemberData(nameof(Blows))]
    public void A_blow_on_an_enemy_floats_its_cost_white_yellow_when_critical_or_in_its_elements_colour(Damage blow, string text, Rgba colour)
    {
        EnemyStage.Strike(_skeleton, blow);
        var label = Assert.Single(Numbers.Shown);
        Assert.Equal((text, colour), (label.Value, label.Color));
        Assert.True(label.Owner.Position.Y > 2f);

        // Half a second in, the label is still there but partly transparent; after a full second
        // it is no longer among those shown.
        _stage.Game.RunSeconds(0.5f);
        Assert.True(label.Color.A < 1f);
        _stage.Game.RunSeconds(0.5f);
        Assert.Empty(Numbers.Shown);
    }

    /// <summary>
    /// The first column picks who is struck: "dealt" the skeleton, "taken" the hero. A critical
    /// bonus outranks an element, so 7 + 4 + 3 of element 2 counts as Critical.
    /// </summary>
    public static TheoryData<string, Damage, NumberKind> Kinds => new()
    {
        { "dealt", new Damage(7, 0, 0, 0, false, false, 0), NumberKind.Dealt },
        { "dealt", new Damage(7, 0, 0, 9, false, false, 0), NumberKind.Critical },
        { "dealt", new Damage(7, 2, 4, 0, false, false, 0), NumberKind.Element },
        { "dealt", new Damage(7, 2, 4, 3, false, false, 0), NumberKind.Critical },
        { "taken", new Damage(9, 0, 0, 0, false, false, 0), NumberKind.Taken },
        { "taken", new Damage(9, 0, 0, 30, false, false, 0), NumberKind.TakenCritical },
        { "taken", new Damage(9, 2, 5, 0, true, false, 0), NumberKind.TakenElement },
        // Elemental damage of no element (a plain enemy's power strike) is plain.
        { "taken", new Damage(9, 0, 5, 0, false, false, 0), NumberKind.Taken },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_blow_floats_in_the_look_of_its_kind(string side, Damage blow, NumberKind kind)
    {
        if (side == "dealt")
            EnemyStage.Strike(_skeleton, blow);
        else
            TakeOnHero(blow);
        // Single also proves that elemental and critical parts are merged into one number instead
        // of floating separately.
        var shown = Assert.Single(Numbers.ShownNumbers);
        var look = Look(kind, blow);
        Assert.Equal((kind, look.Colour, look.Size), (shown.Kind, shown.Label.Color, shown.Label.Size));
    }

    /// <summary>The look of every kind: a dealt one by the hero's element (ice), a taken one by the
    /// enemies' (ice too).</summary>
    private static NumberLook Look(NumberKind kind, Damage blow) => kind switch
    {
        NumberKind.Dealt or NumberKind.Critical or NumberKind.Element => NumberLooks.Dealt(blow),
        NumberKind.Miss => NumberLooks.Miss,
        _ => NumberLooks.Taken(blow),
    };

    /// <summary>
    /// Built from the enum, so a new kind is tested at once and fails at the Single lookup until
    /// Samples yields a look for it.
    /// </summary>
    public static TheoryData<NumberKind> AllKinds => [.. Enum.GetValues<NumberKind>()];

    [Theory]
    [MemberData(nameof(AllKinds))]
    public void Every_kind_has_a_colour_and_size_no_other_kind_has(NumberKind kind)
    {
        var looks = Samples().ToList();
        var mine = looks.Single(l => l.Kind == kind);
        // Two kinds may share a colour or a size, but not both together.
        Assert.DoesNotContain(looks, l => l.Kind != kind && l.Colour == mine.Colour && l.Size == mine.Size);
        var plain = looks.Single(l => l.Kind == NumberKind.Dealt);
        switch (kind)
        {
            case NumberKind.Critical or NumberKind.TakenCritical:
                // Both critical kinds are left out of the comparison, so they may be equally large
                // as long as each exceeds the largest of the others.
                Assert.True(mine.Size > looks.Where(l => l.Kind is not (NumberKind.Critical or NumberKind.TakenCritical)).Max(l => l.Size));
                break;
            case NumberKind.Miss:
                Assert.True(mine.Size < plain.Size);
                // Grey is judged by the spread between the strongest and the weakest colour
                // channel, which must stay below 0.1.
                Assert.True(MathF.Max(mine.Colour.R, MathF.Max(mine.Colour.G, mine.Colour.B)) - MathF.Min(mine.Colour.R, MathF.Min(mine.Colour.G, mine.Colour.B)) < 0.1f, "grey");
                break;
            case NumberKind.Element:
                Assert.Equal(NumberLooks.HeroElements[1], mine.Colour);
                break;
        }
        if (kind is NumberKind.Taken or NumberKind.TakenCritical or NumberKind.TakenElement)
            Assert.True(mine.Colour.R > 0.75f && mine.Colour.R > mine.Colour.G + 0.25f && mine.Colour.R > mine.Colour.B + 0.25f, $"red: {mine.Colour}");
    }

    /// <summary>One look of each kind.</summary>
    private static IEnumerable<NumberLook> Samples()
    {
        // The seven looks must cover each kind exactly once, since the theory finds them with
        // Single. The dealt element is 1 because the Element case compares against
        // HeroElements[1].
        yield return NumberLooks.Dealt(new Damage(7, 0, 0, 0, false, false, 0));
        yield return NumberLooks.Dealt(new Damage(7, 0, 0, 9, false, false, 0));
        yield return NumberLooks.Dealt(new Damage(7, 1, 4, 0, false, false, 0));
        yield return NumberLooks.Taken(new Damage(7, 0, 0, 0, false, false, 0));
        yield return NumberLooks.Taken(new Damage(7, 0, 0, 9, false, false, 0));
        yield return NumberLooks.Taken(new Damage(7, 2, 4, 0, false, false, 0));
        yield return NumberLooks.Miss;
    }

    /// <summary>A blow on a hero who never dodges and has health to spare, through the enemies' side.</summary>
    private void TakeOnHero(Damage blow, int hit = 0)
    {
        // Luck 0 rules out a dodge, which would float a miss instead, and the large health keeps
        // the hero alive under any of these blows.
        _stage.Hero.lucky.value = 0;
        _stage.Hero.armor.value = 0;
        _stage.Health.currentHelth = 100000;
        HeroBlows.Land(_skeleton, _stage.Health, blow, hit, new BlowSource(BlowDealer.Skeleton, BlowMove.Strike, "test"), Numbers);
    }

    /// <summary>The numbers' rectangles on the screen of the stage's main camera.</summary>
    private List<RectF> Boxes()
    {
        // The view is made anew on each call, so the rectangles fit the camera as it stands now.
        // Each label must project onto the screen, and its box is worked out from text length and
        // size.
        var view = new ScreenView(Camera.FindMain(_stage.Scene));
        var boxes = new List<RectF>();
        foreach (var label in Numbers.Shown)
        {
            Assert.True(view.Project(label.Owner.Position, out var at, out var perUnit));
            boxes.Add(DamageNumbers.Box(at, perUnit, label.Value.Length, label.Size));
        }
        return boxes;
    }

    private static void AssertApart(List<RectF> boxes)
    {
        // Starting j after i compares each pair once and no box with itself: 12 boxes make 66
        // pairs.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(NumberLayout.Overlap(boxes[i], boxes[j]), $"{boxes[i]} and {boxes[j]} overlap");
    }

    [Theory]
    [InlineData(2)]
    [InlineData(6)]
    [InlineData(12)]
    public void Numbers_of_one_moment_over_the_hero_lie_apart_and_stay_apart_as_they_rise(int blows)
    {
        // Luck above 100 dodges every blow: a crowd's misses, which used to stack into one smudge.
        _stage.Hero.lucky.value = 101;
        // Every third label is a damage number shown directly and the rest are dodged strikes, so
        // labels of different length and look compete for room: 12 blows give 8 misses and 4
        // numbers.
        for (var i = 0; i < blows; i++)
            if (i % 3 == 2)
                Numbers.Show(_stage.Player.Position + new Vector3(0, 2.3f, 0), 10 + i, NumberLooks.Taken(default));
            else
                HeroBlows.Land(_skeleton, _stage.Health, new Damage(5, 0, 0, 0, false, false, 0), 0, new BlowSource(BlowDealer.Skeleton, BlowMove.Strike, "test"), Numbers);
        Assert.Equal(blows, Numbers.Shown.Count());
        var boxes = Boxes();
        AssertApart(boxes);
        // Near the hero still: within a few labels of where they were wanted.
        var view = new ScreenView(Camera.FindMain(_stage.Scene));
        view.Project(_stage.Player.Position + new Vector3(0, 2.3f, 0), out var anchor, out _);
        // The allowance grows with the label: a box 20 high may lie up to 6 x 20 + 40 = 160 from
        // the anchor.
        Assert.All(boxes, b => Assert.InRange(Vector2.Distance(b.Center, anchor), 0f, 6 * b.Height + 40f));

        _stage.Game.RunSeconds(0.4f);
        AssertApart(Boxes());
    }

    [Fact]
    public void A_number_wanted_where_one_is_rising_moves_off_it_and_numbers_fade_the_oldest_first()
    {
        var launched = new List<TextLabel3D>();
        for (var i = 0; i < 5; i++)
        {
            // Five blows of 3 cost 15 in all, less than the 16 the same skeleton survives in the
            // bar test, so it lives through the whole series.
            EnemyStage.Strike(_skeleton, new Damage(3, 0, 0, 0, false, false, 0));
            launched.Add(Numbers.ShownNumbers.Last().Label);
            AssertApart(Boxes());
            _stage.Game.RunFrames(6);
        }
        Assert.Equal(launched, Numbers.ShownNumbers.Select(n => n.Label));
        var gone = new List<TextLabel3D>();
        while (Numbers.ShownNumbers.Any())
        {
            var alphas = Numbers.ShownNumbers.Select(n => n.Label.Color.A).ToList();
            // The labels are listed oldest first, so rising alphas mean that the older a number
            // is, the fainter it is.
            Assert.Equal(alphas.Order(), alphas);
            var before = Numbers.ShownNumbers.Select(n => n.Label).ToList();
            _stage.Game.RunFrames(1);
            // The list was taken before the frame; a label from it whose text is now empty has
            // just finished, which gives the order of disappearance.
            gone.AddRange(before.Where(l => l.Value.Length == 0));
        }
        Assert.Equal(launched, gone);
    }

    [Fact]
    public void The_number_of_the_first_blow_on_an_enemy_keeps_off_the_bar_that_blow_shows()
    {
        EnemyStage.Strike(_skeleton, new Damage(3, 0, 0, 0, false, false, 0));
        var bar = _skeleton.Owner.GetComponentInChildren<WorldBar>()!;
        var view = new ScreenView(Camera.FindMain(_stage.Scene));
        Assert.True(view.Project(bar.Owner.Position, out var c, out var perUnit));
        var (w, h) = (bar.Width * perUnit, MathF.Max(IWorldBar.MinPixels, bar.Height * perUnit));
        // The bar's rectangle is centred on its projected position and given the MinPixels floor
        // on its height, so a distant, thin bar still claims that much room.
        AssertApart([.. Boxes(), new RectF(c.X - w / 2, c.Y - h / 2, w, h)]);
    }

    [Fact]
    public void A_strike_that_costs_the_hero_nothing_floats_a_miss_over_him()
    {
        // Luck above 100 dodges every blow.
        _stage.Hero.lucky.value = 101;
        // The hero stands at z 5 and the skeleton at z 6, so the range checked below tells a label
        // over the hero from one over his attacker.
        _stage.Player.Position = new Vector3(0, 0, 5f);
        _skeleton.enemyAttack!.PowerDamage(1);
        var label = Assert.Single(Numbers.Shown);
        Assert.Equal(DamageNumbers.Miss, label.Value);
        Assert.InRange(label.Owner.Position.Z, 4.5f, 5.5f);
    }

    [Fact]
    public void The_bar_over_an_enemy_shows_once_it_is_wounded_and_goes_with_its_death()
    {
        var bar = _skeleton.Owner.GetComponentInChildren<WorldBar>()!;
        Assert.False(bar.Shown);
        EnemyStage.Strike(_skeleton, new Damage(16, 0, 0, 0, false, false, 0));
        Assert.True(bar.Shown);
        // The health read here is already reduced, so adding the 16 back gives the full amount.
        // This holds because the constructor removed the armour.
        Assert.Equal((_skeleton.enemy.helth.value) / (float)(_skeleton.enemy.helth.value + 16), bar.Fill, 4);
        EnemyStage.Strike(_skeleton, new Damage(5000, 0, 0, 0, false, false, 0));
        Assert.False(bar.Shown);
    }
}
