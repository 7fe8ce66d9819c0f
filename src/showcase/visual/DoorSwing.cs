using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>Plays a door leaf's "open" and "close" in turn, every half <see cref="Period"/> (the room
/// scene's door).</summary>
public sealed class DoorSwing : Component
{
    public float Period { get; set; } = 4f;

    private float _time;
    private bool _open;

    protected override void FrameTick()
    {
        _time += Time.DeltaTime;
        if (_time < Period / 2)
            return;
        _time = 0;
        _open = !_open;
        GetComponent<Animator>()?.Play(_open ? "open" : "close");
    }
}
