namespace Gloomhold.Engine.Recording;

/// <summary>Reads a recording's steps in order, each into <see cref="Current"/>.</summary>
public sealed class StepReader
{
    private readonly BinaryReader _reader;
    private readonly int _count;

    internal StepReader(InputRecording recording)
    {
        _reader = new BinaryReader(new MemoryStream(recording.Steps, writable: false));
        _count = recording.StepCount;
    }

    /// <summary>The step last read (all at rest before the first).</summary>
    public InputStep Current { get; } = new();

    /// <summary>Steps read so far.</summary>
    public int Read { get; private set; }

    public bool Finished => Read >= _count;

    /// <summary>Reads the next step into <see cref="Current"/>; false after the last.</summary>
    /// <exception cref="RecordingException">The steps are damaged.</exception>
    public bool MoveNext()
    {
        if (Finished)
            return false;
        try
        {
            StepCodec.Read(_reader, Current);
        }
        catch (Exception e) when (e is EndOfStreamException or FormatException or IOException)
        {
            throw new RecordingException($"it is damaged (step {Read + 1} cannot be read)", e);
        }
        Read++;
        return true;
    }
}
