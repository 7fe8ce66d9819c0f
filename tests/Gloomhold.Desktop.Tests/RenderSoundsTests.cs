/*
 * Drives the program's sound export through GameProgram.Run and checks its exit code, console text
 * and files. Run captures both output streams, so a test can tell a refusal, which speaks only on
 * the error stream, from a success, which speaks only on the output. Paths come from a RunFolder
 * that Dispose removes after the test.
 */
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary><c>--render-sounds DIR</c> writes every clip as a WAV and prints their levels; a folder
/// that cannot be made is refused and nothing is written.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class RenderSoundsTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-sounds-");

    public void Dispose() => _run.Dispose();

    private static (int Code, string Out, string Error) Run(params string[] args)
    {
        var code = 0;
        var output = "";
        // The captures are nested so that one run fills both texts; the locals hold their values
        // only once the outer capture has returned.
        var error = ConsoleCapture.Error(() => output = ConsoleCapture.Out(() => code = GameProgram.Run(args)));
        return (code, output, error);
    }

    [Fact]
    public void Every_clip_is_written_as_a_16_bit_wav_and_its_levels_printed()
    {
        var folder = _run.PathOf("new/sounds");

        var (code, output, error) = Run("--render-sounds", folder);

        Assert.Equal(0, code);
        Assert.Equal("", error);
        var files = Directory.GetFiles(folder, "*.wav");
        Assert.Equal(51, files.Length);
        // In the 44-byte WAV header, offset 34 holds the bits per sample and offset 40 the length
        // of the sample data, which is the file less its header.
        var hit = File.ReadAllBytes(Path.Combine(folder, "hit.wav"));
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(hit, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(hit, 8, 8));
        Assert.Equal(16, BitConverter.ToInt16(hit, 34));
        Assert.Equal(hit.Length - 44, BitConverter.ToInt32(hit, 40));
        Assert.Contains("peak dBFS", output);
        Assert.Contains(output.Split('\n'), line => line.StartsWith("hit ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("a-file/sounds")]
    [InlineData("a-file")]
    public void A_folder_that_cannot_be_made_is_refused_with_exit_code_2_and_nothing_written(string spelled)
    {
        _run.Write("a-file", "kept");

        var (code, output, error) = Run("--render-sounds", _run.PathOf(spelled));

        Assert.Equal(2, code);
        Assert.Contains("--render-sounds cannot make the folder", error);
        Assert.Equal("", output);
        // A folder made before the refusal would show up here beside a-file.
        Assert.Equal(["a-file"], Directory.GetFileSystemEntries(_run.Folder).Select(Path.GetFileName));
        Assert.Equal("kept", File.ReadAllText(_run.PathOf("a-file")));
    }

    [Fact]
    public void The_option_needs_a_folder()
    {
        var (code, _, error) = Run("--render-sounds");

        Assert.Equal(2, code);
        Assert.Contains("--render-sounds needs a folder", error);
    }
}
