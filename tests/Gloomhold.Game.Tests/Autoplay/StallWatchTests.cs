using Gloomhold.Game.Autoplay;

namespace Gloomhold.Game.Tests.Autoplay;

public sealed class StallWatchTests
{
    /// <summary>Frames of a second each: from the second given, the kills, the room or the screens
    /// change once; <paramref name="seconds"/> frames in all.</summary>
    [Theory]
    [InlineData(59, "", -1, 0)]
    [InlineData(61, "", -1, 1)]
    [InlineData(125, "", -1, 2)]
    [InlineData(100, "kills", 50, 0)]
    [InlineData(100, "room", 50, 0)]
    [InlineData(100, "screens", 50, 0)]
    [InlineData(130, "kills", 50, 1)]
    public void A_minute_with_no_kill_no_change_of_room_and_no_change_of_screen_is_a_stall(int seconds, string change, int at, int stalls)
    {
        var watch = new StallWatch();
        for (var t = 0; t <= seconds; t++)
        {
            var changed = t >= at && at >= 0;
            watch.Frame(1f, change == "kills" && changed ? 1 : 0, change == "room" && changed ? 3 : 2, change == "screens" && changed ? 5UL : 1UL);
        }

        Assert.Equal(stalls, watch.Stalls);
    }
}
