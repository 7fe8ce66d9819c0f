using System.Globalization;
using System.Numerics;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Engine.Input;

/// <summary>
/// Scripted keys, pad buttons, clicks and typing, one event a line: <c>SECONDS down KEY</c>,
/// <c>SECONDS up KEY</c> (keys by their <see cref="KeyNames"/>, which may hold a space: "page up"; the
/// gamepad's buttons by their <see cref="PadButtonNames"/>: "pad_a"), <c>SECONDS click X Y</c> (a point
/// of the 1280 x 720 reference canvas, top-left origin, Y down), <c>SECONDS type TEXT</c> (the rest of
/// the line, in any script, typed as the keyboard's text events give characters). SECONDS is game time
/// since the program started. <c>#</c> starts a comment; blank lines are skipped. Lines must come in time
/// order: one earlier than the line before it is refused as a slip rather than sorted into place.
/// </summary>
public sealed class InputScript
{
    private InputScript(IReadOnlyList<ScriptEvent> events) => Events = events;

    /// <summary>The events in the order they are played.</summary>
    public IReadOnlyList<ScriptEvent> Events { get; }

    /// <summary>Reads the lines of a script; on the first bad one returns null and says in
    /// <paramref name="error"/> which line and why.</summary>
    public static InputScript? Parse(IEnumerable<string> lines, out string? error)
    {
        var events = new List<ScriptEvent>();
        var number = 0;
        foreach (var raw in lines)
        {
            number++;
            var hash = raw.IndexOf('#', StringComparison.Ordinal);
            var text = (hash >= 0 ? raw[..hash] : raw).Trim();
            if (text.Length == 0)
                continue;
            if (ParseLine(number, text, out var problem) is not { } e)
            {
                error = $"line {number}: {problem}";
                return null;
            }
            if (events.Count > 0 && e.Time < events[^1].Time)
            {
                error = $"line {number}: {Seconds(e.Time)} s comes before the {Seconds(events[^1].Time)} s of line {events[^1].Line}; the lines must be in time order";
                return null;
            }
            events.Add(e);
        }
        error = null;
        return new InputScript(events);
    }

    private static ScriptEvent? ParseLine(int line, string text, out string? problem)
    {
        var words = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        problem = null;
        if (!TryNumber(words[0], out var time))
            return Fail(out problem, $"'{words[0]}' is no time: a line starts with the seconds of game time, 0 or more (as 1.5)");
        if (words.Length < 2)
            return Fail(out problem, "the time needs an action after it: down KEY, up KEY, click X Y or type TEXT");
        var action = words[1].ToLowerInvariant();
        switch (action)
        {
            case "down" or "up":
            {
                if (words.Length < 3)
                    return Fail(out problem, $"'{action}' needs a key name (as space, j, f11, left shift) or a pad button (as pad_a)");
                var name = string.Join(' ', words[2..]);
                var index = KeyNames.IndexOf(name);
                var pad = PadButtonNames.Parse(name);
                if (index < 0 && pad == null)
                    return Fail(out problem, $"'{name}' is no key name (as space, j, f11, left shift) nor a pad button (as pad_a, pad_dpad_up)");
                var spelled = index >= 0 ? KeyNames.All[index] : PadButtonNames.NameOf(pad!.Value);
                return new ScriptEvent(line, time, action == "down" ? ScriptAction.Down : ScriptAction.Up, spelled, default);
            }
            case "click":
            {
                if (words.Length != 4 || !TryNumber(words[2], out var x) || !TryNumber(words[3], out var y))
                    return Fail(out problem, "'click' needs two numbers, X and Y on the 1280x720 canvas (as click 640 360)");
                if (x > Screen.DefaultReferenceResolution.X || y > Screen.DefaultReferenceResolution.Y)
                    return Fail(out problem, $"the click at {Seconds(x)} {Seconds(y)} lies outside the 1280x720 canvas");
                return new ScriptEvent(line, time, ScriptAction.Click, "", new Vector2((float)x, (float)y));
            }
            case "type":
            {
                // The text as written after the word, inner spaces kept.
                var typed = text[(text.IndexOf(words[1], words[0].Length, StringComparison.Ordinal) + words[1].Length)..].Trim();
                if (typed.Length == 0)
                    return Fail(out problem, "'type' needs the text to type (as type Мира)");
                return new ScriptEvent(line, time, ScriptAction.Type, "", default, typed);
            }
            default:
                return Fail(out problem, $"'{words[1]}' is no action: down, up, click or type");
        }
    }

    /// <summary>A plain decimal, 0 or more: no sign, no exponent, no thousands.</summary>
    private static bool TryNumber(string text, out double value) =>
        double.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static string Seconds(double value) => value.ToString(CultureInfo.InvariantCulture);

    private static ScriptEvent? Fail(out string? problem, string message)
    {
        problem = message;
        return null;
    }
}
