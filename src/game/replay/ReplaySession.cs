using Gloomhold.Engine;
using Gloomhold.Engine.Recording;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Art;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Replay;

/// <summary>
/// A recording played back on a host of its own: a store of its own in a temporary folder, filled
/// with the store the run started from (so the player's save, board and settings are never read nor
/// written), the run's seed and choices, and the recorded steps fed one by one in place of the
/// devices. A recording made by another build or on other content is refused before anything runs.
/// Headless runs call <see cref="Step"/> as fast as they go; a window calls it as many times a drawn
/// frame as its speed asks; the death recap's watch starts one at a time from a moment of the run.
/// </summary>
public sealed class ReplaySession : IDisposable
{
    private readonly string _folder;
    private InputReplay _feed;
    private readonly InputRecording _recording;

    private ReplaySession(InputRecording recording, RecordingHeader header, GameHost host, string folder)
    {
        _recording = recording;
        Header = header;
        Host = host;
        _folder = folder;
        _feed = new InputReplay(recording);
    }

    public GameHost Host { get; }
    public RecordingHeader Header { get; }

    /// <summary>What the run claimed at its end, or null when its end was never written.</summary>
    public RecordingClaim? Claim => RecordingClaim.Decode(_recording.Closing);

    /// <summary>The name of the recording on a board row.</summary>
    public string Digest => RecordingHeader.DigestOf(_recording.Header);

    public int StepCount => _recording.StepCount;

    /// <summary>Steps played so far.</summary>
    public int Position => _feed.Position;

    public bool Finished => _feed.Finished;

    /// <summary>Why this build will not play <paramref name="header"/>, or null when it will.</summary>
    public static string? Refusal(RecordingHeader header, string version, string content)
    {
        if (header.Version != version)
            return $"it was recorded by another build of the game ({header.Version}; this is {version})";
        if (header.Content != content)
            return $"it was recorded on other content ({header.Content}; this build's content is {content})";
        if (header.Scene != GameScenes.Loading.Name && header.Scene != GameScenes.Game.Name)
            return $"it starts in the scene '{header.Scene}', which this build does not record";
        return null;
    }

    /// <summary>Opens <paramref name="recording"/> for playing on a new host made from
    /// <paramref name="options"/> (its data folder and seed are the replay's own); the player bot, when
    /// the run had it, comes along only if <paramref name="withBot"/> (it changes nothing, its hands
    /// are overruled by the recorded steps, but it fills its part of the dump).</summary>
    /// <exception cref="RecordingException">The recording is damaged, or refused (another build, other content).</exception>
    /// <exception cref="StoreException">The replay's own store cannot be made.</exception>
    public static ReplaySession Open(InputRecording recording, HostOptions options, bool withBot, string name = "replay")
    {
        var header = RecordingHeader.Decode(recording.Header);
        var content = new Engine.Content.ContentFolder(options.ContentRoot);
        if (Refusal(header, ProgramVersion.Current, ContentDigest.Of(content)) is { } refusal)
            throw new RecordingException(refusal);
        var folder = Path.Combine(Path.GetTempPath(), "gloomhold-replay-" + Guid.NewGuid().ToString("N"));
        using (var store = KeyValueStore.Open(folder))
            foreach (var entry in header.Store)
                store.Restore(entry);
        var host = new GameHost(options with { DataFolder = folder, Seed = header.Seed });
        host.Rendering.Pictures = new PictureBook();
        host.Ui.InterfaceScale = header.InterfaceScale;
        var choices = host.State<ProgramChoices>();
        choices.Autoplay = header.Autoplay && withBot;
        choices.Training = header.Training;
        choices.RewardedAds = choices.RewardedAds with { Loads = header.InterludesLoad };
        host.State<RunRecording>().Replay(name, RecordingHeader.DigestOf(recording.Header));
        return new ReplaySession(recording, header, host, folder);
    }

    /// <summary>The first scene, as the program starts it: the store's keys on the actions, the scenes.</summary>
    public void Begin()
    {
        Host.Journal.Write("start", "scene", Header.Scene, "seed", Header.Seed, "headless", Host.Options.Headless);
        Host.Journal.Write("replay started", "steps", StepCount, "digest", Digest);
        KeyBindings.Settle(Host);
        GameScenes.RegisterAll(Host.Scenes);
        Host.Scenes.LoadNow(Header.Scene == GameScenes.Game.Name ? GameScenes.Game : GameScenes.Loading);
    }

    /// <summary>Plays one recorded step; false when the recording has ended.</summary>
    /// <exception cref="RecordingException">The steps are damaged.</exception>
    public bool Step()
    {
        if (!_feed.FeedNext(Host))
            return false;
        Host.Frame(_feed.DeltaTime);
        return true;
    }

    /// <summary>Plays steps until <paramref name="step"/> is reached or the recording ends.</summary>
    public void RunTo(int step)
    {
        while (Position < step && Step())
        {
        }
    }

    /// <summary>The step at <paramref name="seconds"/> of game time from the start (at the recorded 1/60 s).</summary>
    public int StepAt(double seconds) => Math.Clamp((int)Math.Round(seconds * StepsPerSecond), 0, StepCount);

    public const int StepsPerSecond = 60;

    /// <summary>After the last step: the quit path, as the recorded run took it, and the outcome.</summary>
    public RecordingClaim End()
    {
        Host.Application.Quit();
        var outcome = RunOutcome.Of(Host);
        Host.Journal.Write("replay ended", "steps", Position, "score", outcome.Score, "digest", outcome.StateDigest);
        return outcome;
    }

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"gloomhold: the replay's own store {_folder} cannot be deleted: {e.Message}");
        }
    }
}
