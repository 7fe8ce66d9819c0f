using Gloomhold.Engine.Recording;

namespace Gloomhold.Game.Replay;

/// <summary>
/// What a run says of itself at its end, kept after its steps: the score, the dungeon and game levels
/// and the digest of its final state. <c>--verify</c> plays the steps and compares: a recording edited
/// to claim more is told apart.
/// </summary>
public sealed record RecordingClaim(long Score, int DungeonLevel, int GameLevel, string StateDigest)
{
    public byte[] Encode()
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream))
        {
            w.Write(Score);
            w.Write(DungeonLevel);
            w.Write(GameLevel);
            w.Write(StateDigest);
        }
        return stream.ToArray();
    }

    /// <summary>The claim, or null for a recording that has none (cut off before its end was written).</summary>
    /// <exception cref="RecordingException">The claim is damaged.</exception>
    public static RecordingClaim? Decode(byte[] closing)
    {
        if (closing.Length == 0)
            return null;
        try
        {
            using var r = new BinaryReader(new MemoryStream(closing));
            return new RecordingClaim(r.ReadInt64(), r.ReadInt32(), r.ReadInt32(), r.ReadString());
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or FormatException)
        {
            throw new RecordingException("its closing claim is damaged", e);
        }
    }
}
