using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The scale the 3D scene is drawn at: the player's fixed choice, or, in the dynamic mode, a step
/// that goes down when the frames of the last third of a second ran over budget and back up when
/// the frames would still fit at the next step up. The budget is a little under half a 60 fps frame,
/// so that the mean stays within half even with the odd slow frame, and a slower moment (a full
/// fight, a busy machine) still makes 60.
/// </summary>
internal sealed class RenderScaler
{
    /// <summary>The dynamic mode's steps, from the full size down.</summary>
    public static readonly float[] Steps = [1f, 0.9f, 0.8f, 0.7f, 0.6f, 0.5f];

    public const double BudgetMs = 7.5;

    /// <summary>Frames measured before the step may change.</summary>
    public const int Window = 20;

    /// <summary>The share of a frame's time that goes with the number of pixels (measured in the fight
    /// under a software GL: 6.6 ms at half scale, 10 ms at full), used to judge whether a step up would fit.</summary>
    private const double PixelShare = 0.45;

    /// <summary>A step up is taken only when it is judged to stay this far inside the budget.</summary>
    private const double Headroom = 0.92;

    /// <summary>Windows to wait after a step down before a step up is tried, so that a frame time
    /// near the budget does not see-saw between two sizes.</summary>
    private const int SettleWindows = 6;

    private int _step;
    private int _settle;
    private int _frames;
    private double _sum;

    /// <summary>The scale of the frame to draw (a share of the window's width and height).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Takes the work time of the frame just drawn and decides the scale of the next.</summary>
    public float Next(RenderScaleChoice choice, double frameMs)
    {
        if (RenderScale.Fixed(choice) is { } fixedScale)
        {
            _step = Array.IndexOf(Steps, fixedScale) is var at and >= 0 ? at : 0;
            _frames = 0;
            _sum = 0;
            return Scale = fixedScale;
        }
        // A hitch (a scene being built, a page of memory) should not cost the picture for long.
        _sum += Math.Min(frameMs, BudgetMs * 4);
        if (++_frames < Window)
            return Scale;
        var mean = _sum / _frames;
        _frames = 0;
        _sum = 0;
        if (_settle > 0)
            _settle--;
        if (mean > BudgetMs && _step < Steps.Length - 1)
        {
            _settle = SettleWindows;
            // At least one step; more when far over, down to the largest step judged to fit.
            var wanted = Fitting(Full(mean, Steps[_step]));
            _step++;
            while (_step < Steps.Length - 1 && Steps[_step] > wanted)
                _step++;
        }
        else if (_step > 0 && _settle == 0 && At(Full(mean, Steps[_step]), Steps[_step - 1]) < BudgetMs * Headroom)
            _step--;
        return Scale = Steps[_step];
    }

    // A frame is taken as a fixed part and a part that goes with the pixels, PixelShare of it at full size.

    /// <summary>The frame time at full size, from <paramref name="mean"/> measured at <paramref name="scale"/>.</summary>
    private static double Full(double mean, float scale) => mean / (1 - PixelShare + PixelShare * scale * scale);

    private static double At(double full, float scale) => full * (1 - PixelShare + PixelShare * scale * scale);

    /// <summary>The scale at which the frame would just meet the budget (0 when none would).</summary>
    private static double Fitting(double full)
    {
        var square = (BudgetMs / full - (1 - PixelShare)) / PixelShare;
        return square > 0 ? Math.Sqrt(square) : 0;
    }
}
