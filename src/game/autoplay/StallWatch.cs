namespace Gloomhold.Game.Autoplay;

/// <summary>
/// Tells the player bot when its play has stopped getting anywhere: a span of
/// <see cref="StallSeconds"/> of game time with no kill, no change of room and no change of the
/// screens shown. Each such span counts once; a longer one counts again for every further span.
/// </summary>
public sealed class StallWatch
{
    /// <summary>Game seconds without progress that make a stall.</summary>
    public const float StallSeconds = 60f;

    private int _kills = -1;
    private int _room = int.MinValue;
    private ulong _screens;
    private float _since;

    /// <summary>The stalls counted so far.</summary>
    public int Stalls { get; private set; }

    /// <summary>Takes the state of one frame after <paramref name="seconds"/> of game time; true when
    /// the frame completes a stall.</summary>
    public bool Frame(float seconds, int kills, int room, ulong screens)
    {
        if (kills != _kills || room != _room || screens != _screens)
        {
            (_kills, _room, _screens) = (kills, room, screens);
            _since = 0f;
            return false;
        }
        _since += seconds;
        if (_since < StallSeconds)
            return false;
        _since = 0f;
        Stalls++;
        return true;
    }
}
