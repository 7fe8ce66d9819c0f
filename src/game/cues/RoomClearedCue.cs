using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Cues;

/// <summary>
/// Marks a room swept: a "Room cleared" banner ("The doors are open" under it when the room has doors)
/// and a green glow at each of its doorways, whose doors now open for the hero, for
/// <see cref="MarkSeconds"/> of play or until he leaves the room. It hears the sweep from the rooms'
/// progress (<see cref="RoomProgress.Swept"/>).
/// </summary>
public sealed class RoomClearedCue : Component
{
    /// <summary>The scene's pause.</summary>
    private PauseState Paused => Scene.State<PauseState>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    public const float BannerSeconds = 3f;

    /// <summary>Seconds of play the doorways stay marked.</summary>
    public const float MarkSeconds = 8f;

    // Set by the scene.
    public RoomProgress? progress;
    public CueBanners? banners;
    /// <summary>The doorways' marks of every room, hidden; none in a dungeon without doors.</summary>
    public IReadOnlyList<DoorMark> marks = [];

    /// <summary>The room whose doorways are marked now, or null.</summary>
    public int? MarkedRoom { get; private set; }

    /// <summary>Seconds of play the marks have left.</summary>
    public float MarkSecondsLeft { get; private set; }

    protected override void OnEnabled()
    {
        if (progress != null)
            progress.Swept += Swept;
    }

    protected override void OnDisabled()
    {
        if (progress != null)
            progress.Swept -= Swept;
    }

    private void Swept()
    {
        var room = Run.level.index;
        var marked = false;
        foreach (var mark in marks)
            if (mark.Room == room)
            {
                mark.Mark.SetActive(true);
                marked = true;
            }
        if (marked)
        {
            MarkedRoom = room;
            MarkSecondsLeft = MarkSeconds;
        }
        banners?.Raise(new Banner(CueTexts.RoomClearedKey, CueTexts.RoomCleared, marked ? CueTexts.DoorsOpen : Banner.NoLine, BannerSeconds));
    }

    /// <summary>The marks go when their time is up, when the hero leaves the room and when another
    /// room becomes current.</summary>
    protected override void FrameTick()
    {
        if (MarkedRoom is not { } room)
            return;
        if (!Paused.pause)
            MarkSecondsLeft -= Time.DeltaTime;
        if (MarkSecondsLeft > 0f && Run.inside && Run.isLevel && Run.level.index == room)
            return;
        for (var i = 0; i < marks.Count; i++)
            marks[i].Mark.SetActive(false);
        MarkedRoom = null;
        MarkSecondsLeft = 0f;
    }
}
