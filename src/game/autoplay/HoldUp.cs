using System.Numerics;
using Gloomhold.Engine;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// Watches the player bot's walks for something the walkable grid does not know standing in the way (a
/// chest, a crowd): a walk that has covered less than <see cref="StuckDistance"/> in
/// <see cref="StuckSeconds"/> is held up. Then the bot kicks for a moment when the hero stands at a
/// closed chest (the kick opens it), else steps aside, to the left and the right by turns.
/// </summary>
internal sealed class HoldUp
{
    public const float StuckSeconds = 1f;
    public const float StuckDistance = 0.3f;
    /// <summary>How long a held-up walk kicks at a chest, or steps aside.</summary>
    public const float KickSeconds = 1f;
    public const float AsideSeconds = 0.6f;

    // The walk being watched: whether it went on last frame, where it was a moment ago, and since when.
    private bool _walking;
    private bool _walkedThisFrame;
    private Vector3 _walkFrom;
    private float _walkClock;
    private float _kick;
    private float _aside;
    private int _side = 1;

    /// <summary>Whether the bot is getting past a hold-up now.</summary>
    public bool GettingPast => _kick > 0f || _aside > 0f;

    /// <summary>The way to step aside, while <see cref="GettingPast"/> and not kicking.</summary>
    public Vector3 Aside { get; private set; }

    /// <summary>At the start of each of the bot's frames.</summary>
    public void NewFrame()
    {
        _walking = _walkedThisFrame;
        _walkedThisFrame = false;
    }

    /// <summary>A step of a walk from <paramref name="from"/> along <paramref name="dir"/>, after
    /// <paramref name="seconds"/>; <paramref name="atChest"/>: the hero stands at a closed chest.</summary>
    public void Walked(Vector3 from, Vector3 dir, float seconds, bool atChest)
    {
        if (!_walking)
        {
            _walkFrom = from;
            _walkClock = 0f;
        }
        _walking = _walkedThisFrame = true;
        _walkClock += seconds;
        if (_walkClock < StuckSeconds)
            return;
        var moved = MathUtil.Flat(from - _walkFrom).Length();
        _walkFrom = from;
        _walkClock = 0f;
        if (moved >= StuckDistance)
            return;
        _walking = _walkedThisFrame = false;
        if (atChest)
        {
            _kick = KickSeconds;
            return;
        }
        _aside = AsideSeconds;
        Aside = new Vector3(dir.Z, 0f, -dir.X) * _side;
        _side = -_side;
    }

    /// <summary>One frame of getting past: true to kick (while the hero still stands at the closed
    /// chest), false to step along <see cref="Aside"/>.</summary>
    public bool Kicks(float seconds, bool atChest)
    {
        if (_kick > 0f)
        {
            _kick -= seconds;
            if (atChest)
                return true;
            _kick = 0f;
        }
        _aside -= seconds;
        return false;
    }
}
