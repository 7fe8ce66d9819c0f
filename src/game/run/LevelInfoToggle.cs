using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Run;

/// <summary>F3 shows and hides the room read-out (<see cref="LevelInfo"/>), hidden at the start; the
/// desktop's own frame read-out answers the same key.</summary>
public sealed class LevelInfoToggle : Component
{
    public const string Key = "f3";

    /// <summary>The read-out's panel; set by the scene.</summary>
    public SceneObject? readout;

    protected override void FrameTick()
    {
        if (readout != null && Host.Input.GetKeyDown(Key))
        {
            readout.SetActive(!readout.ActiveSelf);
            Host.Journal.Write("room read-out", "shown", readout.ActiveSelf);
        }
    }

    /// <summary>Whether the read-out is shown.</summary>
    public bool Shown => readout is { ActiveSelf: true };
}
