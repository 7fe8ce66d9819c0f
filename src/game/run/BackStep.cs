namespace Gloomhold.Game.Run;

/// <summary>One place in the back key's order: the screen by its object name, whether it is on top of
/// what comes after it now, what the key does to it and how.</summary>
public sealed record BackStep(string Screen, Func<bool> IsUp, BackDeed Deed, Action? Act = null)
{
    /// <summary>The deed as the journal and the dump name it.</summary>
    public string DeedName => Deed switch
    {
        BackDeed.Close => "close",
        BackDeed.GoOn => "go on",
        BackDeed.Hold => "hold",
        BackDeed.LeaveField => "leave field",
        BackDeed.Pause => "pause",
        _ => "nothing",
    };
}
