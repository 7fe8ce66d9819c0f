using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes.Visual;

/// <summary>Plays a figure through every animation state in turn (the figure gallery has no
/// animators): each state for <see cref="StateSeconds"/>, starting <see cref="Offset"/> states on.</summary>
public sealed class PoseCycler : Component
{
    public static readonly string[] States =
        ["idle", "run", "attack1", "attack2", "attack3", "skill1", "skill2", "hit", "knock", "dead", "up", "in"];

    public const float StateSeconds = 1.5f;

    public int Offset { get; set; }

    private FigureRenderer? _figure;
    private float _time;

    protected override void Created() => _figure = GetComponent<FigureRenderer>();

    protected override void FrameTick()
    {
        if (_figure == null)
            return;
        _time += Time.DeltaTime;
        var step = (int)(_time / StateSeconds);
        var state = States[(step + Offset) % States.Length];
        var progress = _time / StateSeconds - step;
        _figure.State = state;
        // Loops run twice per slot, one-shots once and then hold their last pose a moment.
        _figure.NormalizedTime = state is "idle" or "run" ? progress * 2f : Math.Min(progress * 1.25f, 1f);
    }
}
