using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Gloomhold.Desktop.Window;

/// <summary>
/// Where the start goes, for the line a <c>--frames</c> run prints: the moments the window's steps
/// were done (from the process's start), the loading frames before the played scene's first frame
/// and how long each took, and that first frame's update and drawing.
/// </summary>
internal sealed class StartTimes
{
    private readonly List<(string Step, TimeSpan At)> _marks = [];
    private readonly List<double> _loading = [];
    private (double Update, double Drawing)? _first;

    /// <summary>The time since the process started.</summary>
    public static TimeSpan SinceStart() => DateTime.Now - Process.GetCurrentProcess().StartTime;

    /// <summary>Notes that <paramref name="step"/> is done now.</summary>
    public void Mark(string step) => _marks.Add((step, SinceStart()));

    /// <summary>Notes a frame's update and drawing (milliseconds), until the played scene's first.</summary>
    public void Frame(double update, double drawing, bool played)
    {
        if (_first != null)
            return;
        if (played)
            _first = (update, drawing);
        else
            _loading.Add(update + drawing);
    }

    /// <summary>"start: window 0.150 s, ..., loading frames 8 (93 ms, longest 20 ms), first game
    /// frame 25 ms (update 9, drawing 16)"; without the played scene's frame, its part is left out.</summary>
    public string Summary()
    {
        var line = new StringBuilder("start:");
        foreach (var (step, at) in _marks)
            line.Append(CultureInfo.InvariantCulture, $" {step} {at.TotalSeconds:0.000} s,");
        line.Append(CultureInfo.InvariantCulture,
            $" loading frames {_loading.Count} ({_loading.Sum():0} ms, longest {(_loading.Count == 0 ? 0 : _loading.Max()):0} ms)");
        if (_first is { } first)
            line.Append(CultureInfo.InvariantCulture,
                $", first game frame {first.Update + first.Drawing:0} ms (update {first.Update:0}, drawing {first.Drawing:0})");
        return line.ToString();
    }
}
