namespace Gloomhold.Game.Hero;

/// <summary>
/// The moments the hero is saved at (<see cref="HeroSave.At"/>): each is a point where the game stands
/// still or changes course, so that what the player has won is in the store before it could be lost.
/// </summary>
public enum SaveMoment
{
    /// <summary>The game pauses or goes on (the pause screen, a conversation, an offer, the introduction).</summary>
    Pause,

    /// <summary>The introduction starts over a game already paused: nothing pauses, but its cleared
    /// first-start flag is kept.</summary>
    TrainingStart,

    /// <summary>The hero has died, before the end-of-run screen opens.</summary>
    Death,

    /// <summary>The free resurrection was refused on the end-of-run screen: a fresh run starts.</summary>
    ResurrectionRefused,

    /// <summary>A resurrection for a rewarded video was chosen, before the video shows.</summary>
    ResurrectionVideo,

    /// <summary>The player starts again after a death.</summary>
    Repeat,

    /// <summary>The hero has passed a teleporter to the next level.</summary>
    Teleport,

    /// <summary>The program went to the background or came back.</summary>
    Background,

    /// <summary>The program closes, whichever way it was asked to.</summary>
    Quit,
}
