using Gloomhold.Engine.Recording;
using Gloomhold.Engine.Storage;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Replay;

/// <summary>
/// What a run started from, as its recording keeps it before the steps: the build and the content that
/// played it, the seed, the program's choices, when it started (which also tells two runs apart) and
/// the store as it stood, the hero's saved record among it, so a replay starts from the same hero,
/// keys and settings without touching the player's.
/// </summary>
public sealed record RecordingHeader(
    string Version,
    string Content,
    int? Seed,
    string Scene,
    bool Autoplay,
    bool Training,
    bool InterludesLoad,
    InterfaceScaleChoice InterfaceScale,
    DateTime StartedUtc,
    IReadOnlyList<StoreEntry> Store)
{
    private const int Layout = 1;
    private const byte Text = 0, Bytes = 1, Number = 2;

    public byte[] Encode()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write7BitEncodedInt(Layout);
            w.Write(Version);
            w.Write(Content);
            w.Write(Seed.HasValue);
            w.Write(Seed ?? 0);
            w.Write(Scene);
            w.Write(Autoplay);
            w.Write(Training);
            w.Write(InterludesLoad);
            w.Write((int)InterfaceScale);
            w.Write(StartedUtc.Ticks);
            w.Write7BitEncodedInt(Store.Count);
            foreach (var entry in Store)
            {
                w.Write(entry.Key);
                switch (entry)
                {
                    case { Number: { } n }:
                        w.Write(Number);
                        w.Write(n);
                        break;
                    case { Text: byte[] bytes }:
                        w.Write(Bytes);
                        w.Write7BitEncodedInt(bytes.Length);
                        w.Write(bytes);
                        break;
                    default:
                        w.Write(Text);
                        w.Write(entry.Text as string ?? "");
                        break;
                }
            }
        }
        return stream.ToArray();
    }

    /// <exception cref="RecordingException">The header is not one this build writes.</exception>
    public static RecordingHeader Decode(byte[] header)
    {
        try
        {
            using var r = new BinaryReader(new MemoryStream(header));
            var layout = r.Read7BitEncodedInt();
            if (layout != Layout)
                throw new RecordingException($"its header is of a layout this build does not read ({layout})");
            var version = r.ReadString();
            var content = r.ReadString();
            var hasSeed = r.ReadBoolean();
            var seed = r.ReadInt32();
            var scene = r.ReadString();
            var autoplay = r.ReadBoolean();
            var training = r.ReadBoolean();
            var interludes = r.ReadBoolean();
            var scale = (InterfaceScaleChoice)r.ReadInt32();
            var started = new DateTime(r.ReadInt64(), DateTimeKind.Utc);
            var count = r.Read7BitEncodedInt();
            if (count < 0 || count > header.Length)
                throw new RecordingException("its header is damaged (an impossible number of stored entries)");
            var store = new List<StoreEntry>(count);
            for (var i = 0; i < count; i++)
            {
                var key = r.ReadString();
                store.Add(r.ReadByte() switch
                {
                    Number => new StoreEntry(key, null, r.ReadInt64()),
                    Bytes => new StoreEntry(key, r.ReadBytes(r.Read7BitEncodedInt()), null),
                    Text => new StoreEntry(key, r.ReadString(), null),
                    var kind => throw new RecordingException($"its header is damaged (a stored entry of kind {kind})"),
                });
            }
            return new RecordingHeader(version, content, hasSeed ? seed : null, scene, autoplay, training, interludes, scale, started, store);
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ArgumentException or FormatException)
        {
            throw new RecordingException("its header is damaged", e);
        }
    }

    /// <summary>The recording's name on a board row and in --verify: a hash of this header, which
    /// holds the start time and the starting store, so it names one run.</summary>
    public static string DigestOf(byte[] header) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(header))[..32];
}
