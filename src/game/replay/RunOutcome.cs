using System.Security.Cryptography;
using Gloomhold.Engine;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Replay;

/// <summary>What a run came to: the hero's score and levels and a digest of the final state, the
/// SHA-256 of the state dump without its recording and player-bot sections (how the run was watched
/// and who held the controls, not what the game came to).</summary>
public static class RunOutcome
{
    public static readonly string[] LeftOutOfDigest = ["recording", "autoplay"];

    public static RecordingClaim Of(GameHost host)
    {
        var player = host.Scenes.Active?.State<HeroState>().player;
        var digest = Convert.ToHexStringLower(SHA256.HashData(StateDump.Build(host, LeftOutOfDigest)))[..32];
        return new RecordingClaim(player?.score ?? 0, player?.dungeonLevel ?? 0, player?.gameLevel ?? 0, digest);
    }
}
