using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Player;

/// <summary>
/// Fades, on the main camera, whatever of the level stands between the camera and the hero: every
/// piece that a line from the camera to a point of his body (<see cref="HeroBody"/>) passes through or
/// near is faded out quickly, and faded in again slowly once it has been clear of them for a moment,
/// so a piece the lines graze at a door or a corner does not flicker. A piece that comes into the way
/// at once (the hero carried somewhere new) is seen through from that frame on. It looks once a frame,
/// at the frame tick, after the physics steps have moved the camera, and before the hidden frames are
/// counted; the renderer draws the faded pieces see-through.
/// </summary>
public sealed class SightCutaway : Component
{
    /// <summary>How near a line of sight a piece comes before it is faded: the hero's girth and a
    /// little more, so a piece that moves into the way is faded before it hides him.</summary>
    public const float Margin = 0.6f;

    /// <summary>Fade gained and lost per second: out in a sixth of a second, back in half a second.</summary>
    public const float FadeOutRate = 6f;
    public const float FadeInRate = 2f;

    /// <summary>Seconds a piece stays faded after the lines last came near it.</summary>
    public const float Hold = 0.3f;

    /// <summary>The hero, "player".</summary>
    public SceneObject? hero;

    private readonly Faded[] _faded = new Faded[PartsRenderer.MostFaded];
    private int _count;
    private LevelSight? _sight;

    /// <summary>How many pieces are faded now.</summary>
    public int FadedCount => _count;

    /// <summary>Faded piece <paramref name="i"/>, in the order they were faded.</summary>
    public PartsRenderer FadedPiece(int i) => _faded[i].Drawing;

    protected override void Created()
    {
        hero ??= Scene.FindWithTag(HeroBuilder.PlayerTag);
        _sight = new LevelSight(Scene);
    }

    protected override void OnDisabled()
    {
        for (var i = 0; i < _count; i++)
            _faded[i].Drawing.Fade = 0f;
        Array.Clear(_faded);
        _count = 0;
    }

    protected override void FrameTick()
    {
        if (hero == null || _sight == null)
            return;
        if (hero.ActiveInHierarchy)
        {
            var eye = Owner.Position;
            for (var i = 0; i < HeroBody.PointCount; i++)
                _sight.Near(eye, HeroBody.Point(hero.Position, i), Margin, this, static (self, drawing, through) => self.Touch(drawing, through));
        }
        Settle(Time.DeltaTime);
    }

    /// <summary>A line of sight passed near <paramref name="drawing"/>, or <paramref name="through"/> it.</summary>
    private void Touch(PartsRenderer drawing, bool through)
    {
        var i = IndexOf(drawing);
        if (i < 0)
        {
            // Past the most the renderer fades the piece stays whole, and the count of hidden
            // frames sees it so.
            if (_count == _faded.Length)
                return;
            i = _count++;
            _faded[i] = new Faded { Drawing = drawing };
        }
        _faded[i].Clear = 0f;
        _faded[i].Through |= through;
    }

    /// <summary>Moves every faded piece's fade a frame's step of <paramref name="seconds"/> on: out
    /// while lines pass near it, in again once they have kept clear of it for <see cref="Hold"/>; one
    /// they pass through is seen through at once. A piece faded in whole is let go.</summary>
    private void Settle(float seconds)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var piece = ref _faded[i];
            var fade = piece.Drawing.Fade + (piece.Clear < Hold ? FadeOutRate : -FadeInRate) * seconds;
            if (piece.Through)
                fade = MathF.Max(fade, PartsRenderer.SeeThrough);
            piece.Drawing.Fade = fade;
            piece.Clear += seconds;
            piece.Through = false;
            if (piece.Drawing.Fade <= 0f)
                RemoveAt(i);
        }
    }

    /// <summary>Lets piece <paramref name="i"/> go, keeping the others in order.</summary>
    private void RemoveAt(int i)
    {
        Array.Copy(_faded, i + 1, _faded, i, _count - i - 1);
        _faded[--_count] = default;
    }

    private int IndexOf(PartsRenderer drawing)
    {
        for (var i = 0; i < _count; i++)
            if (_faded[i].Drawing == drawing)
                return i;
        return -1;
    }

    /// <summary>A piece being faded: its drawing, the seconds since a line of sight last came near it,
    /// and whether one went through it this frame.</summary>
    private struct Faded
    {
        public PartsRenderer Drawing;
        public float Clear;
        public bool Through;
    }
}
