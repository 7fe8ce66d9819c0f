namespace Gloomhold.Engine.Tests.Scenes;

/// <summary>The game's event channels are plain static events; these are the semantics it relies on.</summary>
public sealed class ChannelTests
{
    private static event Action? Channel;

    private static void Raise() => Channel?.Invoke();

    [Fact]
    public void Unsubscribing_removes_the_last_equal_registration_and_a_handler_leaving_mid_raise_does_not_disturb_it()
    {
        var log = new List<string>();
        Action a = () => log.Add("a");
        Action b = () => log.Add("b");
        Action leaver = null!;
        leaver = () =>
        {
            log.Add("leaver");
            Channel -= leaver;
            Channel -= b;
        };
        Channel = null;
        Channel += a;
        Channel += b;
        Channel += a;
        Channel -= a;
        Raise();
        Assert.Equal(["a", "b"], log);

        log.Clear();
        Channel += leaver;
        Channel += a;
        Raise();
        // The raise works on the list as it was when it began.
        Assert.Equal(["a", "b", "leaver", "a"], log);
        log.Clear();
        Raise();
        Assert.Equal(["a", "a"], log);
        Channel = null;
        Raise();
    }
}
