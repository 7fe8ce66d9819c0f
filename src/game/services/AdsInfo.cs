using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Services;

/// <summary>On the parent of the reward panels: on its first frame it takes its children 0 and 1 as
/// the offer panel and the result panel and hides them, so the scene starts without them.</summary>
public sealed class AdsInfo : Component
{
    public const int OfferChild = 0;
    public const int ResultChild = 1;

    public SceneObject? adsInfo;
    public SceneObject? adsResult;

    protected override void FirstFrame()
    {
        adsInfo = Owner.ChildCount > OfferChild ? Owner.GetChild(OfferChild) : null;
        adsResult = Owner.ChildCount > ResultChild ? Owner.GetChild(ResultChild) : null;
        adsInfo?.SetActive(false);
        adsResult?.SetActive(false);
    }

    public void SetInfo()
    {
    }
}
