using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>The newcomer scene played by the newcomers' scripts of <c>scripts/newcomer/</c>, as the
/// headless program runs them: the script, not the bot, plays the hero.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class NewcomerRunTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-newcomer-");

    public void Dispose() => _run.Dispose();

    private static string Script(string name) => Path.Combine(AppContext.BaseDirectory, "scripts", "newcomer", name);

    [Theory]
    [InlineData("facing-one-way.txt")]
    [InlineData("stepping-about.txt")]
    public void A_newcomer_who_never_faces_the_mob_falls_in_the_entrance_hall_without_a_kill(string script)
    {
        var code = 0;
        var output = ConsoleCapture.Out(() => code = GameProgram.Run(["--headless", "--scene", "newcomer", "--frames", "900", "--seed", "1",
            "--data-dir", _run.PathOf("data"), "--input", Script(script)]));

        Assert.Equal(0, code);
        Assert.Matches(@"^entrance hall not cleared, deaths 1 \(first at \d+\.\d s\), kills 0\r?\nroom 1 not reached\r?\n$", output);
    }
}
