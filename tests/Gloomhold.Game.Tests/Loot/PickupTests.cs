/*
 * Checks the crystals and gold piles lying in rooms and how the placed sets follow the hero from
 * room to room. Most tests build a LootStage, force the next random draws and move the hero onto a
 * pickup with Put, which runs two frames so that the contact is noticed; others raise the
 * room-entry event on the hub directly with their own spots and anchors. A crystal disappears when
 * taken, while a gold pile stays and pays at each return. Draws have to be forced just before they
 * are needed, because other things in the scene roll as well.
 */
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using static Gloomhold.Game.Tests.Loot.LootStage;

namespace Gloomhold.Game.Tests.Loot;

public sealed class PickupTests : IDisposable
{
    private LootStage? _stage;

    public void Dispose() => _stage?.Dispose();

    private LootStage Stage(Action<PlayerClass>? hero = null) => _stage = new LootStage(hero: hero);

    /// <summary>
    /// A crystal shows when its draw is below luck + 10, capped at 25. Luck 1 gives a limit of 11,
    /// so the draws 0 to 10 show it; luck 15 just reaches the cap.
    /// </summary>
    [Theory]
    // A fresh hero's luck of 1 shows a crystal for 11 of the 101 draws; never more than 25.
    [InlineData(1, 11)]
    [InlineData(10, 20)]
    [InlineData(15, 25)]
    [InlineData(25, 25)]
    [InlineData(60, 25)]
    public void A_crystal_is_there_for_at_most_25_of_the_101_draws(int lucky, int shown)
    {
        var s = Stage(hero => Set(hero.lucky, lucky));
        var crystal = s.Crystals[0];
        // Each SetObject takes one draw, so the 101 calls below go once through the values 0 to
        // 100 and the count is exact, not a sample.
        s.Force([.. Enumerable.Range(0, 101)]);

        var count = 0;
        for (var r = 0; r <= 100; r++)
        {
            crystal.SetObject();
            if (crystal.Owner.ActiveSelf)
                count++;
        }

        Assert.Equal(shown, count);
    }

    [Fact]
    public void Walking_into_a_crystal_gives_an_upgrade_point_and_takes_the_crystal_away()
    {
        var s = Stage();
        var crystal = s.Crystals[1];
        var points = s.Hero.experiencePoint;

        s.Put(crystal.Owner.Position);

        Assert.False(crystal.Owner.ActiveSelf);
        Assert.Equal(points + 1, s.Hero.experiencePoint);
        Assert.Equal((points + 1).ToString(), s.Game.Hero().experiencePoint!.Value);
        // The stage clears the sounds once it is ready, so the pickup must be the only one heard.
        Assert.Equal(["crystal_pickup"], s.Heard());
        // The journal records the hero's new total of points, not the one point gained.
        Assert.Equal(points + 1, s.Journal.Entries("crystal taken").Single().GetProperty("points").GetInt32());
    }

    /// <summary>
    /// The draw is the pile's base amount, and each full 100 of miner value adds it once more. The
    /// division drops the rest: 99 adds nothing, and 250 counts as 2, so a draw of 50 pays 50 + 50
    /// * 2 = 150.
    /// </summary>
    [Theory]
    [InlineData(0, 54, 54)]
    [InlineData(99, 54, 54)]
    // From a miner value of 100 up the pile pays double.
    [InlineData(100, 54, 108)]
    [InlineData(250, 50, 150)]
    public void A_gold_pile_pays_50_to_59_doubled_from_a_miner_value_of_100_and_pays_again_at_each_return(int miner, int draw, int paid)
    {
        var s = Stage(hero => Set(hero.miner, miner));
        var pile = s.Scene.FindComponents<Gold>()[0];
        var away = pile.Owner.Position + new Vector3(4, 0, 0);
        var gold = s.Hero.gold;

        s.Force(draw);
        s.Put(pile.Owner.Position);
        Assert.Equal(gold + paid, s.Hero.gold);
        Assert.Equal(paid, pile.goldInformation);
        // Four units away ends the contact, so that coming back counts as a new visit.
        s.Put(away);
        // The room the pile lies in rolls its own draws as the hero comes and goes: force the pile's now.
        s.Force(draw);
        s.Put(pile.Owner.Position);

        Assert.Equal(gold + 2 * paid, s.Hero.gold);
        Assert.Equal((gold + 2 * paid).ToString(), s.Game.Hero().gold!.Value);
        Assert.True(pile.Owner.ActiveSelf);
    }

    [Fact]
    public void A_pile_taken_with_nearly_the_most_gold_leaves_the_most_however_rich_the_miner()
    {
        // The hero is 10 short of the largest int, and the miner value is the highest possible, so
        // plain addition would overflow.
        var s = Stage(hero =>
        {
            hero.gold = int.MaxValue - 10;
            Set(hero.miner, int.MaxValue);
        });
        var pile = s.Scene.FindComponents<Gold>()[0];

        s.Force(54);
        s.Put(pile.Owner.Position);

        // The pile's own amount is not cut: 54 + 54 * 21474836 = 1159641198 still fits an int.
        // Only the hero's total stops at the largest value.
        Assert.Equal(54 + 54 * (int.MaxValue / 100), pile.goldInformation);
        Assert.Equal(int.MaxValue, s.Hero.gold);
    }

    [Fact]
    public void The_gold_label_floats_up_from_the_piles_point_on_the_screen_and_fades_away()
    {
        var s = Stage();
        var pile = s.Scene.FindComponents<Gold>()[0];
        var camera = Camera.FindMain(s.Scene)!;
        // The camera follows the hero: it settles beside the pile first.
        s.Put(pile.Owner.Position + new Vector3(2, 0, 0));
        s.Game.RunSeconds(1f);
        // Forced after the second of waiting, so that nothing rolled meanwhile can use up the draw
        // meant for the pile.
        s.Force(55);
        s.Put(pile.Owner.Position);

        var label = s.Scene.FindComponents<GoldLable>().Single();
        // The label starts from a point one unit above the pile, as the camera sees it; a distance
        // of up to 40 on the screen is allowed because it has already begun to move.
        var seen = camera.WorldToScreenPoint(pile.Owner.Position + Vector3.UnitY);
        var centre = s.Game.Host.Ui.CenterOf(label.Owner);
        Assert.Equal("+55", label.GetComponent<Text>()!.Value);
        Assert.InRange(Vector2.Distance(centre, new Vector2(seen.X, seen.Y)), 0f, 40f);

        s.Game.RunSeconds(0.9f);
        // Screen heights grow downwards, so a smaller Y means that the label has risen. By 1.4
        // seconds it must be removed from the scene, not just invisible.
        Assert.True(s.Game.Host.Ui.CenterOf(label.Owner).Y < centre.Y - 20f);
        s.Game.RunSeconds(0.5f);
        Assert.Empty(s.Scene.FindComponents<GoldLable>());
    }

    [Fact]
    public void Entering_a_room_moves_the_crystals_to_its_spots_rolling_each_and_the_chests_to_its_anchors_closed()
    {
        var s = Stage();
        var room = s.Scene.Find("Rooms")!.GetChild(3);
        var spots = room.GetChild(1).Children.Select(c => c.Position).ToArray();
        var anchors = room.GetChild(2).Children.ToArray();
        // One anchor is turned, so that a chest taking over only the position and not the rotation
        // would be noticed.
        anchors[1].Rotation = Engine.MathUtil.Yaw(90);
        var chest = s.WoodenChests[0];
        s.Force(50, 1, 12);
        // One chest is opened and one crystal walked into beforehand, so that closed chests and a
        // shown first crystal afterwards are the work of the room change.
        s.Open(chest);
        var crystal = s.Crystals[0];
        s.Put(crystal.Owner.Position);
        s.Put(Vector3.Zero);
        // Shown, hidden, shown: the draws against a fresh hero's luck of 1 (below 11 shows).
        s.Force(10, 11, 0);

        _stage!.Game.Hub().RaiseItemPosition(spots, anchors);

        // The second crystal is hidden by its draw of 11 but is moved to its spot all the same.
        Assert.Equal(spots, s.Crystals.Select(c => c.Owner.Position));
        Assert.Equal([true, false, true], s.Crystals.Select(c => c.Owner.ActiveSelf));
        Assert.Equal(anchors.Select(a => a.Position), s.WoodenChests.Select(c => c.Owner.Position));
        Assert.Equal(anchors[1].Rotation, s.WoodenChests[1].Owner.Rotation);
        Assert.All(s.WoodenChests, c => Assert.False(c.open));
    }

    [Fact]
    public void A_room_with_fewer_spots_than_the_set_leaves_the_rest_where_they_stand()
    {
        var s = Stage();
        var last = s.Crystals[2].Owner.Position;
        // Two draws for two spots: the third crystal gets neither a place nor a roll. The empty
        // anchor list moves no chests.
        s.Force(0, 0);

        _stage!.Game.Hub().RaiseItemPosition([new(1, 0, 1), new(2, 0, 2)], []);

        Assert.Equal(new Vector3(2, 0, 2), s.Crystals[1].Owner.Position);
        Assert.Equal(last, s.Crystals[2].Owner.Position);
    }

    [Fact]
    public void A_placer_makes_its_copies_after_the_members_placed_in_the_scene_and_a_set_outside_placement_stays_put()
    {
        using var game = new Testing.TestGame(scene =>
        {
            // The template is made outside the scene, so only its copies appear there.
            var template = new SceneObject("crystal");
            template.AddComponent<Srystall>();
            var set = scene.Create("set");
            LootBuilder.BuildCrystal(scene, set, "placed");
            set.AddComponent(new InstObject { thisObject = template, number = 2, isItem = true, crystall = true });
            var still = scene.Create("still");
            // Without isItem the set does not answer the room-entry event, although it makes its
            // copy like the other one.
            still.AddComponent(new InstObject { thisObject = template, number = 1, crystall = true });
        });
        game.RunFrames(1);
        var placer = game.Scene.Find("set")!.GetComponent<InstObject>()!;
        var still = game.Scene.Find("still")!;

        game.Hub().RaiseItemPosition([new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)], []);

        // The member already in the set comes first and the two copies follow. The spots are
        // handed out in that order, as the X values 1, 2 and 3 show.
        Assert.Equal(["placed", "crystal", "crystal"], placer.items.Select(i => i.Name));
        Assert.Equal(3, placer.scriptes.Count(c => c != null));
        Assert.Equal([1f, 2f, 3f], placer.items.Select(i => i.Position.X));
        Assert.Equal(Vector3.Zero, still.GetChild(0).Position);
    }
}
