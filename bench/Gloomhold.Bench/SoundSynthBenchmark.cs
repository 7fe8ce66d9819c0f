/*
 * Loads two sound recipes from the repository's content folder once, then times building a clip
 * from each. Reading and parsing stay in Setup, so the benchmarks measure synthesis alone.
 */
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;

namespace Gloomhold.Bench;

/// <summary>Synthesis of the shipped sound recipes, as the game does it at start: one short effect
/// and the ten-second music loop.</summary>
[MemoryDiagnoser]
public class SoundSynthBenchmark
{
    private SoundRecipe _swing = null!;
    private SoundRecipe _music = null!;

    [GlobalSetup]
    public void Setup()
    {
        var content = new ContentFolder(Path.Combine(FindRepo(), "content"));
        _swing = content.LoadJson<SoundRecipe>("audio/sword_swing")!;
        _music = content.LoadJson<SoundRecipe>("audio/music_loop")!;
    }

    private static string FindRepo()
    {
        // Climbs from the program's own folder until the solution file appears, so the result does
        // not depend on the working directory or on how deep the build output lies. Reaching the
        // drive's root without it ends in the exception.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Gloomhold.slnx")))
                return dir.FullName;
        throw new DirectoryNotFoundException("Gloomhold.slnx not found above the benchmark.");
    }

    [Benchmark]
    public AudioClip SwordSwing() => SoundSynth.Build(_swing);

    [Benchmark]
    public AudioClip MusicLoop() => SoundSynth.Build(_music);
}
