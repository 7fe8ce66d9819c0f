namespace Gloomhold.Engine.Rendering;

/// <summary>What the renderer is told beyond the scene it draws: written by the game and the program
/// (the command line, a settings page), read by the window every frame, ignored by headless runs.</summary>
public sealed class RenderSettings
{
    /// <summary>The size the 3D scene is drawn at; the dynamic one unless the player picked a size.</summary>
    public RenderScaleChoice Scale { get; set; } = RenderScaleChoice.Auto;

    /// <summary>The most frames a second the window draws; headless runs keep their fixed step.</summary>
    public FrameCapChoice FrameCap { get; set; }

    /// <summary>The recipes of the pictures the interface shows; none until the game gives its own, and
    /// a picture without a recipe is drawn as missing.</summary>
    public IPictureBook? Pictures { get; set; }

    /// <summary>What the window reports back of the interface's cached layer, for the state dump.</summary>
    public UiLayerCounts UiLayer { get; } = new();

    /// <summary>Which groups of baked still parts the next frame draws; the scene's own sight writes it
    /// every frame, and a scene without one leaves it drawing every group.</summary>
    public GroupSight Sight { get; } = new();

    /// <summary>What the window drew in its last frame, for the state dump; null in a headless run,
    /// which draws nothing.</summary>
    public DrawnCounts? LastDrawn { get; set; }
}
