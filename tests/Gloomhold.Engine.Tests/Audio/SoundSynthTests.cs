using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    private static SoundLayer Tone(float frequency, float duration, float start = 0f) =>
        new() { Frequency = frequency, Duration = duration, Start = start, Envelope = new() { Attack = 0f, Release = 0f } };

    [Theory]
    [InlineData("sword_swing")]
    [InlineData("hit")]
    [InlineData("coin")]
    [InlineData("door_open")]
    [InlineData("music_loop")]
    public void Every_shipped_recipe_builds_the_same_audible_clip_each_time(string name)
    {
        var content = new ContentFolder();
        var clip = SoundSynth.Load(content, "audio/" + name);
        var again = SoundSynth.Load(content, "audio/" + name);
        Assert.Equal(name, clip.Name);
        Assert.Equal(clip.Samples, again.Samples);
        Assert.InRange(clip.Length, 0.05f, SoundSynth.MaxLength);
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, 1f);
    }

    [Fact]
    public void The_audio_folder_builds_into_clips_by_name()
    {
        var clips = SoundSynth.LoadFolder(new ContentFolder(), "audio");
        Assert.Superset(new HashSet<string> { "sword_swing", "hit", "coin", "door_open", "music_loop" }, clips.Keys.ToHashSet());
        Assert.Empty(SoundSynth.LoadFolder(new ContentFolder(), "no-such-folder"));
    }

    [Theory]
    [InlineData(22050, null, 6615)]
    [InlineData(44100, null, 13230)]
    [InlineData(22050, 10f, 220500)]
    public void A_clip_lasts_until_its_last_layer_ends_or_its_set_length(int rate, float? length, int samples)
    {
        var recipe = new SoundRecipe
        {
            Name = "two", SampleRate = rate, Length = length,
            Layers = [Tone(440f, 0.2f), Tone(660f, 0.2f, start: 0.1f) with { Notes = [new() { At = 0f, Length = 0.2f }] }],
        };
        Assert.Equal(samples, SoundSynth.Build(recipe).Samples.Length);
    }

    private static int Crossings(ReadOnlySpan<float> samples)
    {
        var n = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f)
                n++;
        return n;
    }

    [Fact]
    public void A_tone_sounds_at_its_pitch_and_a_sweep_glides_to_its_end_pitch()
    {
        var steady = SoundSynth.Build(new SoundRecipe { Layers = [Tone(440f, 1f)] }).Samples;
        Assert.InRange(Crossings(steady), 875, 885);

        var sweep = SoundSynth.Build(new SoundRecipe { Layers = [Tone(200f, 1f) with { EndFrequency = 800f }] }).Samples;
        var half = sweep.Length / 2;
        Assert.True(Crossings(sweep.AsSpan(half)) > 1.8 * Crossings(sweep.AsSpan(0, half)));
    }

    [Fact]
    public void An_inconsistent_recipe_is_refused_with_a_message_naming_each_problem()
    {
        var root = ScratchFolder.NewPath("gloomhold-audio-");
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        try
        {
            File.WriteAllText(Path.Combine(root, "audio", "bad.json"), """
                { "SampleRate": 100, "Layers": [ { "Frequency": -5, "Envelope": { "Sustain": 2 } } ] }
                """);
            var e = Assert.Throws<ContentException>(() => SoundSynth.Load(new ContentFolder(root), "audio/bad"));
            Assert.Contains("bad.json", e.Message);
            Assert.Contains("sample rate 100", e.Message);
            Assert.Contains("layer 1 has a frequency", e.Message);
            Assert.Contains("sustain", e.Message);
        }
        finally
        {
            ScratchFolder.Delete(root);
        }
    }
}
