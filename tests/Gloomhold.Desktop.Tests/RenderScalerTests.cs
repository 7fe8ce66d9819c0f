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

    [Fact]
    public void Frames_over_budget_lower_the_scale_only_after_a_window_and_far_over_by_more_than_a_step()
    {
        var scaler = new RenderScaler();
        for (var i = 0; i < RenderScaler.Window - 1; i++)
            Assert.Equal(1f, scaler.Next(RenderScaleChoice.Auto, RenderScaler.BudgetMs * 1.05));
        Assert.Equal(0.9f, scaler.Next(RenderScaleChoice.Auto, RenderScaler.BudgetMs * 1.05));
        Assert.Equal(0.7f, Run(new RenderScaler(), RenderScaler.BudgetMs * 1.2, 1));
        Assert.Equal(0.5f, Run(new RenderScaler(), RenderScaler.BudgetMs * 2.5, 1));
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
        Run(near, RenderScaler.BudgetMs * 1.3, 1);
        var settled = near.Scale;
        Assert.Equal(settled, Run(near, RenderScaler.BudgetMs * 0.95, 30));
    }

    [Fact]
    public void Turning_auto_on_again_starts_from_the_fixed_size()
    {
        var scaler = new RenderScaler();
        Run(scaler, 1, 1, RenderScaleChoice.Half);
        Assert.Equal(0.5f, scaler.Next(RenderScaleChoice.Auto, 1));
    }
}
