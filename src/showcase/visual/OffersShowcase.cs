using System.Collections;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Services;

namespace Gloomhold.Showcase.Visual;

/// <summary>Opens the gold offer of the training run once an interlude has loaded, and a second later
/// asks for the doubled gold, which plays the interlude; when the result has shown a while, a chest's
/// artifact offer follows.</summary>
public sealed class OffersShowcase : Component
{
    public AdsManager? ads;
    public int amount = 5000;
    public float offerAfter = 0.75f;
    public float interludeAfter = 1f;
    /// <summary>From the end of the interlude to the artifact offer.</summary>
    public float artifactAfter = 2f;

    protected override void FirstFrame() => StartSequence(Show());

    private IEnumerator Show()
    {
        yield return Wait.Seconds(offerAfter);
        ads?.AdInfo(Earned.gold, amount);
        yield return Wait.Seconds(interludeAfter);
        ads?.GoldUp();
        while (ads != null && ads.PanelState != "result")
            yield return null;
        yield return Wait.Seconds(artifactAfter);
        ads?.AdInfo(Earned.artifacte, 1);
    }
}
