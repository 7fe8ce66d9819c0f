namespace Gloomhold.Engine.Widgets;

/// <summary>How large the interface is drawn, as a share of the size that fits the window's height
/// (the 1280 x 720 canvas on a window 720 pixels high): the fitted size, or a fixed share smaller or
/// larger. A screen never grows past the room it needs (<see cref="Screen.MinCanvas"/>).</summary>
public enum InterfaceScaleChoice
{
    Auto,
    Percent75,
    Percent125,
    Percent150,
}
