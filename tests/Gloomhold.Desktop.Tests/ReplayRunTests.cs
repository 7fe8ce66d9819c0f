/*
 * Runs the whole program to make recordings, then plays or verifies them with further runs and
 * compares what each left behind. Record and Replay both go through Program, which captures the
 * console and exit code, and both write a state dump and a journal under a given name. The tests
 * compare those files once the entries about recording itself are taken out, or damage a recording
 * first and look at the refusal. Others check which recordings the data folder keeps. A recording
 * must exist before it can be replayed, so tests begin with Record unless they test the folder or
 * a file that was never a recording.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Gloomhold.Engine.Recording;
using Gloomhold.Game.Replay;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Runs that record themselves, and their recordings played back headless: the same end,
/// the player's store untouched, and every recording that cannot be played refused with exit code 2.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class ReplayRunTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-replay-");

    public void Dispose() => _run.Dispose();

    private string PathOf(string name) => _run.PathOf(name);

    private const string Script = """
        0.2 down w
        0.9 up w
        1.0 down j
        1.4 up j
        1.5 down d
        2.2 up d
        2.5 click 640 360
        """;

    /// <summary>
    /// Gives the exit code with both console texts of one run. The error capture sits inside the
    /// output capture, so both streams are held for the same call and the values are read after
    /// both have ended.
    /// </summary>
    private (int Code, string Output, string Error) Program(params string[] args)
    {
        var code = 0;
        var error = "";
        var output = ConsoleCapture.Out(() => error = ConsoleCapture.Error(() => code = GameProgram.Run(args)));
        return (code, output, error);
    }

    /// <summary>A seeded headless run of <paramref name="frames"/> with <paramref name="more"/>, its
    /// recording written to <c>NAME.gloomrec</c>.</summary>
    private string Record(string name, int frames, params string[] more)
    {
        // One name gives the run its own data folder, recording, dump and journal, so several runs
        // can share the scratch folder. The seed is fixed, and the extra options come last.
        var (code, _, error) = Program(["--headless", "--frames", $"{frames}", "--seed", "5", "--data-dir", PathOf(name + "-data"),
            "--record", PathOf(name + ".gloomrec"), "--dump-state", PathOf(name + ".json"), "--journal", PathOf(name + ".jsonl"), .. more]);
        // The captured error text is the failure message, since an exit code alone would not say
        // why the run failed.
        Assert.True(code == 0, error);
        return PathOf(name + ".gloomrec");
    }

    /// <summary>
    /// Give a name other than the recorded run's: the dump and journal are named from it, and the
    /// same name would write over the files the replay is to be compared with.
    /// </summary>
    private (int Code, string Output, string Error) Replay(string file, string name, params string[] more) =>
        Program(["--headless", "--replay", file, "--dump-state", PathOf(name + ".json"), "--journal", PathOf(name + ".jsonl"), .. more]);

    /// <summary>The dump without its recording section, which says how the run was watched.</summary>
    private string DumpWithoutRecording(string name)
    {
        // Parsing and writing again drops differences of white space, but the order of properties
        // still counts in the comparison.
        var dump = JsonNode.Parse(File.ReadAllText(PathOf(name + ".json")))!.AsObject();
        dump.Remove("recording");
        return dump.ToJsonString();
    }

    /// <summary>The journal without the recording's and the replay's own lines.</summary>
    private List<string> JournalWithoutRecording(string name) =>
        File.ReadAllLines(PathOf(name + ".jsonl"))
            .Where(l => JsonDocument.Parse(l).RootElement.GetProperty("kind").GetString() is not { } kind
                        || !(kind.StartsWith("recording", StringComparison.Ordinal) || kind.StartsWith("replay", StringComparison.Ordinal)))
            .ToList();

    [Theory]
    [InlineData("script")]
    [InlineData("autoplay")]
    public void A_headless_replay_ends_with_the_dump_and_journal_of_the_run_it_recorded(string hands)
    {
        // Both kinds of input must replay alike: keys and clicks from a script file, and the bot's
        // play.
        string[] how = hands == "script" ? ["--input", _run.Write("input.txt", Script)] : ["--autoplay"];
        var file = Record("run", 1200, how);

        var (code, _, error) = Replay(file, "replay");

        Assert.True(code == 0, error);
        Assert.Equal(DumpWithoutRecording("run"), DumpWithoutRecording("replay"));
        Assert.Equal(JournalWithoutRecording("run"), JournalWithoutRecording("replay"));
        // The comparison above leaves these kinds out, so they are checked here: a replay
        // announces its start and end, and does not start a recording of its own.
        var journal = _run.Journal("replay.jsonl").Select(JournalLog.Kind).ToList();
        Assert.Contains("replay started", journal);
        Assert.Contains("replay ended", journal);
        Assert.DoesNotContain("recording started", journal);
    }

    [Fact]
    public void A_replay_from_a_moment_ends_where_the_whole_replay_ends()
    {
        var file = Record("run", 600, "--input", _run.Write("input.txt", Script));

        // The run is 600 frames, so 10 s, and the replay starts three quarters of the way in. Only
        // the dumps are compared here.
        var (code, _, error) = Replay(file, "replay", "--from", "7.5");

        Assert.True(code == 0, error);
        Assert.Equal(DumpWithoutRecording("run"), DumpWithoutRecording("replay"));
    }

    [Fact]
    public void A_replay_neither_reads_nor_writes_the_players_data_folder()
    {
        var file = Record("run", 300);
        var data = PathOf("run-data");
        // ToList reads the files now; a lazy query would read them after the replays and compare
        // the folder with itself. The sort gives both lists the same order for the pairing below.
        var before = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Order().Select(f => (f, File.ReadAllBytes(f))).ToList();

        // Both commands are pointed at the very folder the run saved to, where a stray write would
        // show.
        Assert.Equal(0, Program("--headless", "--replay", file, "--data-dir", data).Code);
        Assert.Equal(0, Program("--headless", "--verify", file, "--data-dir", data).Code);

        var after = Directory.EnumerateFiles(data, "*", SearchOption.AllDirectories).Order().Select(f => (f, File.ReadAllBytes(f))).ToList();
        // Names are compared first because Zip stops at the shorter list and would pass over an
        // added or removed file.
        Assert.Equal(before.Select(b => b.f), after.Select(a => a.f));
        Assert.All(before.Zip(after), p => Assert.Equal(p.First.Item2, p.Second.Item2));
    }

    [Fact]
    public void Verify_prints_the_score_and_levels_the_run_reached_and_says_they_are_as_claimed()
    {
        var file = Record("run", 1800, "--autoplay");
        using var dump = _run.Dump("run.json");
        // The expected score comes from the run's own dump, not from the recording, so
        // verification is held against an independent source.
        var score = dump.RootElement.GetProperty("hero").GetProperty("score").GetInt64();

        var (code, output, error) = Program("--headless", "--verify", file);

        Assert.True(code == 0, error + output);
        Assert.Contains($"score {score}, dungeon level 0, game level 1, state ", output, StringComparison.Ordinal);
        Assert.Contains("as the recording claims", output, StringComparison.Ordinal);
        // The recording's name, as the run's journal gave it and a board row keeps it.
        var digest = RecordingHeader.DigestOf(InputRecording.Read(file).Header);
        Assert.Contains($"recording {digest}", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_recording_with_one_input_changed_verifies_to_another_state_than_it_claims()
    {
        var file = Record("run", 1200, "--autoplay");
        var recording = InputRecording.Read(file);
        // The same steps, but the pause key held through one step half way: the game opens its pause screen.
        var reader = recording.ReadSteps();
        // The recording is rebuilt step by step, because its stored steps are encoded and cannot
        // be edited in place.
        var recorder = new InputRecorder();
        while (reader.MoveNext())
        {
            var step = reader.Current;
            var pause = Engine.Input.KeyNames.IndexOf("p");
            // The key's true value is kept and put back after the append, so that the change stays
            // in one step even if the reader reuses its key array for the next.
            var held = step.Keys[pause];
            if (reader.Read == 900)
                step.Keys[pause] = true;
            recorder.Append(step);
            step.Keys[pause] = held;
        }
        var edited = PathOf("edited.gloomrec");
        // Header and closing are carried over unchanged, so the file is well formed and still
        // makes the old claim; only the play differs.
        File.WriteAllBytes(edited, recorder.ToRecording(recording.Header, recording.Closing).Encode());

        var (code, output, _) = Program("--headless", "--verify", edited);

        // Code 1 means the recording was played and its claim failed; code 2 is for a recording
        // that is refused unplayed.
        Assert.Equal(1, code);
        Assert.Contains("it does not hold", output, StringComparison.Ordinal);
    }

    [Fact]
    public void A_recording_whose_claim_was_raised_verifies_to_the_score_it_plays_not_the_one_it_claims()
    {
        var file = Record("run", 1200, "--autoplay");
        var recording = InputRecording.Read(file);
        var claim = RecordingClaim.Decode(recording.Closing)!;
        var raised = PathOf("raised.gloomrec");
        // Only the claim in the closing part changes. If the run scored 40, the file now claims
        // 100040, while its steps still play to 40.
        File.WriteAllBytes(raised, new InputRecording(recording.Header, recording.StepCount, recording.Steps,
            (claim with { Score = claim.Score + 100_000 }).Encode()).Encode());

        var (code, output, _) = Program("--headless", "--verify", raised);

        Assert.Equal(1, code);
        // The output must give both numbers, the score that was played and the one claimed, so a
        // reader can see how far apart they are.
        Assert.Contains($"score {claim.Score}, ", output, StringComparison.Ordinal);
        Assert.Contains($"the recording claims score {claim.Score + 100_000}", output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Each row pairs a way to spoil the file with words the refusal must contain, so a file
    /// refused for the wrong reason fails the test.
    /// </summary>
    public static TheoryData<string, string> BadRecordings => new()
    {
        { "truncated", "truncated" },
        { "a byte changed", "damaged" },
        { "another build", "another build" },
        { "other content", "other content" },
        { "garbage", "not a recording" },
        { "huge", "larger than" },
        { "a folder", "not a plain file" },
        { "missing", "cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BadRecordings))]
    public void A_recording_that_cannot_be_played_is_refused_in_one_line_with_exit_code_2(string kind, string said)
    {
        // A run is recorded only for the kinds that start from a good file. The others leave this
        // null, which is why the cases that use it may assert that it is not.
        var good = kind is "garbage" or "huge" or "a folder" or "missing" ? null : InputRecording.Read(Record("run", 60));
        var file = PathOf("bad.gloomrec");
        switch (kind)
        {
            case "truncated":
                File.WriteAllBytes(file, good!.Encode()[..^10]);
                break;
            case "a byte changed":
                var bytes = good!.Encode();
                // Flipping one bit is sure to change the byte, whatever its value, and leaves the
                // length as it was, so this differs from the truncated case.
                bytes[^4] ^= 0x10;
                File.WriteAllBytes(file, bytes);
                break;
            case "another build" or "other content":
                // The header is decoded, changed and encoded again with the rest intact, so the
                // file is refused for its version or content and not as damaged.
                var header = RecordingHeader.Decode(good!.Header);
                header = kind == "another build" ? header with { Version = "0.9 (old)" } : header with { Content = "0123456789abcdef" };
                File.WriteAllBytes(file, new InputRecording(header.Encode(), good.StepCount, good.Steps, good.Closing).Encode());
                break;
            case "garbage":
                File.WriteAllText(file, "# not a recording\n0.2 down w\n");
                break;
            case "huge":
                // One byte over the limit is the smallest size that must be refused. Setting the
                // length avoids building the contents in memory.
                using (var stream = File.Create(file))
                    stream.SetLength(InputRecording.MaxFileBytes + 1);
                break;
            case "a folder":
                // A folder takes the file's path. The missing kind has no case, so nothing is
                // created for it.
                Directory.CreateDirectory(file);
                break;
        }

        foreach (var option in new[] { "--replay", "--verify" })
        {
            var (code, output, error) = Program("--headless", option, file);
            Assert.Equal(2, code);
            Assert.Contains(said, error, StringComparison.Ordinal);
            // The empty piece after the final line break is dropped, so exactly one line of text
            // is left.
            Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Equal("", output);
        }
    }

    [Fact]
    public void The_data_folder_keeps_the_last_20_recordings_and_a_run_says_which_it_deleted()
    {
        var folder = RecordingFolder.Of(PathOf("data"));
        Directory.CreateDirectory(folder);
        // Numbers are padded to six digits so that names sort in number order. The contents are no
        // recordings, yet the files count towards the limit.
        for (var n = 1; n <= 22; n++)
            File.WriteAllText(Path.Combine(folder, $"run-{n:D6}.gloomrec"), "old");
        File.WriteAllText(Path.Combine(folder, "notes.txt"), "the player's own");

        // No recording path is given, so the run records into the data folder under the next
        // number, 23.
        var (code, _, error) = Program("--headless", "--frames", "30", "--data-dir", PathOf("data"), "--journal", PathOf("run.jsonl"));

        Assert.True(code == 0, error);
        var kept = Directory.EnumerateFiles(folder).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        // With the new file there are 23, so the three lowest go and 4 to 23 stay. The text file
        // is neither counted nor deleted.
        Assert.Equal(["notes.txt", .. Enumerable.Range(4, 20).Select(n => $"run-{n:D6}.gloomrec")], kept);
        var journal = _run.Journal("run.jsonl");
        Assert.Equal(["run-000001.gloomrec", "run-000002.gloomrec", "run-000003.gloomrec"],
            journal.Where(e => JournalLog.Kind(e) == "recording pruned").Select(e => e.GetProperty("file").GetString()).Order());
        Assert.Single(journal, e => JournalLog.Kind(e) == "recording kept" && e.GetProperty("file").GetString() == "run-000023.gloomrec");
        Assert.NotNull(InputRecording.Read(Path.Combine(folder, "run-000023.gloomrec")));
    }

    [Fact]
    public void A_recording_that_cannot_be_written_is_said_once_and_the_run_ends_saved_as_ever()
    {
        // The data folder has to exist before the blocking file can be written into it.
        Directory.CreateDirectory(PathOf("data"));
        // The recordings' folder is taken by a file.
        File.WriteAllText(RecordingFolder.Of(PathOf("data")), "in the way");

        var (code, _, error) = Program("--headless", "--frames", "60", "--data-dir", PathOf("data"), "--journal", PathOf("run.jsonl"));

        Assert.Equal(0, code);
        Assert.Single(error.Split('\n'), l => l.Contains("recording cannot be written", StringComparison.Ordinal));
        var journal = _run.Journal("run.jsonl").Select(JournalLog.Kind).ToList();
        Assert.Contains("recording not written", journal);
        // The save entry shows that the failed recording did not keep the run from saving.
        Assert.Contains("save", journal);
    }

    [Fact]
    public void A_run_asked_not_to_record_writes_no_recording()
    {
        var (code, _, _) = Program("--headless", "--frames", "30", "--no-record", "--data-dir", PathOf("data"));

        Assert.Equal(0, code);
        // The folder itself must be absent, not merely empty.
        Assert.False(Directory.Exists(RecordingFolder.Of(PathOf("data"))));
    }
}
