namespace Gloomhold.Engine.Rendering;

/// <summary>How large the 3D scene is drawn before it is scaled up to the window: a fixed share of the
/// window's width and height, or chosen frame by frame to keep the frame time in budget. The
/// interface is always drawn at the window's full resolution.</summary>
public enum RenderScaleChoice
{
    Auto,
    Full,
    ThreeQuarters,
    Half,
}
