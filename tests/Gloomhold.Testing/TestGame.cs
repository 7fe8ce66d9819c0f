using Gloomhold.Engine;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Testing;

/// <summary>
/// A headless host for tests: a fixed frame time, component errors that fail the test, a data
/// folder of its own that is removed afterwards, and the run helpers.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public TestGame(Action<Scene>? build = null, int seed = 1, string? dataFolder = null, string? language = null)
    {
        DataFolder = dataFolder ?? ScratchFolder.NewPath("gloomhold-test-");
        OwnsDataFolder = dataFolder == null;
        Input = new ScriptedInput(this);
        Host = new GameHost(new HostOptions
        {
            DataFolder = DataFolder,
            Seed = seed,
            Headless = true,
            RethrowComponentErrors = true,
            SystemLanguage = language ?? "English",
        });
        if (build != null)
            Load(build);
    }

    public GameHost Host { get; }

    /// <summary>Scripted keys, pointer and gamepad.</summary>
    public ScriptedInput Input { get; }
    public string DataFolder { get; }
    private bool OwnsDataFolder { get; }

    /// <summary>The headless sound device: the cues played, in order.</summary>
    public HeadlessAudioDevice Sound => (HeadlessAudioDevice)Host.Audio;

    /// <summary>The clips heard since the last clear.</summary>
    public string[] Heard() => [.. Sound.Cues.Select(c => c.Clip)];

    /// <summary>The live scene.</summary>
    public Scene Scene => Host.Scenes.Active ?? throw new InvalidOperationException("No scene is live.");

    /// <summary>Builds and starts a scene now, replacing the current one.</summary>
    public Scene Load(Action<Scene> build, string name = "test") =>
        Host.Scenes.LoadNow(new SceneDefinition(name, -1, "test scene", build));

    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
            Host.Frame(FrameTime);
    }

    public void RunSeconds(float seconds) => RunFrames((int)MathF.Ceiling(seconds / FrameTime - 1e-4f));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after
    /// <paramref name="timeoutSeconds"/> of game time. Returns the game time it took.</summary>
    public float RunUntil(Func<bool> condition, float timeoutSeconds = 10f)
    {
        var frames = 0;
        var limit = (int)MathF.Ceiling(timeoutSeconds / FrameTime);
        while (!condition())
        {
            if (frames++ >= limit)
                throw new TimeoutException($"The condition did not hold within {timeoutSeconds} s of game time.");
            Host.Frame(FrameTime);
        }
        return frames * FrameTime;
    }

    public void Dispose()
    {
        Host.Dispose();
        if (OwnsDataFolder)
            ScratchFolder.Delete(DataFolder);
    }
}
