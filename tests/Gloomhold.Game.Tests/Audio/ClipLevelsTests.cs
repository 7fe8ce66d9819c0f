using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Tests.Audio;

/// <summary>Every clip the game synthesises, measured as a meter reads it: each with headroom, centred
/// and clean at its ends, and the fight's sounds balanced against each other and the music.</summary>
public sealed class ClipLevelsTests
{
    private const double MostPeakDb = -6.0;
    private const double MostDc = 0.005;
    private const float MostEdge = 1e-3f;

    private static readonly Lazy<Dictionary<string, ClipLevels>> Levels = new(() =>
        SoundSynth.LoadFolder(new ContentFolder(), ContentWarmUp.AudioFolder).Values.ToDictionary(c => c.Name, ClipLevels.Of));

    private static readonly string[] Loops = [GameAudio.MusicRecipe, GameAudio.CommonSceneAudio[(int)SceneCue.TeleporterHum]];

    // What a fight plays over and over.
    private static readonly string[] Frequent =
    [
        "sword_swing", "slash", .. GameAudio.SimpleDamage, .. GameAudio.PlayerHits, .. GameAudio.PlayerSteps,
    ];

    // Every recipe of the folder: the game's cue lists and the few played elsewhere (the torches).
    public static TheoryData<string> Clips => new(Levels.Value.Keys.Order(StringComparer.Ordinal));

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_peaks_6_dB_under_full_scale_is_centred_and_starts_and_ends_at_silence(string clip)
    {
        var levels = Levels.Value[clip];

        Assert.True(levels.PeakDb <= MostPeakDb, $"{clip} peaks at {levels.PeakDb:0.0} dBFS");
        Assert.True(Math.Abs(levels.Dc) <= MostDc, $"{clip} is off centre by {levels.Dc:0.0000}");
        if (Loops.Contains(clip))
            // A loop's end runs on into its start.
            Assert.True(Math.Abs(levels.Last - levels.First) <= 0.01f, $"{clip} jumps from {levels.Last} to {levels.First} at its seam");
        else
            Assert.True(Math.Abs(levels.First) <= MostEdge && Math.Abs(levels.Last) <= MostEdge, $"{clip} starts at {levels.First} and ends at {levels.Last}");
    }

    [Fact]
    public void Every_clip_the_cue_lists_play_is_measured()
    {
        Assert.Subset(Levels.Value.Keys.ToHashSet(), GameAudio.Recipes.ToHashSet());
    }

    [Fact]
    public void The_fight_s_sounds_sit_within_6_LU_the_hero_s_hurts_as_loud_as_the_enemy_s_hit_and_the_music_5_to_6_dB_under()
    {
        var levels = Levels.Value;
        var frequent = Frequent.Select(c => levels[c].Lufs).ToList();
        var effects = levels.Values.Where(l => !Loops.Contains(l.Clip)).Select(l => l.Lufs).Order().ToList();
        var median = (effects[(effects.Count - 1) / 2] + effects[effects.Count / 2]) / 2;
        var music = levels[GameAudio.MusicRecipe].Lufs;

        Assert.True(frequent.Max() - frequent.Min() <= 6.0, $"the frequent sounds span {frequent.Max() - frequent.Min():0.0} LU");
        Assert.All(GameAudio.PlayerHits, hurt => Assert.True(levels[hurt].Lufs >= levels["hit"].Lufs, $"{hurt} is under the enemy's hit"));
        Assert.InRange(median - music, 5.0, 6.0);
        Assert.All(GameAudio.PlayerSteps, step => Assert.True(levels[step].Lufs >= music + 3.0, $"{step} is lost under the music"));
    }
}
