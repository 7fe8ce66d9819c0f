/*
 * Plays the game from short key scripts and reads the outcome from the state dump, and in the
 * quitting test also from the data folder. Run writes the script, starts the game and returns its
 * exit code, so each test asserts 0 before it opens the dump. The scripts' times are seconds of
 * the game's clock, while the frame count only caps the run's length.
 */
using System.Text.Json;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Headless runs with a scripted player who walks the hero, pauses with Escape and quits on the
/// pause screen.</summary>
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
        // The lower bound shows that he really ran; the upper is where his body, one radius wide
        // from its centre, touches the far wall, so passing through it fails.
        Assert.InRange(position[2], DungeonPlan.HeroStart.Z + 4f, room.Centre.Z + half - HeroBuilder.Radius);
        Assert.Equal(0, player.GetProperty("heading").GetSingle());
        // The frames after W is released let him come to rest, hence zero speed and the idle
        // animation.
        Assert.Equal(0, player.GetProperty("speed").GetSingle());
        Assert.Equal("Base Layer.idle", player.GetProperty("animation").GetString());
    }

    [Fact]
    public void Escape_opens_the_pause_screen_whose_quit_ends_the_run_with_code_zero_and_the_hero_saved()
    {
        // The pause screen's Quit is at 640 571 of the canvas.
        Assert.Equal(0, Run("0.5 down escape\n0.6 up escape\n1.0 click 640 571\n", 600));

        using var dump = _run.Dump("dump.json");
        // The click falls at 1.0, so ending by 1.1 shows that Quit stopped the run and not the
        // limit of 600 frames.
        Assert.InRange(dump.RootElement.GetProperty("time").GetDouble(), 1.0, 1.1);
        Assert.Equal("Pause", dump.RootElement.GetProperty("back").GetProperty("topmost").GetString());
        using var store = KeyValueStore.Open(PathOf("data"));
        Assert.True(store.HasKey(HeroSave.SaveKey));
    }
}
