using System.Text.Json;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Services;
using Gloomhold.Testing;

namespace Gloomhold.Desktop.Tests;

/// <summary>Headless scripted runs of the keys page: a key chosen there in one run plays the hero in the
/// next, and the one it replaced no longer does.</summary>
public sealed class KeysRunTests : IDisposable
{
    // On the 1280 x 720 canvas: the settings tab, "Keys" on its page, the first key cell of the
    // first row (move up), the cell of the attack's pad button and "back to the defaults".
    private const string SettingsTab = "1100 107";
    private const string KeysButton = "970 609";
    private const string MoveUpKey = "372 246";
    private const string AttackPad = "584 422";
    private const string Defaults = "1010 167";

    private readonly RunFolder _run = new("gloomhold-keys-");

    public KeysRunTests()
    {
        using var store = KeyValueStore.Open(PathOf("data"));
        store.SetString(LocalGameServices.AnswerKey, LocalGameServices.AnswerDeclined);
    }

    public void Dispose() => _run.Dispose();

    private string PathOf(string name) => _run.PathOf(name);

    private JsonElement Run(string script, int frames)
    {
        _run.Write("input.txt", script);
        Assert.Equal(0, GameProgram.Run(["--headless", "--no-training", "--frames", frames.ToString(), "--data-dir", PathOf("data"),
            "--input", PathOf("input.txt"), "--dump-state", PathOf("dump.json"), "--journal", PathOf("journal.jsonl")]));
        return _run.Dump("dump.json").RootElement.Clone();
    }

    /// <summary>Opens the keys page from play and presses <paramref name="cell"/>, then
    /// <paramref name="press"/>, and closes the menu.</summary>
    private static string Choose(string cell, string press) =>
        $"0.5 down i\n0.6 up i\n1.0 click {SettingsTab}\n1.4 click {KeysButton}\n1.8 click {cell}\n" +
        $"2.2 down {press}\n2.3 up {press}\n2.6 down i\n2.7 up i\n";

    private static float Forward(JsonElement dump) =>
        dump.GetProperty("player").GetProperty("position").EnumerateArray().Select(p => p.GetSingle()).ToArray()[2];

    [Fact]
    public void A_key_chosen_on_the_page_moves_the_hero_after_a_restart_and_the_old_key_no_longer_does()
    {
        var chosen = Run(Choose(MoveUpKey, "k"), 200);
        var bindings = chosen.GetProperty("bindings");
        Assert.Equal(["moveUp"], bindings.GetProperty("changed").EnumerateArray().Select(a => a.GetString()));
        Assert.Equal(["k", "up"], bindings.GetProperty("actions")[0].GetProperty("keys").EnumerateArray().Select(k => k.GetString()));
        Assert.Contains(_run.Journal("journal.jsonl"), e => JournalLog.Kind(e) == "binding");

        // The next start: k runs the hero forward, to the far wall of the entrance hall.
        var walked = Run("0 down k\n2 up k\n", 240);
        var room = DungeonPlan.Rooms[0];
        Assert.InRange(Forward(walked), DungeonPlan.HeroStart.Z + 4f, room.Centre.Z + DungeonPlan.RoomSize / 2 - HeroBuilder.Radius);
        Assert.Contains(_run.Journal("journal.jsonl"), e => JournalLog.Kind(e) == "bindings loaded");

        // And w, which was move up's, stands him still.
        var stood = Run("0 down w\n2 up w\n", 240);
        Assert.Equal(DungeonPlan.HeroStart.Z, Forward(stood), 2);
    }

    [Fact]
    public void Escape_cannot_be_bound_away_and_the_defaults_come_back_with_one_press()
    {
        // Escape on the waiting cell ends the wait: the game neither takes it as a key nor quits.
        var kept = Run(Choose(AttackPad, "escape"), 200);
        Assert.Empty(kept.GetProperty("bindings").GetProperty("changed").EnumerateArray());
        Assert.True(kept.GetProperty("frames").GetInt32() >= 200);

        Run(Choose(AttackPad, "pad_start"), 200);
        var changed = Run(Choose(MoveUpKey, "m"), 200).GetProperty("bindings").GetProperty("changed");
        Assert.Equal(["moveUp", "attack", "pause"], changed.EnumerateArray().Select(a => a.GetString()));

        var reset = Run($"0.5 down i\n0.6 up i\n1.0 click {SettingsTab}\n1.4 click {KeysButton}\n1.8 click {Defaults}\n", 150);
        Assert.Empty(reset.GetProperty("bindings").GetProperty("changed").EnumerateArray());
        Assert.Equal("Every key is back on its default.", reset.GetProperty("bindings").GetProperty("keysPage").GetProperty("status").GetString());
        using var store = KeyValueStore.Open(PathOf("data"));
        Assert.False(store.HasKey("Keys.moveUp"));
    }
}
