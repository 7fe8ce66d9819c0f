using System.Formats.Nrbf;
using Gloomhold.Engine.Storage;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly string _dataDir = ScratchFolder.NewPath("gloomhold-run-");

    public void Dispose()
    {
        ScratchFolder.Delete(_dataDir);
    }

    [Fact]
    public void A_headless_run_saves_the_fresh_hero_when_it_quits()
    {
        Assert.Equal(0, GameProgram.Run(["--headless", "--frames", "120", "--data-dir", _dataDir]));

        using var store = KeyValueStore.Open(_dataDir);
        var bytes = Convert.FromBase64String(store.GetString("PlayerSave1"));
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal("PlayerClass", root.TypeName.FullName);
        Assert.Equal(("Player", 1, 0), (root.GetString("name"), root.GetInt32("playerLevel"), root.GetInt32("gold")));
    }
}
