using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Physics;

/// <summary>How animation and navigation move a character: through its motor, else its non-kinematic
/// body (both move it in the next physics steps, so walls stay solid), else directly.</summary>
internal static class Drive
{
    public static void Move(SceneObject obj, CharacterMotor? motor, Body? body, Vector3 velocity, float dt)
    {
        if (motor is { IsLive: true })
            motor.Velocity = velocity;
        else if (body is { IsLive: true, IsKinematic: false })
            body.Velocity = velocity;
        else
            obj.Position += velocity * dt;
    }
}
