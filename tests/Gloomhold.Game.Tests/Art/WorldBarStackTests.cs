using System.Numerics;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Tests.Enemies;

namespace Gloomhold.Game.Tests.Art;

/// <summary>The health bars of a crowd, as the hero's camera shows them.</summary>
public sealed class WorldBarStackTests : IDisposable
{
    private readonly EnemyStage _stage = new(spawners: 4);

    public void Dispose() => _stage.Dispose();

    private WorldBarStack Stack => _stage.Scene.Find(EnemyBuilder.PoolName)!.GetComponent<WorldBarStack>()!;

    /// <summary>Skeletons standing still at <paramref name="places"/>, each wounded so that its bar shows.</summary>
    private List<EnemyScript> Wounded(params Vector3[] places)
    {
        var enemies = places.Select((at, i) => _stage.Show(0, at, spawner: i)).ToList();
        _stage.Game.RunSeconds(EnemyScript.DelaySeconds + 0.05f);
        foreach (var e in enemies)
        {
            e.Wait();
            e.enemy.armor.value = 0;
            EnemyStage.Strike(e, new Damage(3, 0, 0, 0, false, false, 0));
        }
        return enemies;
    }

    /// <summary>The shown bars' rectangles on the screen, as the renderer draws them.</summary>
    private List<RectF> Rects()
    {
        var view = new ScreenView(Camera.FindMain(_stage.Scene));
        var rects = new List<RectF>();
        foreach (var bar in _stage.Scene.FindComponents<WorldBar>().Where(b => b.Shown))
        {
            Assert.True(view.Project(bar.Owner.Position, out var c, out var perUnit));
            var (w, h) = (bar.Width * perUnit, MathF.Max(IWorldBar.MinPixels, bar.Height * perUnit));
            rects.Add(new RectF(c.X - w / 2, c.Y - h / 2, w, h));
        }
        return rects;
    }

    private static void AssertApart(List<RectF> rects)
    {
        for (var i = 0; i < rects.Count; i++)
            for (var j = i + 1; j < rects.Count; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                var overlap = a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
                Assert.False(overlap, $"{a} and {b} overlap");
            }
    }

    private List<int> Rows() => [.. Stack.Shown.Select(s => s.Row)];

    public static TheoryData<Vector3[]> Crowds => new()
    {
        // Side by side, shoulder to shoulder.
        { [new(-0.4f, 0, 6), new(0.1f, 0, 6), new(0.6f, 0, 6)] },
        // One behind the other, so that the far one's bar falls on the near one's.
        { [new(0, 0, 5), new(0.15f, 0, 5.12f), new(-0.15f, 0, 5.24f), new(0.05f, 0, 5.36f)] },
    };

    [Theory]
    [MemberData(nameof(Crowds))]
    public void The_bars_of_a_crowd_stack_apart_and_keep_their_rows_while_it_shuffles(Vector3[] places)
    {
        var enemies = Wounded(places);
        _stage.Game.RunSeconds(0.5f);
        AssertApart(Rects());
        Assert.Contains(Rows(), r => r > 0);
        Assert.Equal(0, Rows()[0]);

        // A shuffle of a few centimetres either way, frame after frame: no bar jumps rows.
        var rows = Rows();
        for (var frame = 0; frame < 90; frame++)
        {
            var sway = (frame % 2 == 0 ? 1 : -1) * 0.03f;
            foreach (var e in enemies)
                e.Owner.Position += new Vector3(sway, 0, sway);
            _stage.Game.RunFrames(1);
            Assert.Equal(rows, Rows());
        }
        AssertApart(Rects());
    }

    [Fact]
    public void A_raised_bar_comes_down_once_its_neighbour_has_walked_clear_and_sits_over_its_enemy_again()
    {
        var enemies = Wounded(new(-0.3f, 0, 6), new(0.3f, 0, 6));
        _stage.Game.RunSeconds(0.5f);
        Assert.Equal([0, 1], Rows());

        enemies[1].Owner.Position += new Vector3(2.5f, 0, 0);
        _stage.Game.RunSeconds(0.5f);
        Assert.Equal([0, 0], Rows());
        var bar = enemies[1].Owner.GetComponentInChildren<WorldBar>()!;
        Assert.Equal(enemies[1].Owner.Position.X, bar.Owner.Position.X, 3);
        AssertApart(Rects());
    }

    [Fact]
    public void Two_bars_at_the_edge_of_touching_do_not_flicker_between_rows()
    {
        var enemies = Wounded(new(-0.3f, 0, 6), new(0.3f, 0, 6));
        _stage.Game.RunSeconds(0.5f);
        // The second walks off slowly until its bar has just come down beside the first...
        var walked = _stage.Game.RunUntil(() =>
        {
            enemies[1].Owner.Position += new Vector3(0.01f, 0, 0);
            return Rows()[1] == 0;
        }, 5f);
        Assert.InRange(walked, 0.05f, 5f);
        // ...then sways on the spot, a pixel or so either way: it stays down.
        for (var frame = 0; frame < 60; frame++)
        {
            enemies[1].Owner.Position += new Vector3(frame % 2 == 0 ? -0.04f : 0.04f, 0, 0);
            _stage.Game.RunFrames(1);
            Assert.Equal([0, 0], Rows());
        }
        AssertApart(Rects());
    }

    [Fact]
    public void A_bar_that_goes_with_its_enemys_death_leaves_its_row_to_the_next()
    {
        var enemies = Wounded(new(-0.3f, 0, 6), new(0.3f, 0, 6));
        _stage.Game.RunSeconds(0.5f);
        EnemyStage.Strike(enemies[0], new Damage(5000, 0, 0, 0, false, false, 0));
        _stage.Game.RunSeconds(0.5f);
        Assert.Equal([0], Rows());
        Assert.Equal(0f, Assert.Single(Stack.Shown).Lift);
    }
}
