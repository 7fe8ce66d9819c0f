/*
 * Checks SoundSynth from two sides: the shipped recipes load into repeatable, audible clips, and
 * small recipes built in code show what each setting does to the sound. The latter use Tone for a
 * bare layer and change one setting with a with-expression. The samples are then measured, by
 * Crossings for pitch, Rms for loudness and Magnitude for a single frequency. Most bounds are
 * ranges around a value worked out from the recipe, so a change to the synthesis may move a result
 * without breaking a test.
 */
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Audio;

public sealed class SoundSynthTests
{
    /// <summary>
    /// Attack and release are zero so that the level is flat from the first sample to the last.
    /// Ramps would disturb the loudness measurements.
    /// </summary>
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
        // The lower bound catches a recipe that builds into near silence, the upper one a clip
        // that goes beyond full scale.
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.05f, 1f);
    }

    [Fact]
    public void The_audio_folder_builds_into_clips_by_name()
    {
        var clips = SoundSynth.LoadFolder(new ContentFolder(), "audio");
        // Superset asks only that these names are among the clips, so a new recipe in the folder
        // does not break the test.
        Assert.Superset(new HashSet<string> { "sword_swing", "hit", "coin", "door_open", "music_loop" }, clips.Keys.ToHashSet());
        Assert.Empty(SoundSynth.LoadFolder(new ContentFolder(), "no-such-folder"));
    }

    [Theory]
    [InlineData(22050, null, 6615)]
    [InlineData(44100, null, 13230)]
    [InlineData(22050, 10f, 220500)]
    public void A_clip_lasts_until_its_last_layer_ends_or_its_set_length(int rate, float? length, int samples)
    {
        // The second layer starts at 0.1 s and its note lasts 0.2 s, so the clip ends at 0.3 s:
        // 6615 samples at 22050 a second, 13230 at 44100. A set length of 10 s overrides that and
        // gives 220500.
        var recipe = new SoundRecipe
        {
            Name = "two", SampleRate = rate, Length = length,
            Layers = [Tone(440f, 0.2f), Tone(660f, 0.2f, start: 0.1f) with { Notes = [new() { At = 0f, Length = 0.2f }] }],
        };
        Assert.Equal(samples, SoundSynth.Build(recipe).Samples.Length);
    }

    /// <summary>
    /// Counts changes of sign, with zero taken as positive. A plain tone crosses twice a cycle, so
    /// over one second the count is about twice its pitch.
    /// </summary>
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
        // 440 cycles cross zero about 880 times; the margin covers the ends of the clip.
        Assert.InRange(Crossings(steady), 875, 885);

        var sweep = SoundSynth.Build(new SoundRecipe { Layers = [Tone(200f, 1f) with { EndFrequency = 800f }] }).Samples;
        var half = sweep.Length / 2;
        // A straight glide averages 350 Hz in the first half and 650 Hz in the second, a ratio of
        // 1.86; a geometric one gives 2. Without a glide the ratio would be 1.
        Assert.True(Crossings(sweep.AsSpan(half)) > 1.8 * Crossings(sweep.AsSpan(0, half)));
    }

    /// <summary>
    /// Root mean square, summed in double so that thousands of small squares keep their precision.
    /// The span must not be empty, or the division gives NaN.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }

    [Theory]
    [InlineData(60f, 0f, 0.1f)]
    [InlineData(4000f, 0.6f, 1f)]
    public void A_high_pass_lets_a_high_tone_through_and_holds_a_low_hum_back(float frequency, float least, float most)
    {
        var plain = SoundSynth.Build(new SoundRecipe { Layers = [Tone(frequency, 0.5f)] }).Samples;
        var passed = SoundSynth.Build(new SoundRecipe { Layers = [Tone(frequency, 0.5f) with { HighPass = 1500f }] }).Samples;
        // The first 2205 samples, 0.1 s, are left out so that the filter has settled. Dividing by
        // the unfiltered tone over the same stretch leaves only what the filter passes.
        Assert.InRange(Rms(passed.AsSpan(2205)) / Rms(plain.AsSpan(2205)), least, most);
    }

    [Theory]
    [InlineData(1, 0.08f, 0.2f)]
    [InlineData(4, 0f, 0.005f)]
    public void More_filter_poles_hold_a_tone_above_the_cut_off_back_harder(int poles, float least, float most)
    {
        var plain = SoundSynth.Build(new SoundRecipe { Layers = [Tone(4000f, 0.5f)] }).Samples;
        var filtered = SoundSynth.Build(new SoundRecipe { Layers = [Tone(4000f, 0.5f) with { LowPass = 500f, Poles = poles }] }).Samples;
        // At eight times the cut-off one pole passes roughly 1/8 of the tone, inside 0.08 to 0.2.
        // Four poles multiply to about 1/4096, far below 0.005.
        Assert.InRange(Rms(filtered.AsSpan(2205)) / Rms(plain.AsSpan(2205)), least, most);
    }

    [Fact]
    public void A_vibrato_wobbles_the_pitch_around_the_tone_and_a_tremolo_dips_the_loudness()
    {
        // Two wobbles a second of two semitones: the first quarter second runs sharp, the third flat.
        var wobbly = SoundSynth.Build(new SoundRecipe { Layers = [Tone(440f, 1f) with { Vibrato = 1f, VibratoDepth = 2f }] }).Samples;
        // Vibrato is 1, so one wobble fills the whole second: the pitch is above 440 Hz in the
        // first half and below it in the second. Two semitones are a factor of about 1.12 at the
        // peak.
        var quarter = wobbly.Length / 4;
        Assert.True(Crossings(wobbly.AsSpan(0, quarter)) > Crossings(wobbly.AsSpan(2 * quarter, quarter)) * 1.1);
        // Over a full wobble the sharp and flat halves nearly cancel, so the count stays close to
        // the steady tone's 880.
        Assert.InRange(Crossings(wobbly), 860, 900);

        // At half a tremolo cycle the loudness is down by the depth; at a whole cycle it is back.
        var pulsing = SoundSynth.Build(new SoundRecipe { Layers = [Tone(441f, 1f) with { Tremolo = 2f, TremoloDepth = 0.75f }] }).Samples;
        // A window of 0.1 s is centred on 0.25 s and then 0.5 s, half and whole cycles of the 2 Hz
        // tremolo. A full sine has an RMS of 0.707, so the dip should leave about 0.25 * 0.707 =
        // 0.177.
        var window = 2205;
        Assert.InRange(Rms(pulsing.AsSpan(5512 - window / 2, window)), 0.25f * 0.7f, 0.25f * 0.8f);
        Assert.InRange(Rms(pulsing.AsSpan(11025 - window / 2, window)), 0.6f, 0.72f);
    }

    [Fact]
    public void An_inconsistent_recipe_is_refused_with_a_message_naming_each_problem()
    {
        var root = ScratchFolder.NewPath("gloomhold-audio-");
        Directory.CreateDirectory(Path.Combine(root, "audio"));
        try
        {
            File.WriteAllText(Path.Combine(root, "audio", "bad.json"), """
                { "SampleRate": 100, "Layers": [ { "Frequency": -5, "Envelope": { "Sustain": 2 } },
                                                 { "HighPass": 0, "TremoloDepth": 1.5, "Poles": 9 } ] }
                """);
            // One exception has to carry every problem, since the checks below all read the same
            // message. Layers are counted from 1 in it.
            var e = Assert.Throws<ContentException>(() => SoundSynth.Load(new ContentFolder(root), "audio/bad"));
            Assert.Contains("bad.json", e.Message);
            Assert.Contains("sample rate 100", e.Message);
            Assert.Contains("layer 1 has a frequency", e.Message);
            Assert.Contains("sustain", e.Message);
            Assert.Contains("layer 2 has a high-pass", e.Message);
            Assert.Contains("layer 2 has a wobble", e.Message);
            Assert.Contains("layer 2 has 9 filter poles", e.Message);
        }
        finally
        {
            ScratchFolder.Delete(root);
        }
    }
    // A 3 kHz square at 22050 samples a second: its fifth harmonic, 15 kHz, folds back to 7050 Hz.
    [Theory]
    [InlineData(Waveform.Square)]
    [InlineData(Waveform.Saw)]
    public void A_band_limited_wave_keeps_its_tone_and_loses_the_folded_harmonics(Waveform wave)
    {
        SoundRecipe Recipe(bool bandLimited) => new()
        {
            Name = "buzz",
            Layers = [Tone(3000f, 0.5f) with { Wave = wave, Volume = 0.5f, BandLimited = bandLimited }],
        };
        var plain = SoundSynth.Build(Recipe(false));
        var smooth = SoundSynth.Build(Recipe(true));
        // A square has only odd harmonics, so its fifth is the one looked for. A saw has the even
        // ones too: its sixth, 18 kHz, folds back to 22050 - 18000 = 4050 Hz.
        var alias = wave == Waveform.Square ? 7050f : 4050f;

        Assert.True(Magnitude(smooth, alias) < Magnitude(plain, alias) / 4, "the folded harmonic is still there");
        Assert.Equal(Magnitude(plain, 3000f), Magnitude(smooth, 3000f), Magnitude(plain, 3000f) * 0.1);
        // A mean near zero shows that band limiting leaves no constant offset in the wave.
        Assert.True(Math.Abs(smooth.Samples.Average()) < 0.01);
    }

    /// <summary>The amplitude of one frequency in a clip.</summary>
    private static double Magnitude(AudioClip clip, float frequency)
    {
        // Correlating with both a cosine and a sine makes the result independent of the tone's
        // phase. The factor 2 / length scales it so that a sine of amplitude 1 reads as 1.
        double re = 0, im = 0;
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            var phase = 2 * Math.PI * frequency * i / clip.SampleRate;
            re += clip.Samples[i] * Math.Cos(phase);
            im += clip.Samples[i] * Math.Sin(phase);
        }
        return 2 * Math.Sqrt(re * re + im * im) / clip.Samples.Length;
    }
}
