namespace Gloomhold.Engine.Content;

/// <summary>A content file is missing or broken; the message names the file and the problem.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string asset, string? file, string problem, Exception? inner)
        : base($"{file ?? asset}: {problem}", inner)
    {
        Asset = asset;
        Problem = problem;
    }

    public string Asset { get; }
    public string Problem { get; }
}
