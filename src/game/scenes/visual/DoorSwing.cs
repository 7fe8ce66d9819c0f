using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Scenes.Visual;

/// <summary>Opens and closes a door leaf on its hinge, over and over (the room scene's door).</summary>
public sealed class DoorSwing : Component
{
    public float Period { get; set; } = 4f;
    public float OpenAngle { get; set; } = 75f;

    private float _time;

    protected override void FrameTick()
    {
        _time += Time.DeltaTime;
        var phase = _time % Period / Period;
        // Open in the first quarter, stay, close in the third, stay shut.
        var open = phase < 0.25f ? phase * 4f : phase < 0.5f ? 1f : phase < 0.75f ? 1f - (phase - 0.5f) * 4f : 0f;
        Owner.LocalRotation = MathUtil.Yaw(OpenAngle * open * open * (3f - 2f * open));
    }
}
