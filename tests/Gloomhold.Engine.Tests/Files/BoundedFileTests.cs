/*
 * Checks that BoundedFile reads only plain files and only up to a given number of bytes, and that
 * its messages say why a file was refused. Every test works in its own scratch folder, made by the
 * constructor and deleted by Dispose. The tests rely on Unix features: named pipes, /dev/zero and
 * /proc.
 */
using System.Text;
using Gloomhold.Engine.Files;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Files;

public sealed class BoundedFileTests : IDisposable
{
    /// <summary>
    /// The longest a refusal may take before the test counts the read as stuck.
    /// </summary>
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-bounded-");

    public BoundedFileTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => ScratchFolder.Delete(_folder);

    private string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>Makes at the path the thing a case names, all of them spelled as a plain file would be.</summary>
    private string Make(string thing)
    {
        var path = PathOf("file.json");
        switch (thing)
        {
            case "named pipe":
                SpecialFiles.NamedPipe(path);
                break;
            case "character device":
                // The link leads to a device that never runs out of bytes. The refusal has to
                // describe the target, not the link.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            default:
                throw new ArgumentException(thing);
        }
        return path;
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("character device")]
    [InlineData("folder")]
    public void What_is_not_a_plain_file_is_refused_before_it_is_read_and_the_refusal_names_it(string thing)
    {
        var path = Make(thing);
        try
        {
            // A read that waits on the pipe would never return, so it runs under the limit and its
            // outcome is collected from the task.
            Assert.True(SpecialFiles.EndsWithin(Limit, () => BoundedFile.ReadAllText(path, 1024), out var run), "the read waits");
            // GetResult rethrows the original exception, not an AggregateException. ThrowsAny also
            // accepts types derived from IOException, which Throws would not.
            var e = Assert.ThrowsAny<IOException>(() => run.GetAwaiter().GetResult());
            Assert.Equal($"it is a {thing}, not a plain file", e.Message);
        }
        finally
        {
            if (thing == "named pipe")
                SpecialFiles.ReleaseReader(path);
        }
    }

    /// <summary>
    /// The bound is inclusive: 1024 bytes pass a bound of 1024 and 1025 do not. A bound of 0 still
    /// lets an empty file through.
    /// </summary>
    [Theory]
    [InlineData(1024, 1024, true)]
    [InlineData(1025, 1024, false)]
    [InlineData(0, 0, true)]
    [InlineData(1, 0, false)]
    public void A_plain_file_is_read_up_to_its_bound_and_one_byte_more_is_refused(int size, int bound, bool read)
    {
        var path = PathOf("file.txt");
        File.WriteAllBytes(path, Enumerable.Repeat((byte)'a', size).ToArray());

        if (read)
            Assert.Equal(size, BoundedFile.ReadAllBytes(path, bound).Length);
        else
            Assert.Equal($"it is larger than {BoundedFile.Describe(bound)}, the most such a file may hold",
                Assert.Throws<IOException>(() => BoundedFile.ReadAllBytes(path, bound)).Message);
    }

    [Fact]
    public void A_file_larger_than_it_says_is_read_no_further_than_the_bound()
    {
        // The kernel's own files are plain files of size 0 that hold text, as a file that grows after
        // it was looked at would.
        const string said0 = "/proc/self/status";
        // Confirms the premise: the reported length is 0, so a check of that length alone would
        // let the file pass any bound.
        Assert.Equal(0, new FileInfo(said0).Length);

        var e = Assert.Throws<IOException>(() => BoundedFile.ReadAllText(said0, 16));

        Assert.Contains("larger than 16 bytes", e.Message);
        // With room enough the text arrives in full, so a reported length of 0 must not be taken
        // as an empty file.
        Assert.StartsWith("Name:", BoundedFile.ReadAllText(said0, 1024 * 1024));
    }

    [Fact]
    public void Text_is_read_as_utf8_unless_its_byte_order_mark_says_otherwise()
    {
        File.WriteAllText(PathOf("plain.txt"), "один/два", new UTF8Encoding(false));
        // Encoding.Unicode writes a byte order mark, which is what tells the reader that this file
        // is UTF-16.
        File.WriteAllText(PathOf("wide.txt"), "один/два", Encoding.Unicode);

        Assert.Equal("один/два", BoundedFile.ReadAllText(PathOf("plain.txt"), 1024));
        Assert.Equal("один/два", BoundedFile.ReadAllText(PathOf("wide.txt"), 1024));
    }

    [Fact]
    public void A_missing_file_is_reported_as_the_system_reports_it()
    {
        // Throws wants this exact type, so the error must not be wrapped in a plain IOException.
        Assert.Throws<FileNotFoundException>(() => BoundedFile.ReadAllText(PathOf("none.txt"), 1024));
    }

    [Theory]
    [InlineData(8L * 1024 * 1024, "8 MiB")]
    [InlineData(64L * 1024, "64 KiB")]
    [InlineData(1500, "1500 bytes")]
    [InlineData(1, "1 byte")]
    public void Sizes_read_as_a_player_would_say_them(long bytes, string said)
    {
        // A whole multiple of a unit is given in that unit, as 64 * 1024 is "64 KiB". 1500 is no
        // multiple of 1024 and stays in bytes.
        Assert.Equal(said, BoundedFile.Describe(bytes));
    }
}
