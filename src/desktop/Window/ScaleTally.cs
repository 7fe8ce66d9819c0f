using System.Globalization;

namespace Gloomhold.Desktop.Window;

/// <summary>The render scale each frame of a <c>--frames</c> run was drawn at, and the line printed at
/// its end: the scale at the end, the lowest, and the share of frames drawn at three quarters or more.</summary>
public sealed class ScaleTally
{
    private const float Held = 0.75f;
    private int _frames;
    private int _held;
    private float _lowest = 1f;
    private float _last = 1f;

    public void Add(float scale)
    {
        _frames++;
        if (scale >= Held)
            _held++;
        _lowest = Math.Min(_lowest, scale);
        _last = scale;
    }

    /// <summary>"render scale X % at the end, lowest Y %, Z % of frames at 75 % or more".</summary>
    public string Summary() => string.Create(CultureInfo.InvariantCulture,
        $"render scale {_last * 100:0.#} % at the end, lowest {_lowest * 100:0.#} %, {(_frames == 0 ? 0 : 100.0 * _held / _frames):0} % of frames at {Held * 100:0} % or more");
}
