using System.Globalization;
using Gloomhold.Desktop.Rendering;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Tests;

public sealed class RenderScalerTests
{
    private static float Run(RenderScaler scaler, double ms, int windows, RenderScaleChoice choice = RenderScaleChoice.Auto)
    {
        for (var i = 0; i < windows * RenderScaler.Window; i++)
            scaler.Next(choice, ms);
        return scaler.Scale;
    }

    [Theory]
    [InlineData(RenderScaleChoice.Full, 1f)]
    [InlineData(RenderScaleChoice.ThreeQuarters, 0.75f)]
    [InlineData(RenderScaleChoice.Half, 0.5f)]
    public void A_fixed_choice_holds_whatever_the_frames_cost(RenderScaleChoice choice, float expected)
    {
        var scaler = new RenderScaler();
        Assert.Equal(expected, Run(scaler, 40, 10, choice));
        Assert.Equal(expected, Run(scaler, 1, 10, choice));
    }

    [Fact]
    public void Frames_in_budget_keep_the_full_size()
    {
        Assert.Equal(1f, Run(new RenderScaler(), RenderScaler.BudgetMs * 0.9, 30));
    }

    /// <summary>Feeds a series of windows and gives the scale after each segment. A segment is
    /// <c>MS*WINDOWS</c>, each window's frames taking MS, optionally <c>+SLOW/N</c>: N frames of each
    /// window take SLOW instead (spread through it).</summary>
    private static string Feed(string series)
    {
        var scaler = new RenderScaler();
        var after = new List<string>();
        foreach (var segment in series.Split(' '))
        {
            var (plain, slow) = segment.Split('+') is [var p, var s] ? (p, s) : (segment, "0/0");
            var ms = double.Parse(plain.Split('*')[0], CultureInfo.InvariantCulture);
            var windows = int.Parse(plain.Split('*')[1], CultureInfo.InvariantCulture);
            var slowMs = double.Parse(slow.Split('/')[0], CultureInfo.InvariantCulture);
            var slowCount = int.Parse(slow.Split('/')[1], CultureInfo.InvariantCulture);
            for (var w = 0; w < windows; w++)
                for (var i = 0; i < RenderScaler.Window; i++)
                    scaler.Next(RenderScaleChoice.Auto, slowCount > 0 && i % (RenderScaler.Window / slowCount) == 1 ? slowMs : ms);
            after.Add(scaler.Scale.ToString(CultureInfo.InvariantCulture));
        }
        return string.Join(' ', after);
    }

    [Theory]
    // In budget, with a hitch or two: the full size holds.
    [InlineData("8*10", "1")]
    [InlineData("7*1+40/2 7*1 7*1+40/1", "1 1 1")]
    // A single busy half second now and then does not cost the picture; a whole second over does, a step.
    [InlineData("9*1 7*1 9*1 7*1", "1 1 1 1")]
    [InlineData("9*2", "0.875")]
    // Far over: down at once, as far as it needs but never more than two steps a judgement.
    [InlineData("12*1 12*1", "1 0.875")]
    [InlineData("13*1", "0.75")]
    [InlineData("40*1 40*1 40*1", "0.75 0.5 0.5")]
    // The p99: a steady share of slow frames steps down, though the mean is in budget.
    [InlineData("7*1+14/2 7*1+14/2", "1 0.875")]
    [InlineData("7*4+14/1", "1")]
    // Room to spare: back up a step at a time once settled, to the full size.
    [InlineData("40*2 4*4 4*4 4*4 4*4", "0.5 0.625 0.75 0.875 1")]
    // Frames that fit where they are but would not one step up stay where they are.
    [InlineData("16*1 8*40", "0.75 0.75")]
    // A step down that left the frames as dear as before (their cost is not in the scene's pixels) is
    // taken back after one window there, and not tried again for a while, however long over budget.
    [InlineData("9*2 9*1", "0.875 1")]
    [InlineData("9*2 8.5*1", "0.875 1")]
    [InlineData("9*2 9*1 9*100", "0.875 1 1")]
    [InlineData("10*2 10*1 10*2 10*1", "0.875 1 1 1")]
    // One that made them meaningfully cheaper stays, and the next step down is judged the same way.
    [InlineData("9*2 7.5*1", "0.875 0.875")]
    [InlineData("10*2 8.8*1 8.8*1 8.5*1", "0.875 0.875 0.75 0.875")]
    // Frames grown much dearer since the futile step (a busier scene) may try a step down again.
    [InlineData("9*2 9*1 12*2 9*1", "0.875 1 0.875 0.875")]
    // Far over, down two steps at once, judged the same way...
    [InlineData("14*1 14*1", "0.75 1")]
    [InlineData("14*1 9*1", "0.75 0.75")]
    // ...but past twice the budget every saving counts: the steps down stand whatever they gained.
    [InlineData("20*1 20*1", "0.75 0.5")]
    public void The_scale_follows_the_frames_as_the_table_says(string series, string scales)
    {
        Assert.Equal(scales, Feed(series));
    }

    /// <summary>A machine whose frame costs a fixed part and a part that goes with the pixels (its
    /// share can differ from the scaler's guess), with a jitter of a tenth either way.</summary>
    [Theory]
    [InlineData(3.0, 4.0, 1f)]
    [InlineData(4.5, 4.5, 0.875f)]
    [InlineData(5.0, 4.5, 0.75f)]
    [InlineData(2.0, 8.0, 0.875f)]
    // The pixels a small share of the frame: a step down saves too little to be worth the picture,
    // unless it rids the frames of their slow ones (at the full size a tenth over 12 ms is slow).
    [InlineData(7.0, 2.0, 1f)]
    [InlineData(9.8, 1.3, 1f)]
    [InlineData(9.0, 3.0, 0.875f)]
    public void On_a_steady_machine_the_scale_settles_and_stays(double fixedMs, double pixelMs, float settled)
    {
        var scaler = new RenderScaler();
        var changes = 0;
        for (var frame = 0; frame < 120 * RenderScaler.Window; frame++)
        {
            var scale = scaler.Scale;
            var ms = (fixedMs + pixelMs * scale * scale) * (frame % 2 == 0 ? 0.9 : 1.1);
            scaler.Next(RenderScaleChoice.Auto, ms);
            if (frame > 60 * RenderScaler.Window && scaler.Scale != scale)
                changes++;
        }
        Assert.Equal(settled, scaler.Scale);
        Assert.Equal(0, changes);
    }

    [Fact]
    public void A_step_up_that_did_not_hold_is_not_tried_again_for_a_while()
    {
        // The frames fit at 0.875 but not at the full size, though the scaler's guess says they would.
        var scaler = new RenderScaler();
        var changes = new List<float>();
        for (var frame = 0; frame < 80 * RenderScaler.Window; frame++)
        {
            var scale = scaler.Scale;
            scaler.Next(RenderScaleChoice.Auto, scale == 1f ? 9.0 : 6.0);
            if (scaler.Scale != scale)
                changes.Add(scaler.Scale);
        }
        // Down after its second window over, back up after settling, then a long wait before the next try.
        Assert.InRange(changes.Count, 2, 8);
    }

    [Fact]
    public void The_scale_never_goes_below_half()
    {
        Assert.Equal(0.5f, Run(new RenderScaler(), 100, 20));
    }

    [Fact]
    public void A_single_hitch_among_quick_frames_keeps_the_full_size()
    {
        var scaler = new RenderScaler();
        // The hitch falls into the same window as the quick frames that follow, so the decision at
        // its end must not be led by one slow frame.
        scaler.Next(RenderScaleChoice.Auto, 2000);
        Assert.Equal(1f, Run(scaler, RenderScaler.BudgetMs * 0.5, 1));
    }

    [Fact]
    public void With_room_to_spare_the_scale_climbs_back_after_settling_and_does_not_see_saw()
    {
        var scaler = new RenderScaler();
        Run(scaler, 100, 20);
        // Cheap frames: back up, one step a window once settled.
        Assert.Equal(1f, Run(scaler, 2, 30));
        // Frames that would just fit one step up but not two stay where they are.
        var near = new RenderScaler();
        Run(near, RenderScaler.BudgetMs * 1.3, 2);
        var settled = near.Scale;
        Assert.Equal(settled, Run(near, RenderScaler.BudgetMs * 0.95, 30));
    }

    [Fact]
    public void Turning_auto_on_again_starts_from_the_fixed_size()
    {
        var scaler = new RenderScaler();
        Run(scaler, 1, 1, RenderScaleChoice.Half);
        // One cheap frame is no full window, so Auto still shows the 0.5 it took over from the
        // fixed choice.
        Assert.Equal(0.5f, scaler.Next(RenderScaleChoice.Auto, 1));
    }
}
