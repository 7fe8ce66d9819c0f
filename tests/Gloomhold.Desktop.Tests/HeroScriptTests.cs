using System.Text.Json;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Headless runs with a scripted player who walks the hero and quits with Escape.</summary>
public sealed class HeroScriptTests : IDisposable
{
    private readonly RunFolder _run = new("gloomhold-hero-");

    public void Dispose() => _run.Dispose();

    private string PathOf(string name) => _run.PathOf(name);

    private int Run(string script, int frames)
    {
        _run.Write("input.txt", script);
        return GameProgram.Run(["--headless", "--frames", frames.ToString(), "--data-dir", PathOf("data"),
            "--input", PathOf("input.txt"), "--dump-state", PathOf("dump.json"), "--no-training"]);
    }

    [Fact]
    public void Holding_w_for_two_seconds_runs_the_hero_forward_to_the_far_wall_of_the_entrance_hall()
    {
        Assert.Equal(0, Run("0 down w\n2 up w\n", 240));

        using var dump = _run.Dump("dump.json");
        var player = dump.RootElement.GetProperty("player");
        var position = player.GetProperty("position").EnumerateArray().Select(p => p.GetSingle()).ToArray();
        var room = DungeonPlan.Rooms[0];
        var half = DungeonPlan.RoomSize / 2;
        Assert.Equal(DungeonPlan.HeroStart.X, position[0], 2);
        Assert.InRange(position[2], DungeonPlan.HeroStart.Z + 4f, room.Centre.Z + half - HeroBuilder.Radius);
        Assert.Equal(0, player.GetProperty("heading").GetSingle());
        Assert.Equal(0, player.GetProperty("speed").GetSingle());
        Assert.Equal("Base Layer.idle", player.GetProperty("animation").GetString());
    }

    [Fact]
    public void Holding_escape_quits_at_once_with_code_zero_and_the_hero_saved()
    {
        Assert.Equal(0, Run("0.5 down escape\n", 600));

        using var dump = _run.Dump("dump.json");
        Assert.InRange(dump.RootElement.GetProperty("time").GetDouble(), 0.5, 0.6);
        using var store = KeyValueStore.Open(PathOf("data"));
        Assert.True(store.HasKey(HeroSave.SaveKey));
    }
}
