namespace Gloomhold.Game.Cues;

/// <summary>Where a first-time hint stands for the hero in play, as the store keeps it.</summary>
public enum HintState
{
    /// <summary>Not given yet: it waits for its moment.</summary>
    Waiting = 0,
    /// <summary>Given and not yet done: it shows again at the next start until it is.</summary>
    Showing = 1,
    /// <summary>Done: never again for this hero.</summary>
    Done = 2,
}
