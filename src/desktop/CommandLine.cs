/*
 * Turns the program's arguments into an immutable record of options, or into a message saying why
 * they were refused. Parse walks the list once from left to right, starting from a record of
 * defaults and replacing it with a copy that has one property changed for each option it
 * recognises, so a repeated option keeps its last value. Options that take a value pull it through
 * a local function that moves the walk's own index. The first bad argument ends the walk through
 * Fail; rules between options are checked only after the walk, so their order on the command line
 * doesn't matter.
 */
using System.Globalization;
using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop;

/// <summary>The program's options, parsed from its arguments.</summary>
public sealed record CommandLine
{
    /// <summary>
    /// Written by hand, not built from the switch in Parse, so a new option has to be added in both
    /// places.
    /// </summary>
    public const string Usage =
        "usage: gloomhold [--headless] [--frames N] [--data-dir DIR] [--seed N] [--scene NAME] [--list-scenes] [--screenshot FILE] [--uncapped] [--input FILE] [--dump-state FILE] [--journal FILE] [--no-interlude] [--no-training] [--autoplay] [--render-scale 100|75|50|auto] [--record FILE] [--no-record] [--replay FILE [--from SECONDS]] [--verify FILE] [--render-sounds DIR] [--bench-frames N] [--empty-window]";

    public bool Headless { get; init; }
    /// <summary>
    /// Null means the option was not given. Parse stores only 1 or more here.
    /// </summary>
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    /// <summary>
    /// Zero and negative numbers are valid seeds, so only null says that none was given.
    /// </summary>
    public int? Seed { get; init; }
    public string? Scene { get; init; }
    public bool ListScenes { get; init; }
    public string? Screenshot { get; init; }
    public bool Uncapped { get; init; }
    public string? Input { get; init; }
    public string? DumpState { get; init; }
    public string? Journal { get; init; }
    public bool NoInterlude { get; init; }
    public bool NoTraining { get; init; }
    public bool Autoplay { get; init; }
    public RenderScaleChoice? RenderScale { get; init; }

    /// <summary>The folder every sound clip is written to as a WAV, instead of running the game.</summary>
    public string? RenderSounds { get; init; }
    public int? BenchFrames { get; init; }
    public bool EmptyWindow { get; init; }
    public bool Help { get; init; }
    public string? Record { get; init; }
    public bool NoRecord { get; init; }
    public string? Replay { get; init; }
    public string? Verify { get; init; }
    public double? From { get; init; }

    /// <summary>Parses the arguments; on a bad one returns null and says why in <paramref name="error"/>.</summary>
    public static CommandLine? Parse(IReadOnlyList<string> args, out string? error)
    {
        // With no arguments this record is returned as it stands: every switch false, every value
        // null.
        var result = new CommandLine();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the next argument as the current option's value and steps over it: in
            // "--frames 10 --headless" i moves from 0 to 1, and the loop goes on at 2. A following
            // "--" option is left in place and null returned, so "--frames --headless" is reported
            // as a missing number. Only the double dash counts, which lets "--seed -5" through.
            string? Value()
            {
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    return args[++i];
                return null;
            }
            switch (arg)
            {
                case "--headless":
                    result = result with { Headless = true };
                    break;
                case "--list-scenes":
                    result = result with { ListScenes = true };
                    break;
                case "--uncapped":
                    result = result with { Uncapped = true };
                    break;
                case "--no-interlude":
                    result = result with { NoInterlude = true };
                    break;
                case "--no-training":
                    result = result with { NoTraining = true };
                    break;
                case "--autoplay":
                    result = result with { Autoplay = true };
                    break;
                case "--no-record":
                    result = result with { NoRecord = true };
                    break;
                case "--from":
                {
                    // No sign or exponent is allowed, so "-1" and "1e3" fail while "1.5" passes.
                    // The finite check is still needed, because the parse accepts "NaN" and
                    // "Infinity" whatever the styles.
                    if (!double.TryParse(Value(), NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var seconds)
                        || !double.IsFinite(seconds))
                        return Fail(out error, "--from needs a number of seconds, 0 or more");
                    result = result with { From = seconds };
                    break;
                }
                case "--empty-window":
                    result = result with { EmptyWindow = true };
                    break;
                case "--help" or "-h":
                    // Parsing goes on after this, so "--help --bogus" still ends in an error.
                    result = result with { Help = true };
                    break;
                case "--frames":
                {
                    // The braces give this case its own n; without them it would clash with the n
                    // of the other number options, as a switch block is one scope.
                    if (!TryCount(Value(), out var n) || n < 1)
                        return Fail(out error, "--frames needs a whole number of frames, 1 or more");
                    result = result with { Frames = n };
                    break;
                }
                case "--bench-frames":
                {
                    if (!TryCount(Value(), out var n) || n < 1)
                        return Fail(out error, "--bench-frames needs a whole number of frames, 1 or more");
                    result = result with { BenchFrames = n };
                    break;
                }
                case "--seed":
                {
                    // Fails beyond the range of an int, such as 3000000000, as well as on text.
                    if (!int.TryParse(Value(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
                        return Fail(out error, "--seed needs a whole number");
                    result = result with { Seed = n };
                    break;
                }
                case "--data-dir":
                {
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                        return Fail(out error, "--data-dir needs a folder");
                    result = result with { DataDir = dir };
                    break;
                }
                case "--render-sounds":
                {
                    var dir = Value();
                    if (string.IsNullOrWhiteSpace(dir))
                        return Fail(out error, "--render-sounds needs a folder");
                    result = result with { RenderSounds = dir };
                    break;
                }
                case "--scene":
                {
                    var name = Value();
                    if (string.IsNullOrWhiteSpace(name))
                        return Fail(out error, "--scene needs a scene name (see --list-scenes)");
                    result = result with { Scene = name };
                    break;
                }
                case "--render-scale":
                {
                    // The namespace is spelled out because the property RenderScale hides the type
                    // of that name here.
                    if (!Engine.Rendering.RenderScale.TryParse(Value(), out var choice))
                        return Fail(out error, "--render-scale needs 100, 75, 50 or auto");
                    result = result with { RenderScale = choice };
                    break;
                }
                case "--screenshot" or "--input" or "--dump-state" or "--journal" or "--record" or "--replay" or "--verify":
                {
                    var file = Value();
                    if (string.IsNullOrWhiteSpace(file))
                        return Fail(out error, $"{arg} needs a file name");
                    // The last arm stands for --journal. An option added to the case label above
                    // but not given an arm here would silently set Journal.
                    result = arg switch
                    {
                        "--screenshot" => result with { Screenshot = file },
                        "--input" => result with { Input = file },
                        "--dump-state" => result with { DumpState = file },
                        "--record" => result with { Record = file },
                        "--replay" => result with { Replay = file },
                        "--verify" => result with { Verify = file },
                        _ => result with { Journal = file },
                    };
                    break;
                }
                default:
                    // A stray value lands here too: "--headless 5" reports '5' as unknown.
                    // Matching is exact, so "--frames=10" is refused as well.
                    return Fail(out error, $"unknown option '{arg}'");
            }
        }
        // Tested on the finished record, so "--headless --bench-frames 100" fails in either order.
        if ((result.BenchFrames != null || result.EmptyWindow) && result.Headless)
            return Fail(out error, "--bench-frames and --empty-window time frames drawn in a window; not with --headless");
        if (result.EmptyWindow && result.BenchFrames == null)
            return Fail(out error, "--empty-window needs --bench-frames N");
        return result;
    }

    /// <summary>
    /// Digits only: "+5", " 5" and "1,000" fail, as do null and numbers too large for an int. Zero
    /// passes, which is why callers also test for n &lt; 1.
    /// </summary>
    private static bool TryCount(string? text, out int n) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n);

    /// <summary>
    /// Sets the message and returns null together, so that a caller can leave Parse in one
    /// statement.
    /// </summary>
    private static CommandLine? Fail(out string? error, string message)
    {
        error = message;
        return null;
    }
}
