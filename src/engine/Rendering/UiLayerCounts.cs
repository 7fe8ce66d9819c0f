namespace Gloomhold.Engine.Rendering;

/// <summary>How often the window drew the interface's cached layer again (its look changed) and how
/// often it put the layer up as it was, over a run; headless runs draw nothing and leave both at 0.</summary>
public sealed class UiLayerCounts
{
    public int Redraws { get; private set; }
    public int Cached { get; private set; }

    public void CountRedraw() => Redraws++;
    public void CountCached() => Cached++;
}
