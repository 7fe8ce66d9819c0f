using System.Globalization;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Cues;

/// <summary>
/// A short banner when the hero walks into a room that becomes the current one: its number ("Room 3"),
/// with its name under it where it has one ("Boss room"); the rooms without a number the player knows
/// (the entrance hall, the arena, the demon hall) by their name alone. It hears the rooms' progress
/// (<see cref="RoomProgress.Entered"/>); coming back into the current room says nothing.
/// </summary>
public sealed class RoomBannerCue : Component
{
    public const float BannerSeconds = 2f;

    /// <summary>The rooms shown by their number: the chain of rooms, the boss room and the treasure room.</summary>
    public const int FirstNumbered = 1;
    public const int LastNumbered = 9;

    // Set by the scene.
    public RoomProgress? progress;
    public CueBanners? banners;

    protected override void OnEnabled()
    {
        if (progress != null)
            progress.Entered += Entered;
    }

    protected override void OnDisabled()
    {
        if (progress != null)
            progress.Entered -= Entered;
    }

    private void Entered(Level room) => banners?.Raise(Banner(room));

    /// <summary>The banner of entering <paramref name="room"/>.</summary>
    public static Banner Banner(Level room)
    {
        var name = CueTexts.RoomName(room.levelType, room.index);
        var numbered = room.index is >= FirstNumbered and <= LastNumbered || name == null;
        if (!numbered)
            return new Banner(CueTexts.RoomEnteredKey, name!, Cues.Banner.NoLine, BannerSeconds);
        var number = room.index.ToString(CultureInfo.InvariantCulture);
        string[] title = [string.Format(CultureInfo.InvariantCulture, CueTexts.Room[0], number), string.Format(CultureInfo.InvariantCulture, CueTexts.Room[1], number)];
        return new Banner(CueTexts.RoomEnteredKey, title, name ?? Cues.Banner.NoLine, BannerSeconds);
    }
}
