using Gloomhold.Engine.Animation;

namespace Gloomhold.Game.Rooms;

/// <summary>The door leaf's animation controller as data: shut at rest, then "open" and "close",
/// each holding its last pose. The leaf's swing follows the state (see <see cref="DoorLeaf"/>).</summary>
public static class DoorAnimations
{
    public const float OpenSeconds = 0.9f;
    public const float CloseSeconds = 0.7f;

    public static AnimatorController Controller() => new()
    {
        Name = "door",
        DefaultState = "shut",
        States =
        [
            new() { Name = "shut", Loop = true, Length = 1f },
            new() { Name = "open", Length = OpenSeconds },
            new() { Name = "close", Length = CloseSeconds },
        ],
    };
}
