/*
 * Checks that input recorded on one headless host can be encoded, decoded and fed to a second host
 * with the same results frame by frame. RecordedRun drives a host through scripted input and
 * returns the recording with a State line per frame; the round-trip test and the damaged-file
 * cases both start from it. LiveAt does a similar job for scene loading, returning the frame at
 * which a stepped scene goes live, so that recorded and replayed loads can be compared by number.
 * The recorder must be attached to the host's input before the first frame, and a replay must be
 * fed before the frame that uses it.
 */
using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Recording;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Tests.Recording;

public sealed class InputRecordingTests
{
    private const float Step = 1f / 60f;

    /// <summary>A host's input recorded over a few frames of held keys, pad, stick, pointer, wheel and
    /// typing, as the devices would feed them.</summary>
    private static (InputRecording Recording, List<string> Seen) RecordedRun()
    {
        // The replaying host is built with the same options and seed, so a difference between the
        // two runs comes from the input.
        using var host = new GameHost(new HostOptions { Headless = true, Seed = 3 });
        var recorder = new InputRecorder();
        host.Input.Recorder = recorder;
        var seen = new List<string>();
        for (var frame = 0; frame < 40; frame++)
        {
            var next = host.Input.Next;
            // The key goes down at frame 5 and up at frame 20, while the pause below covers frames
            // 15 to 24, so the release happens during the pause.
            next.SetKey("w", frame is >= 5 and < 20);
            next.SetPadButton(PadButton.A, frame % 7 == 0);
            next.GamepadLeftStick = new Vector2(MathF.Sin(frame * 0.3f), 0.25f);
            next.PointerPosition = new Vector2(frame * 3.5f, 100);
            next.SetPointerButton(0, frame == 12);
            if (frame == 8)
                next.ScrollWheel = 2;
            if (frame == 9)
                next.Type("Мира");
            // The window lost the focus for a while.
            host.Application.SetPaused(frame is >= 15 and < 25);
            host.Frame(Step);
            // The state is read after the frame has run, as the replay loop also does; sampling
            // before it would describe the step before.
            seen.Add(State(host));
        }
        return (recorder.ToRecording([1, 2, 3], [9]), seen);
    }

    /// <summary>
    /// Flattens what the game can read of a frame into one string, so two runs compare as plain
    /// lists and a mismatch shows the differing values. Screen size, clock time and pause are
    /// included because a replay has to reproduce them too.
    /// </summary>
    private static string State(GameHost host)
    {
        var input = host.Input;
        return $"{input.GetKey("w")} {input.GetPadButton(PadButton.A)} {input.GamepadStick} {input.PointerPosition} " +
               $"{input.GetMouseButton(0)} {input.ScrollWheel} {input.TypedText} {host.Ui.ScreenSize} {host.Clock.Time} {host.Application.IsPaused}";
    }

    [Fact]
    public void A_recording_fed_back_through_its_file_gives_every_frame_the_input_the_recorded_frame_had()
    {
        var (recorded, seen) = RecordedRun();

        var recording = InputRecording.Decode(recorded.Encode());
        Assert.Equal(new byte[] { 1, 2, 3 }, recording.Header);
        Assert.Equal(new byte[] { 9 }, recording.Closing);
        using var host = new GameHost(new HostOptions { Headless = true, Seed = 3 });
        var replay = new InputReplay(recording);
        var played = new List<string>();
        // What a bot or a device leaves in the input is overruled by the recorded step.
        while (true)
        {
            host.Input.Next.SetKey("space", true);
            // FeedNext returns false once the steps have run out, and breaking before the frame
            // keeps the played list at the recorded 40 entries.
            if (!replay.FeedNext(host))
                break;
            // The frame length comes from the recording, since the clock time is part of the
            // compared state.
            host.Frame(replay.DeltaTime);
            played.Add(State(host));
        }
        Assert.Equal(seen, played);
    }

    [Fact]
    public void A_step_where_nothing_changed_costs_one_byte_before_compression()
    {
        var recorder = new InputRecorder();
        var step = new InputStep { DeltaTime = Step };
        recorder.Append(step);
        // The first append is measured apart because it may cost more than a repeat; the 1000
        // identical steps after it must then add exactly 1000 bytes.
        var first = recorder.StepBytes;
        for (var i = 0; i < 1000; i++)
            recorder.Append(step);
        Assert.Equal(first + 1000, recorder.StepBytes);
    }

    public static TheoryData<string, string> BadFiles => new()
    {
        { "empty", "not a recording" },
        { "garbage", "not a recording" },
        { "frame cut", "truncated" },
        { "body cut", "truncated" },
        { "byte changed", "checksum" },
        { "bytes added", "follow its end" },
        { "other format", "format 7" },
        { "impossible length", "impossible lengths" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_file_that_is_no_whole_recording_is_refused_saying_what_is_wrong(string damage, string said)
    {
        var good = RecordedRun().Recording.Encode();
        // Each damage is made on a copy of a good file so that a different check refuses it.
        // Setting byte 8 to 7 yields the message about format 7, and setting byte 17 to 0x7f makes
        // a length impossible.
        var bytes = damage switch
        {
            "empty" => [],
            "garbage" => "this is not a recording at all, just words"u8.ToArray(),
            "frame cut" => good[..20],
            "body cut" => good[..^5],
            "byte changed" => Changed(good, good.Length - 3),
            "bytes added" => [.. good, 0, 0],
            "other format" => With(good, 8, 7),
            "impossible length" => With(good, 17, 0x7f),
            _ => throw new ArgumentException(damage),
        };

        var e = Assert.Throws<RecordingException>(() => InputRecording.Decode(bytes));
        Assert.Contains(said, e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// XOR with a nonzero mask flips one bit, so the byte is sure to differ from what it was,
    /// whatever its value.
    /// </summary>
    private static byte[] Changed(byte[] bytes, int at) => With(bytes, at, (byte)(bytes[at] ^ 0x40));

    private static byte[] With(byte[] bytes, int at, byte value)
    {
        // The copy keeps the caller's array whole.
        var copy = bytes.ToArray();
        copy[at] = value;
        return copy;
    }

    [Fact]
    public void Steps_that_name_no_key_are_refused_as_damaged_not_thrown_as_anything_else()
    {
        // A mask of one change (the keys), one flip, of key 5000.
        var recording = new InputRecording([], 1, [1, 1, 0x88, 0x27], []);
        // The last two bytes are a number in groups of seven bits, low group first: 8 + 39 * 128 =
        // 5000. Opening the reader is left outside the assertion, so the refusal has to come from
        // decoding the step.
        var reader = recording.ReadSteps();
        Assert.Throws<RecordingException>(() => reader.MoveNext());
    }

    // A scene built in twelve steps in the background, as the loading screen builds the game scene.
    private static readonly SceneDefinition Slow = new("slow", 1, "twelve steps", static _ => Enumerable.Range(1, 12).Select(i => i / 12f));
    private static readonly SceneDefinition First = new("first", 0, "the loading screen", static (Engine.Scenes.Scene _) => { });

    /// <summary>The frame at which the slow scene went live, on a host whose loads take
    /// <paramref name="budget"/> a frame; its recording when <paramref name="recorder"/> is given, or
    /// fed from <paramref name="replay"/>.</summary>
    private static long LiveAt(TimeSpan budget, InputRecorder? recorder = null, InputRecording? replay = null)
    {
        using var host = new GameHost(new HostOptions { Headless = true });
        host.Scenes.Register(First);
        host.Scenes.Register(Slow);
        host.Scenes.LoadNow(First);
        // A zero budget still builds one step a frame, while ten seconds is ample for the twelve
        // steps in a single frame.
        host.Scenes.StepBudget = budget;
        host.Input.Recorder = recorder;
        var feed = replay == null ? null : new InputReplay(replay);
        // Activation is allowed from the start, so the scene goes live as soon as its build is
        // complete and the returned frame depends on the build's pace.
        host.Scenes.LoadAsync(1).AllowActivation = true;
        // Thirty frames leave room for twelve steps at one a frame; a scene that has not gone live
        // by then, or a replay that ends early, gives -1.
        for (var frame = 0; frame < 30; frame++)
        {
            if (feed != null && !feed.FeedNext(host))
                break;
            host.Frame(Step);
            if (host.Scenes.Active?.Name == "slow")
                return host.Clock.FrameCount;
        }
        return -1;
    }

    [Fact]
    public void A_replay_builds_a_loading_scene_as_many_steps_a_frame_as_the_recorded_frames_did_whatever_its_own_budget()
    {
        var recorder = new InputRecorder();
        var recorded = LiveAt(TimeSpan.FromSeconds(10), recorder);
        var oneStepAFrame = LiveAt(TimeSpan.Zero);
        // The two budgets must lead to different frames, or the replay's match below would prove
        // nothing.
        Assert.NotEqual(recorded, oneStepAFrame);

        // The replaying host has a zero budget, so it can reach the recorded frame only by taking
        // its step counts from the recording.
        Assert.Equal(recorded, LiveAt(TimeSpan.Zero, replay: recorder.ToRecording([], [])));
    }
}
