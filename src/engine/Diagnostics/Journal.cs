using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Gloomhold.Engine.Loop;

namespace Gloomhold.Engine.Diagnostics;

/// <summary>
/// The game's journal: one JSON line per event, each with the frame, the game time and its kind, then
/// the event's own details, in the order given. Nothing is written (and nothing allocated beyond the
/// call) until a writer is attached, so the subsystems may write unconditionally. Game time only: two
/// runs with the same seed and input give the same journal byte for byte.
/// </summary>
public sealed class Journal : IDisposable
{
    // A file stream's buffer size that means none.
    private const int Unbuffered = 0;

    private readonly Clock _clock;
    private readonly ArrayBufferWriter<byte> _buffer = new(256);
    private readonly Utf8JsonWriter _json;
    private Stream? _stream;
    private bool _ownsStream;

    public Journal(Clock clock)
    {
        _clock = clock;
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    /// <summary>A writer is attached: events are written.</summary>
    public bool Enabled => _stream != null;

    /// <summary>Events written so far.</summary>
    public long Count { get; private set; }

    /// <summary>Writes the journal to a new file (replacing an old one). The file is not buffered: each
    /// line reaches the system as it is written, so a process killed outright leaves its journal whole
    /// to its last event.</summary>
    /// <exception cref="IOException">The file cannot be created.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public void Open(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        Attach(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, Unbuffered), ownsStream: true);
    }

    /// <summary>Writes the journal to <paramref name="stream"/> (tests read it back from memory).</summary>
    public void Attach(Stream stream, bool ownsStream = false)
    {
        Close();
        _stream = stream;
        _ownsStream = ownsStream;
    }

    public void Write(string kind)
    {
        if (!Begin(kind))
            return;
        End();
    }

    public void Write<T1>(string kind, string name1, T1 value1)
    {
        if (!Begin(kind))
            return;
        Value(name1, value1);
        End();
    }

    public void Write<T1, T2>(string kind, string name1, T1 value1, string name2, T2 value2)
    {
        if (!Begin(kind))
            return;
        Value(name1, value1);
        Value(name2, value2);
        End();
    }

    public void Write<T1, T2, T3>(string kind, string name1, T1 value1, string name2, T2 value2, string name3, T3 value3)
    {
        if (!Begin(kind))
            return;
        Value(name1, value1);
        Value(name2, value2);
        Value(name3, value3);
        End();
    }

    public void Write<T1, T2, T3, T4>(string kind, string name1, T1 value1, string name2, T2 value2, string name3, T3 value3,
        string name4, T4 value4)
    {
        if (!Begin(kind))
            return;
        Value(name1, value1);
        Value(name2, value2);
        Value(name3, value3);
        Value(name4, value4);
        End();
    }

    public void Write<T1, T2, T3, T4, T5>(string kind, string name1, T1 value1, string name2, T2 value2, string name3, T3 value3,
        string name4, T4 value4, string name5, T5 value5)
    {
        if (!Begin(kind))
            return;
        Value(name1, value1);
        Value(name2, value2);
        Value(name3, value3);
        Value(name4, value4);
        Value(name5, value5);
        End();
    }

    public void Write<T1, T2, T3, T4, T5, T6>(string kind, string name1, T1 value1, string name2, T2 value2, string name3, T3 value3,
        string name4, T4 value4, string name5, T5 value5, string name6, T6 value6)
    {
        if (!Begin(kind))
            return;
        Value(name1, value1);
        Value(name2, value2);
        Value(name3, value3);
        Value(name4, value4);
        Value(name5, value5);
        Value(name6, value6);
        End();
    }

    private bool Begin(string kind)
    {
        if (_stream == null)
            return false;
        _buffer.ResetWrittenCount();
        _json.Reset(_buffer);
        _json.WriteStartObject();
        _json.WriteNumber("frame", _clock.FrameCount);
        _json.WriteNumber("time", Math.Round(_clock.Time, 4));
        _json.WriteString("kind", kind);
        return true;
    }

    private void Value<T>(string name, T value)
    {
        switch (value)
        {
            case null:
                _json.WriteNull(name);
                break;
            case string s:
                _json.WriteString(name, s);
                break;
            case bool b:
                _json.WriteBoolean(name, b);
                break;
            case int i:
                _json.WriteNumber(name, i);
                break;
            case long l:
                _json.WriteNumber(name, l);
                break;
            case float f:
                WriteReal(name, f);
                break;
            case double d:
                WriteReal(name, d);
                break;
            case Enum e:
                _json.WriteString(name, e.ToString());
                break;
            default:
                _json.WriteString(name, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }

    // JSON has no NaN or infinity: those are written as text, so a line never breaks the format.
    private void WriteReal(string name, double d)
    {
        if (double.IsFinite(d))
            _json.WriteNumber(name, Math.Round(d, 4));
        else
            _json.WriteString(name, d.ToString(CultureInfo.InvariantCulture));
    }

    private void End()
    {
        _json.WriteEndObject();
        _json.Flush();
        // The line and its end go out in one write, and on at once from a stream that buffers.
        _buffer.GetSpan(1)[0] = (byte)'\n';
        _buffer.Advance(1);
        try
        {
            _stream!.Write(_buffer.WrittenSpan);
            _stream.Flush();
            Count++;
        }
        catch (IOException e)
        {
            // A full disk stops the journal, never the game.
            Console.Error.WriteLine($"gloomhold: the journal stopped: {e.Message}");
            Close();
        }
    }

    /// <summary>Flushes and detaches the writer.</summary>
    public void Close()
    {
        if (_stream == null)
            return;
        try
        {
            _stream.Flush();
            if (_ownsStream)
                _stream.Dispose();
        }
        catch (IOException e)
        {
            Console.Error.WriteLine($"gloomhold: the journal could not be finished: {e.Message}");
        }
        _stream = null;
    }

    public void Dispose()
    {
        Close();
        _json.Dispose();
    }

    /// <summary>The journal's text encoding, for readers.</summary>
    public static Encoding Encoding { get; } = new UTF8Encoding(false);
}
