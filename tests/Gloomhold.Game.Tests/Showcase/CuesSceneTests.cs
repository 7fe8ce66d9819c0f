/*
 * Lets the cues scene play by itself and checks its order twice over: on the live banner component
 * and in the JSON state dump. The level-up banner must be up at three seconds, and the
 * room-cleared banner must follow.
 */
using System.Text.Json;
using Gloomhold.Game.Cues;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Showcase;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Showcase;

/// <summary>The cues scene plays the game's cues in turn, and the state dump tells them.</summary>
public sealed class CuesSceneTests
{
    [Fact]
    public void The_hint_a_level_gained_and_the_room_cleared_come_in_turn_and_the_dump_tells_them()
    {
        using var game = new TestGame();
        game.Host.Scenes.LoadNow(ShowcaseScenes.Cues);
        var banners = game.Scene.FindComponents<CueBanners>(includeInactive: true).Single();

        game.RunSeconds(3f);
        Assert.Equal(CueTexts.LevelUpKey, banners.Showing?.Key);
        using (var dump = JsonDocument.Parse(StateDump.Build(game.Host)))
        {
            var cues = dump.RootElement.GetProperty("cues");
            Assert.Equal("Level 2", cues.GetProperty("showing").GetProperty("text").GetString());
            Assert.Equal("Showing", cues.GetProperty("hint").GetProperty("state").GetString());
            Assert.True(cues.GetProperty("hint").GetProperty("shown").GetBoolean());
            // No room has been cleared yet, so the door marks are a JSON null; after the
            // room-cleared banner the same property is an object naming room 0.
            Assert.Equal(JsonValueKind.Null, cues.GetProperty("doorMarks").ValueKind);
        }

        // Waits on the banner instead of a fixed time; a TimeoutException fails the test after 20
        // s of game time.
        game.RunUntil(() => banners.Showing?.Key == CueTexts.RoomClearedKey, 20f);
        using (var dump = JsonDocument.Parse(StateDump.Build(game.Host)))
            Assert.Equal(0, dump.RootElement.GetProperty("cues").GetProperty("doorMarks").GetProperty("room").GetInt32());
        Assert.True(game.Hero().alive);
    }
}
