/*
 * Builds the whole file in memory, a fixed header and then the clip's samples, little-endian as
 * BinaryWriter writes them.
 */
namespace Gloomhold.Engine.Audio;

/// <summary>A clip as the bytes of a mono 16-bit PCM WAV file.</summary>
public static class WavFile
{
    private const int HeaderBytes = 44;

    public static byte[] Bytes(AudioClip clip)
    {
        var pcm = clip.ToPcm16();
        var data = pcm.Length * sizeof(short);
        var bytes = new byte[HeaderBytes + data];
        // A stream over a given array cannot grow, so the header fields must total exactly
        // HeaderBytes.
        using var writer = new BinaryWriter(new MemoryStream(bytes));
        writer.Write("RIFF"u8);
        // Leaves out the first 8 bytes: 100 samples give 36 + 200 = 236.
        writer.Write(HeaderBytes - 8 + data);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        // Bytes per second: 44100 two-byte mono samples make 88200.
        writer.Write(clip.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data);
        foreach (var s in pcm)
            writer.Write(s);
        return bytes;
    }
}
