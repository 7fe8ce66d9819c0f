using System.Numerics;
using Gloomhold.Engine.Input;

namespace Gloomhold.Engine.Recording;

/// <summary>
/// What the engine's input held in one step, after the devices or a script fed it: every key, pointer
/// button and pad button, the pointer, the stick, the wheel, the typed text, the window's size, the
/// step's length, the scene build steps it took and whether the program was in the background. A recording is a row of these; a replay feeds them
/// back in place of the devices.
/// </summary>
public sealed class InputStep
{
    public readonly bool[] Keys = new bool[KeyNames.Count];
    public readonly bool[] PointerButtons = new bool[InputSnapshot.PointerButtonCount];
    public readonly bool[] PadButtons = new bool[PadButtonNames.Count + 1];

    public Vector2 Pointer;
    public Vector2 Stick;
    public float Wheel;
    public string Typed = "";
    public Vector2 ScreenSize;
    public float DeltaTime;
    /// <summary>The build steps a scene loading in the background took in this frame.</summary>
    public int BuildSteps;
    /// <summary>The program was in the background (the window lost the focus or was minimised).</summary>
    public bool Away;

    /// <summary>Takes the state the input phase settled on.</summary>
    internal void Take(InputSnapshot current, Vector2 screen, in FrameConditions frame)
    {
        BuildSteps = frame.BuildSteps;
        Away = frame.Away;
        current.CopyStateTo(Keys, PointerButtons, PadButtons);
        Pointer = current.PointerPosition;
        Stick = current.GamepadLeftStick;
        Wheel = current.ScrollWheel;
        Typed = current.TypedText;
        ScreenSize = screen;
        DeltaTime = frame.DeltaTime;
    }

    /// <summary>Puts this step into the devices' state for the next frame, whole, so nothing the devices
    /// or a bot left there counts.</summary>
    internal void FeedTo(InputSnapshot next)
    {
        next.ReleaseAll();
        next.SetStateFrom(Keys, PointerButtons, PadButtons);
        next.PointerPosition = Pointer;
        next.GamepadLeftStick = Stick;
        next.ScrollWheel = Wheel;
        next.Type(Typed);
    }

    public void CopyTo(InputStep target)
    {
        Array.Copy(Keys, target.Keys, Keys.Length);
        Array.Copy(PointerButtons, target.PointerButtons, PointerButtons.Length);
        Array.Copy(PadButtons, target.PadButtons, PadButtons.Length);
        target.Pointer = Pointer;
        target.Stick = Stick;
        target.Wheel = Wheel;
        target.Typed = Typed;
        target.ScreenSize = ScreenSize;
        target.DeltaTime = DeltaTime;
        target.BuildSteps = BuildSteps;
        target.Away = Away;
    }
}
