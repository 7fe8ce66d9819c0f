using System.Numerics;
using Gloomhold.Game.Cues;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Player;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Rooms;

namespace Gloomhold.Game.Tests.Cues;

/// <summary>The game scene's cues on the dungeon stage: the banner, the hint and the tips, and the
/// moments that raise them (a blow from a side, a level gained, the hall swept). The first start's
/// sign-in prompt, which stands over the banner's place, is put away as a player who plays on does.</summary>
internal sealed class CueStage : IDisposable
{
    public CueStage(int seed = 1)
    {
        S = new DungeonStage(seed: seed);
        Prompt.Hide();
    }

    public SignInPrompt Prompt => S.Scene.FindComponents<SignInPrompt>(includeInactive: true).Single();

    public DungeonStage S { get; }

    public CueBanners Banners => S.Scene.FindComponents<CueBanners>(includeInactive: true).Single();
    public FaceEnemiesHint Hint => S.Scene.FindComponents<FaceEnemiesHint>(includeInactive: true).Single();
    public RoomClearedCue Cleared => S.Scene.FindComponents<RoomClearedCue>(includeInactive: true).Single();
    public CounterTips Tips => S.Scene.FindComponents<CounterTips>(includeInactive: true).Single();
    public PlayerHelth Health => S.Player.GetComponent<PlayerHelth>()!;

    /// <summary>The cue lines of the journal: key, step and text.</summary>
    public List<(string Key, string Step, string Text, string Line)> Journal() =>
    [
        .. S.Journal.Entries("cue").Select(e => (e.GetProperty("key").GetString()!, e.GetProperty("step").GetString()!,
            e.GetProperty("text").GetString()!, e.GetProperty("line").GetString()!)),
    ];

    /// <summary>A light blow dealt from <paramref name="degrees"/> off the hero's facing.</summary>
    public void BlowFrom(float degrees)
    {
        var hero = S.Player;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
        Health.PlayerDamage(new Damage(1, 0, 0, 0, false, false, 0), 0, hero.Position + Vector3.Transform(hero.Forward, turn) * 1.5f);
    }

    /// <summary>Every enemy shown falls; runs until their bodies are gone and the room is swept.</summary>
    public void SweepTheRoom()
    {
        foreach (var enemy in S.Scene.FindComponents<EnemyScript>())
            IBlowTarget.Strike(enemy.Owner, new Damage(10_000_000, 0, 0, 0, false, false, 0));
        S.Game.RunUntil(() => S.Game.Run().level.isSweep, 20f);
    }

    public void Dispose() => S.Dispose();
}
