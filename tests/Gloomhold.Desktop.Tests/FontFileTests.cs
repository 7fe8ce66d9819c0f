using Gloomhold.Desktop.Rendering;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

public sealed class FontFileTests : IDisposable
{
    private readonly string _dir = ScratchFolder.NewPath("gloomhold-font-");
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");

    public FontFileTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => ScratchFolder.Delete(_dir);

    [Theory]
    [InlineData("cut after 20000 bytes")]
    [InlineData("cut inside its table directory")]
    [InlineData("not a font")]
    [InlineData("empty")]
    public void A_damaged_font_file_is_caught_before_the_font_reader_sees_it(string damage)
    {
        var bytes = File.ReadAllBytes(Shipped);
        bytes = damage switch
        {
            "cut after 20000 bytes" => bytes[..20000],
            "cut inside its table directory" => bytes[..40],
            "not a font" => "plain text, not a font at all"u8.ToArray(),
            _ => [],
        };
        var path = Path.Combine(_dir, "font.ttf");
        File.WriteAllBytes(path, bytes);
        Assert.NotNull(Fonts.FontFileProblem(path));
    }

    [Fact]
    public void The_shipped_fonts_pass_the_check()
    {
        Assert.Null(Fonts.FontFileProblem(Shipped));
        Assert.Null(Fonts.FontFileProblem(Path.Combine(Path.GetDirectoryName(Shipped)!, "DejaVuSans-Bold.ttf")));
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a character device")]
    public async Task A_font_that_is_not_a_plain_file_is_refused_without_waiting_on_it(string thing)
    {
        var path = Path.Combine(_dir, "font.ttf");
        if (thing == "a named pipe")
            SpecialFiles.NamedPipe(path);
        else
            File.CreateSymbolicLink(path, "/dev/zero");
        try
        {
            Assert.True(SpecialFiles.EndsWithin(TimeSpan.FromSeconds(5), () => Fonts.FontFileProblem(path), out var check), "the check waits");
            Assert.Contains(thing, await check);
        }
        finally
        {
            if (thing == "a named pipe")
                SpecialFiles.ReleaseReader(path);
        }
    }
}
