using Gloomhold.Engine.Scenes;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// What the window does for the game scene behind the loading screen, once it is built and before it
/// goes live, so that its first frame costs what the next ones do: the still architecture baked, a
/// step; then each shader the scene draws with tried once off screen, a step each, which makes the
/// driver compile it then (with an empty shader cache that is the longest part, shown as a slower
/// bar instead of a frozen first frame). The shaders are tried for the first load only: the driver
/// keeps them.
/// </summary>
internal sealed class LoadingWarmUp(Action<Scene> bake, IReadOnlyList<ShaderTrial> trials)
{
    private bool _tried;

    /// <summary>The steps for <paramref name="built"/>, each yielding how far they have come.</summary>
    public IEnumerable<float> Steps(Scene built)
    {
        var total = 1 + (_tried ? 0 : trials.Count);
        bake(built);
        yield return 1f / total;
        if (_tried)
            yield break;
        _tried = true;
        for (var i = 0; i < trials.Count; i++)
        {
            trials[i].Try(built);
            yield return (i + 2f) / total;
        }
    }
}
