using System.IO.Compression;
using System.Security.Cryptography;
using Gloomhold.Engine.Files;

namespace Gloomhold.Engine.Recording;

/// <summary>
/// A recording of input steps: a header the game writes (what the run started from), the steps as
/// changes (<see cref="StepCodec"/>) and a closing note the game writes (what the run claims). In a
/// file the three go compressed behind a fixed frame: "GLOOMREC", the frame's version, the length of
/// the compressed body, the length it opens to and the body's SHA-256, so a cut file ("truncated") and
/// a changed one ("damaged") are told apart, and a size cap is checked before anything is read.
/// </summary>
public sealed class InputRecording
{
    /// <summary>No recording file is read past this (an hour of play is well under 1 MiB).</summary>
    public const long MaxFileBytes = 16L * 1024 * 1024;

    /// <summary>The body opens to at most this: a small file that would open to gigabytes is refused.</summary>
    public const int MaxBodyBytes = 128 * 1024 * 1024;

    private const int FrameVersion = 1;
    private const int HashBytes = 32;
    private static readonly byte[] Magic = "GLOOMREC"u8.ToArray();
    private static readonly int FrameBytes = Magic.Length + sizeof(ushort) + 2 * sizeof(int) + HashBytes;

    public InputRecording(byte[] header, int stepCount, byte[] steps, byte[] closing)
    {
        Header = header;
        StepCount = stepCount;
        Steps = steps;
        Closing = closing;
    }

    /// <summary>What the game put first: its version, content, seed, the hero's record...</summary>
    public byte[] Header { get; }

    public int StepCount { get; }

    /// <summary>The steps, encoded as changes.</summary>
    public byte[] Steps { get; }

    /// <summary>What the game put last (what the run claims); empty for a recording still running.</summary>
    public byte[] Closing { get; }

    /// <summary>The steps one after the other, into one reused <see cref="InputStep"/>.</summary>
    public StepReader ReadSteps() => new(this);

    /// <summary>The file's bytes.</summary>
    public byte[] Encode()
    {
        using var body = new MemoryStream();
        using (var writer = new BinaryWriter(body, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            WriteBlock(writer, Header);
            writer.Write7BitEncodedInt(StepCount);
            WriteBlock(writer, Steps);
            WriteBlock(writer, Closing);
        }
        var raw = body.ToArray();
        using var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
            brotli.Write(raw);
        var compressed = packed.ToArray();
        using var file = new MemoryStream(FrameBytes + compressed.Length);
        using (var writer = new BinaryWriter(file, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(Magic);
            writer.Write((ushort)FrameVersion);
            writer.Write(compressed.Length);
            writer.Write(raw.Length);
            writer.Write(SHA256.HashData(compressed));
            writer.Write(compressed);
        }
        return file.ToArray();
    }

    /// <summary>Reads the recording at <paramref name="path"/>.</summary>
    /// <exception cref="RecordingException">Missing, not a plain file, too large, cut, damaged or no recording.</exception>
    public static InputRecording Read(string path)
    {
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAllBytes(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordingException($"it cannot be read: {e.Message}", e);
        }
        return Decode(bytes);
    }

    /// <exception cref="RecordingException">The bytes are no whole recording.</exception>
    public static InputRecording Decode(ReadOnlySpan<byte> file)
    {
        if (file.Length < Magic.Length || !file[..Magic.Length].SequenceEqual(Magic))
            throw new RecordingException("it is not a recording of this game");
        if (file.Length < FrameBytes)
            throw new RecordingException($"it is truncated ({file.Length} bytes, its frame alone takes {FrameBytes})");
        var at = Magic.Length;
        var version = BitConverter.ToUInt16(file[at..]);
        at += sizeof(ushort);
        if (version != FrameVersion)
            throw new RecordingException($"it is written in a recording format this build does not read (format {version}, this build reads {FrameVersion})");
        var length = BitConverter.ToInt32(file[at..]);
        var rawLength = BitConverter.ToInt32(file[(at + 4)..]);
        at += 2 * sizeof(int);
        var hash = file.Slice(at, HashBytes);
        at += HashBytes;
        if (length < 0 || rawLength < 0 || rawLength > MaxBodyBytes)
            throw new RecordingException("it is damaged (its frame gives impossible lengths)");
        var body = file[at..];
        if (body.Length < length)
            throw new RecordingException($"it is truncated ({body.Length} of its {length} bytes of steps are there)");
        if (body.Length > length)
            throw new RecordingException($"it is damaged ({body.Length - length} bytes follow its end)");
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(hash))
            throw new RecordingException("it is damaged (its checksum does not match its bytes)");
        return Open(body.ToArray(), rawLength);
    }

    private static InputRecording Open(byte[] compressed, int rawLength)
    {
        try
        {
            var raw = new byte[rawLength];
            using (var brotli = new BrotliStream(new MemoryStream(compressed), CompressionMode.Decompress))
            {
                brotli.ReadExactly(raw);
                if (brotli.ReadByte() >= 0)
                    throw new RecordingException("it is damaged (its body opens to more than it says)");
            }
            using var reader = new BinaryReader(new MemoryStream(raw));
            var header = ReadBlock(reader);
            var count = reader.Read7BitEncodedInt();
            var steps = ReadBlock(reader);
            var closing = ReadBlock(reader);
            if (count < 0 || reader.BaseStream.Position != raw.Length)
                throw new RecordingException("it is damaged (its body does not hold what its frame says)");
            return new InputRecording(header, count, steps, closing);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or IOException or FormatException)
        {
            throw new RecordingException("it is damaged (its body cannot be opened)", e);
        }
    }

    private static void WriteBlock(BinaryWriter writer, byte[] block)
    {
        writer.Write7BitEncodedInt(block.Length);
        writer.Write(block);
    }

    private static byte[] ReadBlock(BinaryReader reader)
    {
        var length = reader.Read7BitEncodedInt();
        if (length < 0 || length > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new RecordingException("it is damaged (a block runs past its end)");
        return reader.ReadBytes(length);
    }
}
