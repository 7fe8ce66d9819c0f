using System.Numerics;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Rendering;
using Gloomhold.Game.Art;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>The order the frame's moving parts are drawn in: the figures first, then the hero's mark
/// over them.</summary>
public sealed class MovingPartsPassTests
{
    /// <summary>
    /// Above and behind the hero on the negative z side, so the skeleton at z -0.8 stands between
    /// the eye and the hero.
    /// </summary>
    private static readonly Vector3 Eye = new(0, 9, -8);

    /// <summary>Keeps each part with the batch it was drawn in and whether that batch went over what was there.</summary>
    private sealed class Recorder : IPartBatch
    {
        /// <summary>
        /// Colours wait here because a part's batch and mode are settled only when the batch is
        /// flushed.
        /// </summary>
        private readonly List<Rgba> _gathered = [];

        public List<(Rgba Colour, int Batch, bool Over)> Drawn { get; } = [];

        public int Batches { get; private set; }

        public bool DrawsOver { get; set; }

        public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow) => _gathered.Add(colour);

        public void Flush()
        {
            // An empty flush is not counted, so the pass may flush with nothing gathered and
            // Batches still tells how many batches held parts.
            if (_gathered.Count == 0)
                return;
            // AddRange runs the lazy Select at once, so the parts get the number from before the
            // increment: the first batch is 0. DrawsOver is read here and not in Part, so the mode
            // in force at the flush counts for the whole batch.
            Drawn.AddRange(_gathered.Select(c => (c, Batches, DrawsOver)));
            _gathered.Clear();
            Batches++;
        }
    }

    /// <summary>Draws nothing: for counting what the pass itself costs.</summary>
    private sealed class NoBatch : IPartBatch
    {
        public bool DrawsOver { get; set; }

        public int Parts { get; private set; }

        public void Part(Shape shape, in Matrix4x4 world, Rgba colour, float glow) => Parts++;

        public void Flush()
        {
        }
    }

    /// <summary>The hero with his mark, and a skeleton a step nearer the camera, between it and him.</summary>
    private static (TestGame Game, List<PartsRenderer> Drawn) Crowd(bool alive = true)
    {
        var game = new TestGame();
        var drawn = new List<PartsRenderer>();
        // The mark goes into the list before the skeleton, so a pass that simply followed the list
        // would draw a figure after the mark and fail the order test.
        game.Load(scene =>
        {
            var hero = scene.Create("player");
            drawn.Add(hero.AddComponent(new FigureRenderer { Kind = FigureKind.Hero }));
            drawn.Add(hero.AddComponent<HeroMark>());
            var skeleton = scene.Create("skeleton");
            skeleton.Position = new Vector3(0, 0, -0.8f);
            skeleton.Rotation = MathUtil.Yaw(180f);
            skeleton.AddComponent(new Animator { Controller = EnemyAnimations.For(EnemyScript.EnemyType.skelet), ApplyRootMotion = false });
            var telegraph = skeleton.AddComponent(new EnemyTelegraph { target = hero });
            drawn.Add(skeleton.AddComponent(new FigureRenderer { Kind = FigureKind.Skeleton, Telegraph = telegraph }));
            scene.State<HeroState>().alive = alive;
        });
        return (game, drawn);
    }

    private static Frustum View(Vector3 target) => Frustum.From(Eye, target, Vector3.UnitY, 60f, 16f / 9f, 60f);

    [Fact]
    public void The_hero_s_mark_is_drawn_after_every_figure_once_with_depth_and_once_over_them()
    {
        var (game, drawn) = Crowd();
        using var _ = game;
        var batch = new Recorder();

        new MovingPartsPass().Draw(drawn, View(Vector3.UnitY), 1f, batch);

        // Parts are told apart by colour alone, so no part of a figure may have the mark's colour.
        var isMark = batch.Drawn.Select(p => p.Colour == HeroMark.Colour).ToList();
        var mark = batch.Drawn.Where(p => p.Colour == HeroMark.Colour).ToList();
        var figures = batch.Drawn.Where(p => p.Colour != HeroMark.Colour).ToList();
        Assert.NotEmpty(figures);
        Assert.All(figures, p => Assert.Equal((0, false), (p.Batch, p.Over)));
        // Last in the figures' batch, then in a batch of its own over them.
        Assert.True(isMark.IndexOf(true) > isMark.LastIndexOf(false), "a figure's part drawn after the mark");
        // Distinct keeps the order of first sight, so this also demands that the depth-tested
        // drawing comes before the one over the figures.
        Assert.Equal([(0, false), (1, true)], mark.Select(p => (p.Batch, p.Over)).Distinct());
        Assert.Equal(mark.Count(p => p.Over), mark.Count(p => !p.Over));
        Assert.Equal(2, batch.Batches);
        // The mode must be put back, or the figures of the next frame would start out drawn over
        // everything.
        Assert.False(batch.DrawsOver);
    }

    [Fact]
    public void Drawing_the_crowd_its_mark_and_a_wind_up_allocates_nothing()
    {
        var (game, drawn) = Crowd();
        using var _ = game;
        game.Scene.Find("skeleton")!.GetComponent<Animator>()!.Play("attack");
        game.RunFrames(10);
        var pass = new MovingPartsPass();
        var batch = new NoBatch();
        var view = View(Vector3.UnitY);
        // One draw before measuring takes the costs of a first call, such as compiling the
        // methods, out of the count.
        pass.Draw(drawn, view, 1f, batch);
        var first = batch.Parts;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 10; frame++)
            pass.Draw(drawn, view, 1f + frame / 60f, batch);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Eleven draws in all, the one before measuring and ten measured, each with the same
        // number of parts though the time moves on.
        Assert.Equal(11 * first, batch.Parts);
    }

    [Theory]
    [InlineData(false, true)]   // the hero fallen: nothing to mark
    [InlineData(true, false)]   // the mark out of view
    public void Without_a_mark_in_view_the_moving_parts_are_one_batch(bool alive, bool inView)
    {
        var (game, drawn) = Crowd(alive);
        using var _ = game;
        var batch = new Recorder();
        var away = inView ? Vector3.UnitY : new Vector3(0, 1, -40);
        // With the figures gone the mark is the only renderer left, and the view looks away from
        // it towards z -40. Nothing is drawn then, which is why no batch at all is accepted below.
        if (!inView)
            drawn.RemoveAll(r => r is FigureRenderer);

        new MovingPartsPass().Draw(drawn, View(away), 1f, batch);

        Assert.DoesNotContain(batch.Drawn, p => p.Colour == HeroMark.Colour || p.Over);
        Assert.InRange(batch.Batches, 0, 1);
    }
}
