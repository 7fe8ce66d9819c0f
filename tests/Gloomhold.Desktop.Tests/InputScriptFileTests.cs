/*
 * Tests InputScriptFile.Read at its edges: things that are not plain files, a file one byte too
 * large, one exactly at the bound, and one with a bad line. A refusal returns null and puts its
 * reason in the out parameter, while a good script returns with a null error. Each test writes
 * into its own scratch folder.
 */
using System.Text;
using Gloomhold.Desktop.Input;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>The file of <c>--input</c>: read as a stream from a plain file of a bounded size.</summary>
public sealed class InputScriptFileTests : IDisposable
{
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-script-");

    public InputScriptFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => ScratchFolder.Delete(_folder);

    private string PathOf(string name) => Path.Combine(_folder, name);

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a character device")]
    [InlineData("a folder")]
    [InlineData("larger than 4 MiB")]
    public async Task What_is_not_a_plain_file_of_at_most_4_MiB_is_refused_at_once_saying_why(string thing)
    {
        var path = PathOf("script.txt");
        switch (thing)
        {
            case "a named pipe":
                SpecialFiles.NamedPipe(path);
                break;
            case "a character device":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            default:
                // SetLength gives the file its size without any content being written, one byte
                // over the bound.
                using (var big = File.Create(path))
                    big.SetLength(InputScriptFile.MaxBytes + 1);
                break;
        }
        try
        {
            string? error = null;
            // The read sets error from inside the lambda, so error is compared only after the read
            // has been awaited.
            Assert.True(SpecialFiles.EndsWithin(TimeSpan.FromSeconds(5), () => InputScriptFile.Read(path, out error), out var read), "the read waits");

            Assert.Null(await read);
            // The ending depends on the case: "it is a folder, not a plain file", but "it is
            // larger than 4 MiB, the most such a file may hold".
            Assert.Equal($"--input {path}: the file cannot be read: it is {thing}" + (thing.StartsWith("larger", StringComparison.Ordinal)
                ? ", the most such a file may hold"
                : ", not a plain file"), error);
        }
        finally
        {
            if (thing == "a named pipe")
                SpecialFiles.ReleaseReader(path);
        }
    }

    [Fact]
    public void A_script_of_exactly_the_bound_is_read_to_its_last_line()
    {
        const string line = "0.5 down j\n";
        var path = PathOf("long.txt");
        var text = new StringBuilder(InputScriptFile.MaxBytes);
        while (text.Length + line.Length <= InputScriptFile.MaxBytes)
            text.Append(line);
        // Fills the rest with comment marks to hit the bound exactly. A line takes 11 bytes, so 4
        // MiB holds 381300 lines and leaves 4 marks, which add no event.
        text.Append(new string('#', InputScriptFile.MaxBytes - text.Length));
        File.WriteAllText(path, text.ToString());

        var script = InputScriptFile.Read(path, out var error);

        Assert.Null(error);
        Assert.Equal(InputScriptFile.MaxBytes / line.Length, script!.Events.Count);
    }

    [Fact]
    public void A_bad_line_is_named_by_its_number_in_a_script_read_as_a_stream()
    {
        var path = PathOf("bad.txt");
        // A thousand good lines put the bad one at 1001. They end in CR LF, so counting both
        // characters as line breaks would give a wrong number.
        File.WriteAllText(path, string.Concat(Enumerable.Repeat("1 down j\r\n", 1000)) + "2 jump\n" + "3 up j\n");

        Assert.Null(InputScriptFile.Read(path, out var error));
        Assert.Contains("line 1001: 'jump' is no action", error);
    }
}
