using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The scale the 3D scene is drawn at: the player's fixed choice, or, in the dynamic mode, a step
/// judged every half second. It goes down when the frames run over budget for a second (at once when
/// far over) or when too many of them are slow for the p99 to hold; a slow frame or two, a hitch or a
/// single busy half second do not cost the picture. It goes back up, a step at a time, once the
/// frames have settled and would still fit one step up with room to spare; a step up that did not
/// hold is not tried again for a while, so that the scale does not see-saw between two sizes.
/// </summary>
internal sealed class RenderScaler
{
    /// <summary>The dynamic mode's steps, from the full size down.</summary>
    public static readonly float[] Steps = [1f, 0.875f, 0.75f, 0.625f, 0.5f];

    /// <summary>The mean a frame's work should keep within: half a 60 fps frame, so that the frame and
    /// its swap stay well inside one and a slower moment (a full fight, a busy machine) still makes 60.</summary>
    public const double BudgetMs = 8.3;

    /// <summary>A frame past this is slow: three quarters of a 60 fps frame, where the p99 should stay.</summary>
    public const double SlowMs = 12.5;

    /// <summary>Frames judged together, half a second at 60 fps.</summary>
    public const int Window = 30;

    /// <summary>The slowest frames of a window, left out of its mean: a hitch is judged as a slow frame, not as a slow half second.</summary>
    private const int Trimmed = 2;

    /// <summary>Slow frames allowed in the last two windows (a second): a hitch or two, and the one in a
    /// hundred the p99 allows; one more and the step goes down.</summary>
    private const int SlowAllowed = 3;

    /// <summary>A mean this far over the budget goes down at once, by as many steps as it needs, two at most.</summary>
    private const double FarOver = 1.5;

    private const int MostStepsDown = 2;

    /// <summary>The share of a frame's time that goes with the number of pixels (measured in the fight
    /// under a software GL), used to judge whether a step would fit.</summary>
    private const double PixelShare = 0.45;

    /// <summary>A step up is taken only when it is judged to stay this far inside the budget.</summary>
    private const double Headroom = 0.9;

    /// <summary>Windows to wait after a step before a step up is tried.</summary>
    private const int SettleWindows = 4;

    /// <summary>Windows to wait when a step up had to be taken back soon after.</summary>
    private const int FailedSettleWindows = 24;

    private readonly double[] _frames = new double[Window];
    private int _count;
    private int _step;
    private int _settle;
    // Windows since the last step up, while they are few enough for a step down to take it back.
    private int _sinceUp = int.MaxValue;
    private bool _overBefore;
    private int _slowBefore;

    /// <summary>The scale of the frame to draw (a share of the window's width and height).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Takes the work time of the frame just drawn and decides the scale of the next.</summary>
    public float Next(RenderScaleChoice choice, double frameMs)
    {
        if (RenderScale.Fixed(choice) is { } fixedScale)
        {
            _step = Array.IndexOf(Steps, fixedScale) is var at and >= 0 ? at : 0;
            Restart(0);
            return Scale = fixedScale;
        }
        _frames[_count++] = frameMs;
        if (_count < Window)
            return Scale;
        _count = 0;
        var (mean, slow) = Judge();
        if (_settle > 0)
            _settle--;
        if (_sinceUp < int.MaxValue)
            _sinceUp++;
        var over = mean > BudgetMs;
        if (_step < Steps.Length - 1 && (mean > BudgetMs * FarOver || (over && _overBefore) || slow + _slowBefore > SlowAllowed))
            StepDown(mean);
        else if (_step > 0 && _settle == 0 && slow + _slowBefore == 0 && At(Full(mean, Steps[_step]), Steps[_step - 1]) < BudgetMs * Headroom)
        {
            _step--;
            _sinceUp = 0;
            Restart(SettleWindows);
        }
        else
        {
            _overBefore = over;
            _slowBefore = slow;
        }
        return Scale = Steps[_step];
    }

    /// <summary>The window's mean without its slowest frames, and how many of its frames were slow.</summary>
    private (double Mean, int Slow) Judge()
    {
        var slow = 0;
        foreach (var ms in _frames)
            if (ms > SlowMs)
                slow++;
        Array.Sort(_frames);
        var sum = 0.0;
        for (var i = 0; i < Window - Trimmed; i++)
            sum += _frames[i];
        return (sum / (Window - Trimmed), slow);
    }

    private void StepDown(double mean)
    {
        var from = _step;
        _step++;
        if (mean > BudgetMs * FarOver)
        {
            var wanted = Fitting(Full(mean, Steps[from]));
            while (_step < Math.Min(Steps.Length - 1, from + MostStepsDown) && Steps[_step] > wanted)
                _step++;
        }
        // A step up taken back: the frames there did not fit, whatever the judgement said.
        var failedUp = _sinceUp <= SettleWindows * 2;
        _sinceUp = int.MaxValue;
        Restart(failedUp ? FailedSettleWindows : SettleWindows);
    }

    /// <summary>The frames judged so far were drawn at another size: the next judgement starts afresh.</summary>
    private void Restart(int settle)
    {
        _settle = settle;
        _count = 0;
        _overBefore = false;
        _slowBefore = 0;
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
