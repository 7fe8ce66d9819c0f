using Gloomhold.Engine.Content;
using Gloomhold.Engine.Randomness;

namespace Gloomhold.Engine.Audio;

/// <summary>
/// Builds clips from recipes: every layer is rendered into one buffer (oscillator or noise, pitch
/// sweep and wobble, envelope, low-pass and high-pass filters, loudness wobble) and the mix is
/// clipped to -1..1. The same recipe always gives the same samples. Recipes live as JSON in <c>content/audio/</c>.
/// </summary>
public static class SoundSynth
{
    /// <summary>The longest clip a recipe may ask for, in seconds.</summary>
    public const float MaxLength = 60f;

    /// <exception cref="ArgumentException">The recipe is inconsistent (the message lists how).</exception>
    public static AudioClip Build(SoundRecipe recipe)
    {
        var problems = Problems(recipe);
        if (problems.Count > 0)
            throw new ArgumentException($"Sound recipe '{recipe.Name}': {string.Join("; ", problems)}", nameof(recipe));
        return Synthesise(recipe);
    }

    // Clips made so far, by their recipe's full text: loading the game scene again (a restart, every
    // test) reuses them instead of rendering every sound anew. A clip is never written after it is made.
    // Each is made once even when two threads ask for it together (the start-up's warm-up and the
    // scene being built): the second waits for the first's.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Lazy<AudioClip>> Made = new();

    /// <summary>The samples of a recipe already checked.</summary>
    private static AudioClip Synthesise(SoundRecipe recipe) =>
        Made.GetOrAdd(System.Text.Json.JsonSerializer.Serialize(recipe), _ => new Lazy<AudioClip>(() => RenderClip(recipe))).Value;

    private static AudioClip RenderClip(SoundRecipe recipe)
    {
        var length = recipe.Length ?? recipe.Layers.Max(l => l.End);
        var samples = new float[(int)Math.Round(length * recipe.SampleRate)];
        foreach (var layer in recipe.Layers)
        {
            if (layer.Notes.Count == 0)
                Render(samples, recipe.SampleRate, layer, layer.Start, layer.Duration, layer.Frequency, layer.Volume);
            else
                foreach (var note in layer.Notes)
                    Render(samples, recipe.SampleRate, layer, layer.Start + note.At, note.Length, note.Frequency, layer.Volume * note.Volume);
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Math.Clamp(samples[i] * recipe.Volume, -1f, 1f);
        return new AudioClip(recipe.Name, samples, recipe.SampleRate);
    }

    /// <summary>Loads and builds the recipe at <paramref name="path"/> ("audio/hit"); a recipe without
    /// a name takes its file's.</summary>
    /// <exception cref="ContentException">The recipe is missing, broken or inconsistent.</exception>
    public static AudioClip Load(ContentFolder content, string path)
    {
        var recipe = content.LoadJson<SoundRecipe>(path)
                     ?? throw new ContentException(path, null, "the sound recipe is missing", null);
        if (string.IsNullOrEmpty(recipe.Name))
            recipe = recipe with { Name = Path.GetFileName(path) };
        var problems = Problems(recipe);
        if (problems.Count > 0)
            throw new ContentException(path, content.Locate(path), string.Join("; ", problems), null);
        return Synthesise(recipe);
    }

    /// <summary>Builds every recipe of a content folder ("audio"), by clip name.</summary>
    /// <exception cref="ContentException">A recipe is broken; the message names it.</exception>
    public static Dictionary<string, AudioClip> LoadFolder(ContentFolder content, string folder)
    {
        var clips = new Dictionary<string, AudioClip>();
        var directory = Path.Combine(content.Root, folder);
        if (!Directory.Exists(directory))
            return clips;
        foreach (var file in Directory.GetFiles(directory, "*.json").Order(StringComparer.Ordinal))
        {
            var clip = Load(content, folder + "/" + Path.GetFileNameWithoutExtension(file));
            clips[clip.Name] = clip;
        }
        return clips;
    }

    private static void Render(float[] buffer, int rate, SoundLayer layer, float start, float span, float frequency, float volume)
    {
        var first = (int)Math.Round(start * rate);
        var count = (int)Math.Round(span * rate);
        var endFrequency = layer.EndFrequency ?? frequency;
        if (layer.EndFrequency != null && layer.Notes.Count > 0)
            endFrequency = frequency * (layer.EndFrequency.Value / layer.Frequency);
        // Sweeps are exponential: the pitch and the cut-off change by a fixed ratio each sample.
        var steps = Math.Max(1, count - 1);
        var f = (double)frequency;
        var fStep = Math.Pow(endFrequency / frequency, 1.0 / steps);
        var cut = (double)(layer.LowPass ?? 0f);
        var cutStep = layer.LowPass is { } lowPass ? Math.Pow((layer.LowPassEnd ?? lowPass) / lowPass, 1.0 / steps) : 1.0;
        var phase = 0.0;
        var noise = new XorShift32(layer.Seed);
        var sweeping = layer.LowPassEnd != null;
        var a = 0f;
        var poles = layer.Poles;
        Span<float> low = stackalloc float[poles];
        Span<float> highIn = stackalloc float[poles];
        Span<float> highOut = stackalloc float[poles];
        // The wobbles and the high-pass are left out of the arithmetic entirely when a layer does not
        // ask for them, so that older recipes keep their samples bit for bit.
        var vibrato = layer.Vibrato > 0f && layer.VibratoDepth > 0f;
        var vibratoOmega = 2f * MathF.PI * layer.Vibrato;
        var vibratoLog = layer.VibratoDepth * MathF.Log(2f) / 12f;
        var tremolo = layer.Tremolo > 0f && layer.TremoloDepth > 0f;
        var highPass = layer.HighPass is { } hp ? 1f / (1f + 2f * MathF.PI * hp / rate) : 0f;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = i / (float)rate;
            float x;
            if (layer.Wave == Waveform.Noise)
            {
                x = noise.NextUnit() * 2f - 1f;
            }
            else
            {
                var frac = (float)(phase - Math.Floor(phase));
                x = layer.Wave switch
                {
                    Waveform.Square => frac < layer.Duty ? 1f : -1f,
                    Waveform.Triangle => 1f - 4f * MathF.Abs(frac - 0.5f),
                    Waveform.Saw => 2f * frac - 1f,
                    _ => MathF.Sin(2f * MathF.PI * frac),
                };
                if (layer.BandLimited)
                    x += Smoothing(layer.Wave, frac, layer.Duty, (float)(f / rate));
                if (vibrato)
                    phase += f * MathF.Exp(vibratoLog * MathF.Sin(vibratoOmega * t)) / rate;
                else
                    phase += f / rate;
            }
            f *= fStep;
            if (layer.LowPass != null)
            {
                // A steady cut-off keeps its coefficient: the same number the sweep would work out anew.
                if (i == 0 || sweeping)
                    a = 1f - MathF.Exp(-2f * MathF.PI * (float)cut / rate);
                for (var p = 0; p < poles; p++)
                {
                    low[p] += a * (x - low[p]);
                    x = low[p];
                }
                cut *= cutStep;
            }
            if (layer.HighPass != null)
                for (var p = 0; p < poles; p++)
                {
                    highOut[p] = highPass * (highOut[p] + x - highIn[p]);
                    highIn[p] = x;
                    x = highOut[p];
                }
            if (tremolo)
                x *= 1f - layer.TremoloDepth * 0.5f * (1f - MathF.Cos(2f * MathF.PI * layer.Tremolo * t));
            buffer[first + i] += x * volume * layer.Envelope.Level(t, span);
        }
    }

    /// <summary>What rounds off the jumps of a square or saw wave over one sample either side, so that
    /// its harmonics above half the sample rate do not fold back down as a whine (a polynomial
    /// band-limited step).</summary>
    private static float Smoothing(Waveform wave, float frac, float duty, float step) => wave switch
    {
        Waveform.Saw => -Step(frac, step),
        Waveform.Square => Step(frac, step) - Step((frac + 1f - duty) % 1f, step),
        _ => 0f,
    };

    private static float Step(float t, float dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1f;
        }
        if (t > 1f - dt)
        {
            t = (t - 1f) / dt;
            return t * t + t + t + 1f;
        }
        return 0f;
    }

    /// <summary>Everything wrong with a recipe, one line each.</summary>
    public static List<string> Problems(SoundRecipe recipe)
    {
        var problems = new List<string>();
        if (recipe.Layers is null || recipe.Layers.Any(l => l is null || l.Notes is null || l.Notes.Any(n => n is null)))
            return ["a list of layers or notes is null or holds null"];
        if (recipe.SampleRate is < 8000 or > 96000)
            problems.Add($"sample rate {recipe.SampleRate} is outside 8000 to 96000");
        if (!Finite(recipe.Volume))
            problems.Add($"volume {recipe.Volume} is not a number from 0 up");
        if (recipe.Layers.Count == 0)
            problems.Add("it has no layers");
        if (recipe.Length is { } length && !(length > 0f && length <= MaxLength))
            problems.Add($"length {length} is outside 0 to {MaxLength} s");
        for (var i = 0; i < recipe.Layers.Count; i++)
        {
            var l = recipe.Layers[i];
            var name = $"layer {i + 1}";
            if (!Enum.IsDefined(l.Wave))
                problems.Add($"{name} has no known wave");
            if (!(l.Frequency > 0f) || !float.IsFinite(l.Frequency) || l.EndFrequency is { } e && !(e > 0f && float.IsFinite(e)))
                problems.Add($"{name} has a frequency that is not above 0");
            if (!Finite(l.Start) || !Finite(l.Duration) || !Finite(l.Volume) || !(l.Duty is >= 0f and <= 1f))
                problems.Add($"{name} has a start, duration, volume or duty that is negative or not a number");
            if (l.LowPass is { } lp && !(lp > 0f) || l.LowPassEnd is { } lpe && !(lpe > 0f && l.LowPass != null))
                problems.Add($"{name} has a low-pass cut-off that is not above 0 (or an end without a start)");
            if (l.HighPass is { } hp && !(hp > 0f && float.IsFinite(hp)))
                problems.Add($"{name} has a high-pass cut-off that is not above 0");
            if (l.Poles is < 1 or > 4)
                problems.Add($"{name} has {l.Poles} filter poles; a filter has 1 to 4");
            if (!Finite(l.Vibrato) || !Finite(l.VibratoDepth) || !Finite(l.Tremolo) || !(l.TremoloDepth is >= 0f and <= 1f))
                problems.Add($"{name} has a wobble rate or depth that is negative or not a number (a tremolo depth is 0 to 1)");
            var env = l.Envelope;
            if (env == null || !Finite(env.Attack) || !Finite(env.Decay) || !Finite(env.Release) || !(env.Sustain is >= 0f and <= 1f))
                problems.Add($"{name} has an envelope with negative times or a sustain outside 0 to 1");
            foreach (var n in l.Notes)
                if (!Finite(n.At) || !Finite(n.Length) || !Finite(n.Volume) || n.Note is < 0 or > 127)
                    problems.Add($"{name} has a note with a negative time or a note number outside 0 to 127");
        }
        if (problems.Count == 0 && recipe.Length == null && recipe.Layers.Max(l => l.End) is var end && !(end > 0f && end <= MaxLength))
            problems.Add($"its layers end at {end} s; a clip lasts more than 0 and at most {MaxLength} s");
        return problems;
    }

    private static bool Finite(float value) => float.IsFinite(value) && value >= 0f;
}
