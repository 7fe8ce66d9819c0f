using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The scale the 3D scene is drawn at: the player's fixed choice, or, in the dynamic mode, a step
/// judged every half second. It goes down when the frames run over budget for a second (at once when
/// far over) or when too many of them are slow for the p99 to hold; a slow frame or two, a hitch or a
/// single busy half second do not cost the picture. It goes back up, a step at a time, once the
/// frames have settled and would still fit one step up with room to spare; a step up that did not
/// hold is not tried again for a while, so that the scale does not see-saw between two sizes. A step
/// down is judged by its first half second too: one that did not make the frames meaningfully cheaper
/// (their cost is not in the scene's pixels: the interface, the scale-up, the swap) is taken back and
/// not tried again for a while, so the picture is not given up for nothing.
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

    /// <summary>The share of the frame a step down has to save to stay: less is within the frames'
    /// own jitter, or not worth the picture.</summary>
    private const double MinGain = 0.1;

    /// <summary>Windows a step down that saved too little is not tried again for (a minute at 60 fps),
    /// unless the frames grow this much dearer than they were then (a busier scene, where the pixels
    /// may count for more).</summary>
    private const int FutileWindows = 120;

    /// <summary>A step down taken at a mean past this many budgets stands whatever it gained: so far
    /// over, every saving counts.</summary>
    private const double JudgedUpTo = 2.0;
    private const double Dearer = 1.15;

    private readonly double[] _frames = new double[Window];
    private int _count;
    private int _step;
    private int _settle;
    // Windows since the last step up, while they are few enough for a step down to take it back.
    private int _sinceUp = int.MaxValue;
    private bool _overBefore;
    private int _slowBefore;
    private double _meanBefore = double.NaN;
    // The step a step down was taken from, until its first window judges it (-1: none to judge), and
    // the mean it was taken at.
    private int _downFrom = -1;
    private double _downMean;
    private bool _downForSlow;
    // A step down from this step or lower saved too little: not tried again for the windows left, at
    // frames as dear as then.
    private int _futileFrom = int.MaxValue;
    private int _futileLeft;
    private double _futileMean;

    /// <summary>The scale of the frame to draw (a share of the window's width and height).</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>Takes the work time of the frame just drawn and decides the scale of the next.</summary>
    public float Next(RenderScaleChoice choice, double frameMs)
    {
        if (RenderScale.Fixed(choice) is { } fixedScale)
        {
            _step = Array.IndexOf(Steps, fixedScale) is var at and >= 0 ? at : 0;
            Restart(0);
            _futileLeft = 0;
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
        if (_downFrom >= 0 && TakeBackFutileStep(mean, slow))
            return Scale = Steps[_step];
        if (_futileLeft > 0 && (--_futileLeft == 0 || mean > _futileMean * Dearer))
            _futileLeft = 0;
        var over = mean > BudgetMs;
        var barred = _futileLeft > 0 && _step >= _futileFrom;
        if (_step < Steps.Length - 1 && !barred && (mean > BudgetMs * FarOver || (over && _overBefore) || slow + _slowBefore > SlowAllowed))
            StepDown(mean, slow + _slowBefore > SlowAllowed);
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
            _meanBefore = mean;
        }
        return Scale = Steps[_step];
    }

    /// <summary>Judges the first window after a step down: when the frames are not cheaper by
    /// <see cref="MinGain"/> of what they cost before (nor rid of their slow ones, when those took it
    /// down), the step is taken back and barred for a while. Returns whether it was.</summary>
    private bool TakeBackFutileStep(double mean, int slow)
    {
        var from = _downFrom;
        _downFrom = -1;
        if (mean <= _downMean * (1 - MinGain) || (_downForSlow && slow == 0))
            return false;
        _step = from;
        _futileFrom = from;
        _futileLeft = FutileWindows;
        _futileMean = _downMean;
        Restart(SettleWindows);
        return true;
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

    private void StepDown(double mean, bool forSlow)
    {
        var from = _step;
        _step++;
        _downFrom = mean > BudgetMs * JudgedUpTo ? -1 : from;
        // Against both windows that took it down, where there were two: the one that tipped it over is
        // likely the dearer, by chance.
        _downMean = double.IsNaN(_meanBefore) ? mean : (mean + _meanBefore) / 2;
        _downForSlow = forSlow;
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
        _meanBefore = double.NaN;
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
