using System.Collections;
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;

namespace Gloomhold.Game.Enemies;

/// <summary>The harmless bat of an unlucky chest: shown, it flies up for <see cref="FlightSeconds"/>,
/// then goes back to where it was shown and hides.</summary>
public sealed class Bat : Component
{
    public const float FlightSeconds = 3f;
    public const float Climb = 1.8f;

    private Vector3 firstPosition;

    protected override void OnEnabled()
    {
        firstPosition = Owner.Position;
        StartSequence(Flight());
    }

    protected override void FrameTick() => Owner.Position += Owner.Up * (Climb * Time.DeltaTime);

    private IEnumerator Flight()
    {
        yield return Wait.Seconds(FlightSeconds);
        Owner.Position = firstPosition;
        Owner.SetActive(false);
    }
}
