using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Controls;

namespace Gloomhold.Game.Run;

/// <summary>The read-out action (F3, unless the player bound another) shows and hides the room
/// read-out (<see cref="LevelInfo"/>), hidden at the start; the desktop's own frame read-out answers
/// the same action.</summary>
public sealed class LevelInfoToggle : Component
{
    /// <summary>The read-out's panel; set by the scene.</summary>
    public SceneObject? readout;

    protected override void FrameTick()
    {
        if (readout != null && Host.Input.GetActionDown(GameActions.Readout))
        {
            readout.SetActive(!readout.ActiveSelf);
            Host.Journal.Write("room read-out", "shown", readout.ActiveSelf);
        }
    }

    /// <summary>Whether the read-out is shown.</summary>
    public bool Shown => readout is { ActiveSelf: true };
}
