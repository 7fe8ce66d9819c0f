namespace Gloomhold.Game.Run;

/// <summary>
/// The end screen's ask to watch the last seconds of the run again, in place. The end screen's Watch
/// asks (<see cref="Ask"/>, with <see cref="SpanSeconds"/>); what can play a run back (the window, when
/// the program says so: <see cref="ProgramChoices.CanWatch"/>) takes the ask (<see cref="TryTake"/>),
/// and the end screen steps aside while it plays; when it is over the taker says so
/// (<see cref="Finish"/>) and the end screen comes back with its choices as they were. With no taker
/// the ask stays asked and the end screen stays. The scene owns it (<c>Scene.State&lt;WatchRequest&gt;()</c>).
/// </summary>
public sealed class WatchRequest
{
    /// <summary>How much of the run's end the Watch button asks to see.</summary>
    public const float SpanSeconds = 15f;

    public enum Stage
    {
        /// <summary>Nothing asked.</summary>
        None,
        /// <summary>Asked; nothing has taken it yet.</summary>
        Asked,
        /// <summary>Taken: the run's end is being played back.</summary>
        Watching,
    }

    public Stage Now { get; private set; }

    /// <summary>The seconds of the run's end asked for; 0 when nothing is asked.</summary>
    public float Seconds { get; private set; }

    /// <summary>Raised when a taker has taken the ask: the end screen steps aside.</summary>
    public event Action? Taken;

    /// <summary>Raised when the playback is over: the end screen comes back.</summary>
    public event Action? Finished;

    /// <summary>Asks for the last <paramref name="seconds"/> of the run; an ask already standing or
    /// being watched is left as it is. False when it was.</summary>
    public bool Ask(float seconds)
    {
        if (Now != Stage.None || !(seconds > 0))
            return false;
        Now = Stage.Asked;
        Seconds = seconds;
        return true;
    }

    /// <summary>Takes the standing ask, once: the seconds to play back.</summary>
    public bool TryTake(out float seconds)
    {
        seconds = Seconds;
        if (Now != Stage.Asked)
            return false;
        Now = Stage.Watching;
        Taken?.Invoke();
        return true;
    }

    /// <summary>The playback is over (or could not be made): nothing is asked any more and the end
    /// screen comes back. Nothing happens unless an ask was taken.</summary>
    public void Finish()
    {
        if (Now != Stage.Watching)
            return;
        Now = Stage.None;
        Seconds = 0;
        Finished?.Invoke();
    }

    /// <summary>The hero is back in play: an ask that nothing took is dropped.</summary>
    public void Drop()
    {
        if (Now != Stage.Asked)
            return;
        Now = Stage.None;
        Seconds = 0;
    }
}
