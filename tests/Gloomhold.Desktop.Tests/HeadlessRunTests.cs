/*
 * Runs the game without a window and checks what it leaves in the data folder and the state dump.
 * One test decodes the hero saved at quitting; the other stores window choices first and expects
 * the dump to show only defaults and command line options. Each test has its own data folder,
 * deleted afterwards.
 */
using System.Formats.Nrbf;
using System.Text.Json;
using Gloomhold.Desktop.Window;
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
        // The save is Base64 text around a .NET binary serialization stream. The decoder yields
        // plain records, so the fields are read by name without creating a PlayerClass.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(bytes));
        Assert.Equal("PlayerClass", root.TypeName.FullName);
        Assert.Equal(("Player", 1, 0), (root.GetString("name"), root.GetInt32("playerLevel"), root.GetInt32("gold")));
    }

    [Theory]
    [InlineData(new string[0], "auto", "60")]
    [InlineData(new[] { "--render-scale", "50", "--uncapped" }, "50", "uncapped")]
    public void A_headless_run_shows_the_command_line_s_choices_for_the_window_and_never_the_kept_ones(string[] more, string render, string cap)
    {
        // A window's kept choices, which a headless run has no window to use.
        Assert.Null(new WindowSettings().With(Engine.Rendering.RenderScaleChoice.ThreeQuarters, Engine.Rendering.FrameCapChoice.Fps30,
            Engine.Widgets.InterfaceScaleChoice.Percent150).Save(_dataDir));
        var dump = Path.Combine(_dataDir, "dump.json");

        Assert.Equal(0, GameProgram.Run(["--headless", "--frames", "10", "--data-dir", _dataDir, "--dump-state", dump, .. more]));

        var display = JsonDocument.Parse(File.ReadAllText(dump)).RootElement.GetProperty("display");
        // The interface scale is auto in both cases although 150 % was stored, since neither case
        // passes an option for it.
        Assert.Equal((render, cap, "auto"), (display.GetProperty("renderScale").GetString(), display.GetProperty("frameCap").GetString(),
            display.GetProperty("interfaceScale").GetString()));
    }
}
