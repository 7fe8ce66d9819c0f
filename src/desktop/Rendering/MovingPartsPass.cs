using Gloomhold.Engine.Rendering;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// Draws the parts of the frame that move, in view, in one batch, the marks that go over the figures
/// last in it; then those marks once more over what is drawn so far, in a batch of their own. In the
/// first they are tested against depth like the rest, which leaves their depth for the architecture
/// drawn after to hide them behind a wall; in the second the figures in front of them do not hide
/// them. Allocates nothing once its list has grown.
/// </summary>
internal sealed class MovingPartsPass
{
    private readonly List<PartsRenderer> _over = [];

    /// <param name="seeThrough">What is faded out of the hero's way this frame: drawn by that pass
    /// after the solid ones, not here.</param>
    public void Draw(IReadOnlyList<PartsRenderer> drawn, Frustum frustum, float clock, IPartBatch batch, SeeThroughPass? seeThrough = null)
    {
        _over.Clear();
        // By index: a foreach over the list's interface would box its enumerator every frame.
        for (var i = 0; i < drawn.Count; i++)
        {
            var renderer = drawn[i];
            var bounds = renderer.Bounds;
            if (!frustum.Sees(bounds.Centre, bounds.Radius) || (seeThrough?.Takes(renderer) ?? false))
                continue;
            if (renderer.OverFigures)
            {
                _over.Add(renderer);
                continue;
            }
            Emit(renderer, clock, batch);
        }
        foreach (var renderer in _over)
            Emit(renderer, clock, batch);
        batch.Flush();
        if (_over.Count == 0)
            return;
        // Set first: a batch that fills up on the way draws what it holds in the same way.
        batch.DrawsOver = true;
        foreach (var renderer in _over)
            Emit(renderer, clock, batch);
        batch.Flush();
        batch.DrawsOver = false;
    }

    private static void Emit(PartsRenderer renderer, float clock, IPartBatch batch)
    {
        renderer.EmitMovingParts(batch, clock);
        if (!renderer.Still)
            renderer.EmitStillParts(batch);
    }
}
