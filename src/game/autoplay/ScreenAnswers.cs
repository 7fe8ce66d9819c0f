using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Menu;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Autoplay;

/// <summary>
/// What the player bot answers on a screen that waits for the player, as a person would: the first
/// answer of a conversation, nothing while an interlude plays, the plain gold of an offer (else its video
/// when one is loaded, else its close button) and then the result's OK, the leaderboard's Close and the
/// pause screen's Continue. The screens are found once, when the bot starts.
/// </summary>
internal sealed class ScreenAnswers
{
    private readonly SceneObject? _answers;
    private readonly AdsManager? _ads;
    private readonly InterludeScreen? _interlude;
    private readonly LeaderboardScreen? _board;
    private readonly SceneObject? _pauseContinue;

    public ScreenAnswers(Scene scene)
    {
        _answers = scene.FindComponents<DialogueManager>(includeInactive: true).FirstOrDefault()?.dialogueWindows?.FindPath("panel/answers");
        _ads = scene.FindComponents<AdsManager>(includeInactive: true).FirstOrDefault();
        _interlude = scene.FindComponents<InterludeScreen>(includeInactive: true).FirstOrDefault();
        _board = scene.FindComponents<LeaderboardScreen>(includeInactive: true).FirstOrDefault();
        _pauseContinue = scene.FindComponents<PauseMenu>(includeInactive: true).FirstOrDefault()?.Owner.FindPath("panel/continue");
    }

    /// <summary>What the bot does about the screen up now and what it clicks (null: it waits); null
    /// when no screen waits for it.</summary>
    public (string Doing, SceneObject? Click)? Answer()
    {
        if (_answers is { ActiveInHierarchy: true })
            return ("answering", _answers.Children.FirstOrDefault(c => c.ActiveSelf));
        if (_interlude is { IsShown: true })
            return ("watching", null);
        switch (_ads?.PanelState)
        {
            case "offer":
                return ("taking the offer", OfferChoice(_ads));
            case "result":
                return ("taking the offer", _ads.buttonOk);
        }
        if (_board is { IsShown: true })
            return ("closing the board", _board.closeButton?.Owner);
        if (_pauseContinue is { ActiveInHierarchy: true })
            return ("going on", _pauseContinue);
        return null;
    }

    private static SceneObject? OfferChoice(AdsManager ads)
    {
        if (ads.buttonGold?.FindChild("take") is { ActiveInHierarchy: true } take)
            return take;
        if (ads.buttonAds is { ActiveInHierarchy: true } video && ads.CheckAds())
            return video;
        return ads.close;
    }
}
