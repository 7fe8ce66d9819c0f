namespace Gloomhold.Engine.Rendering;

/// <summary>How many frames a second the window draws at most: a cap (the display's own refresh, by
/// vsync, where the cap reaches it), or as many as the machine makes, with vsync off.</summary>
public enum FrameCapChoice
{
    Fps60,
    Fps30,
    Fps120,
    Uncapped,
}
