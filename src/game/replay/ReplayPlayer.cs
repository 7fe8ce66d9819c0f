using Gloomhold.Engine;
using Gloomhold.Engine.Recording;

namespace Gloomhold.Game.Replay;

/// <summary>
/// Watching a recording: a <see cref="ReplaySession"/> played at a speed (steps a drawn frame, a
/// quarter to eight), paused, a step at a time, or from a moment: the start is replayed fast and
/// undrawn up to it (jumping back 10 s does the same, on a fresh session, since a run cannot be
/// played backwards). The death recap's watch is one of these from 15 s before the run's end; the
/// window's <c>--replay</c> another from <c>--from</c> or the start. The window draws
/// <see cref="Host"/>, which is a new one after a jump back.
/// </summary>
public sealed class ReplayPlayer : IDisposable
{
    public static readonly float[] Speeds = [0.25f, 0.5f, 1f, 2f, 4f, 8f];
    private const int NormalSpeed = 2;
    public const double JumpBackSeconds = 10;

    private readonly InputRecording _recording;
    private readonly HostOptions _options;
    private readonly string _name;
    private ReplaySession _session;
    private int _speed = NormalSpeed;
    // Fractions of a step owed at speeds under 1.
    private float _owed;

    /// <summary>Opens <paramref name="recording"/> and plays it fast to <paramref name="fromSeconds"/>.</summary>
    /// <exception cref="RecordingException">The recording is damaged or refused.</exception>
    public ReplayPlayer(InputRecording recording, HostOptions options, double fromSeconds = 0, string name = "replay",
        Action<GameHost>? prepare = null)
    {
        _recording = recording;
        _name = name;
        _options = options;
        Prepare = prepare;
        _session = OpenAt(fromSeconds);
    }

    /// <summary>The death recap's watch: the run so far, the start replayed fast and undrawn up to
    /// <paramref name="lastSeconds"/> before its end, from there at normal speed to its end.</summary>
    /// <exception cref="RecordingException">The recording is damaged or refused.</exception>
    public static ReplayPlayer Watch(InputRecording recording, HostOptions options, double lastSeconds = 15,
        Action<GameHost>? prepare = null) =>
        new(recording, options, Math.Max(0, recording.StepCount / (double)ReplaySession.StepsPerSecond - lastSeconds),
            prepare: prepare);

    public GameHost Host => _session.Host;
    public ReplaySession Session => _session;

    /// <summary>Done to every new host before its first scene (the window measures text with its font);
    /// given to the constructor, the first host is prepared too.</summary>
    public Action<GameHost>? Prepare { get; set; }

    /// <summary>Opens a fresh host at the moment played to, prepared by <see cref="Prepare"/>.</summary>
    public void Reopen() => Replace(Seconds);

    public bool Paused { get; set; }

    public float Speed => Speeds[_speed];

    /// <summary>The whole recording has been played.</summary>
    public bool Ended => _session.Finished;

    public double Seconds => _session.Position / (double)ReplaySession.StepsPerSecond;

    public double LengthSeconds => _session.StepCount / (double)ReplaySession.StepsPerSecond;

    public void Faster() => _speed = Math.Min(_speed + 1, Speeds.Length - 1);

    public void Slower() => _speed = Math.Max(_speed - 1, 0);

    /// <summary>The longest drawn frame a replay makes up for: a stall is not played back in a rush.</summary>
    private const float MaxFrameSeconds = 5f / ReplaySession.StepsPerSecond;

    /// <summary>One drawn frame of <paramref name="frameSeconds"/> (a step's length unless said): as many
    /// steps as the speed gives for that time (none while paused), so 1x is the run's own pace at any
    /// frame rate.</summary>
    public void Frame(float frameSeconds = 1f / ReplaySession.StepsPerSecond)
    {
        if (Paused || Ended)
            return;
        _owed += Speed * Math.Clamp(frameSeconds, 0f, MaxFrameSeconds) * ReplaySession.StepsPerSecond;
        while (_owed >= 1 && _session.Step())
            _owed -= 1;
        if (Ended)
            _owed = 0;
    }

    /// <summary>While paused: one step on.</summary>
    public void StepOnce()
    {
        if (Paused)
            _session.Step();
    }

    /// <summary>Back <see cref="JumpBackSeconds"/>: the start replayed fast, on a fresh host.</summary>
    public void JumpBack()
    {
        Replace(Math.Max(0, Seconds - JumpBackSeconds));
    }

    private void Replace(double seconds)
    {
        var old = _session;
        _session = OpenAt(seconds);
        old.Dispose();
    }

    private ReplaySession OpenAt(double seconds)
    {
        var session = ReplaySession.Open(_recording, _options, withBot: false, _name);
        Prepare?.Invoke(session.Host);
        session.Begin();
        session.RunTo(session.StepAt(seconds));
        return session;
    }

    public void Dispose() => _session.Dispose();
}
