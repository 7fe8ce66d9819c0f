using System.Runtime.InteropServices;
using Gloomhold.Desktop.Sound;

namespace Gloomhold.Desktop.Tests;

/// <summary>The sound library's own error lines while the sound device opens, caught at the process's
/// error stream itself (ALSA writes there directly, past the console).</summary>
public sealed class AlsaErrorsTests
{
    private const int ErrorStream = 2;
    private const int Playback = 0;
    private const string MissingDevice = "gloomhold_no_such_device";

    [DllImport("libc", SetLastError = true)]
    private static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    private static extern int dup2(int from, int to);

    [DllImport("libc", SetLastError = true)]
    private static extern int close(int fd);

    [DllImport("libasound.so.2", EntryPoint = "snd_pcm_open", CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern int PcmOpen(out nint pcm, [MarshalAs(UnmanagedType.LPStr)] string name, int stream, int mode);

    private static bool HasAlsa => OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out _);

    /// <summary>Asks ALSA for a device no machine has: it says so on the error stream.</summary>
    private static void OpenMissingDevice() => Assert.True(PcmOpen(out _, MissingDevice, Playback, 0) < 0);

    /// <summary>What <paramref name="action"/> writes to the process's error stream (other threads'
    /// lines of that moment included).</summary>
    private static string ErrorStreamOf(Action action)
    {
        var path = Path.GetTempFileName();
        try
        {
            using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
            {
                var saved = dup(ErrorStream);
                Assert.True(saved >= 0);
                dup2((int)file.SafeFileHandle.DangerousGetHandle(), ErrorStream);
                try
                {
                    action();
                }
                finally
                {
                    dup2(saved, ErrorStream);
                    close(saved);
                }
            }
            return File.ReadAllText(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void While_the_sound_device_opens_the_sound_library_s_errors_are_dropped_and_afterwards_it_reports_again()
    {
        // Without ALSA (not Linux, or not installed) there is nothing to quieten and nothing to see.
        if (!HasAlsa)
            return;
        var quiet = ErrorStreamOf(() => AlsaErrors.Quiet(OpenMissingDevice));
        var after = ErrorStreamOf(OpenMissingDevice);
        Assert.DoesNotContain(MissingDevice, quiet);
        Assert.Contains(MissingDevice, after);
    }

    [Fact]
    public void The_opening_runs_once_and_its_failure_comes_through_with_the_library_reporting_again()
    {
        var runs = 0;
        Assert.Throws<InvalidOperationException>(() => AlsaErrors.Quiet(() =>
        {
            runs++;
            throw new InvalidOperationException("no device");
        }));
        Assert.Equal(1, runs);
        if (HasAlsa)
            Assert.Contains(MissingDevice, ErrorStreamOf(OpenMissingDevice));
    }
}
