using Gloomhold.Engine.Diagnostics;

namespace Gloomhold.Game.Cues;

/// <summary>The journal's <c>cue</c> line: a banner or a hint by its text key, what became of it
/// (shown, queued, dropped; a hint shown, done or given up) and its text as the player reads it.</summary>
internal static class CueJournal
{
    public static void Write(Journal journal, string key, string step, string text, string line = "") =>
        journal.Write("cue", "key", key, "step", step, "text", text, "line", line);
}
