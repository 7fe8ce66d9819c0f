namespace Gloomhold.Testing;

/// <summary>Catches what an action writes to the console, putting the console back afterwards even
/// when the action throws.</summary>
public static class ConsoleCapture
{
    /// <summary>Runs <paramref name="action"/>; returns what it wrote to the standard output.</summary>
    public static string Out(Action action)
    {
        var caught = new StringWriter();
        var before = Console.Out;
        Console.SetOut(caught);
        try
        {
            action();
        }
        finally
        {
            Console.SetOut(before);
        }
        return caught.ToString();
    }

    /// <summary>Runs <paramref name="action"/>; returns what it wrote to the standard error.</summary>
    public static string Error(Action action)
    {
        var caught = new StringWriter();
        var before = Console.Error;
        Console.SetError(caught);
        try
        {
            action();
        }
        finally
        {
            Console.SetError(before);
        }
        return caught.ToString();
    }
}
