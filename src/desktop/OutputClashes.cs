using Gloomhold.Desktop.Window;
using Gloomhold.Engine.Files;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Run;

namespace Gloomhold.Desktop;

/// <summary>
/// Refuses, before anything is written, a run whose output (<c>--journal</c>, <c>--dump-state</c>,
/// <c>--screenshot</c>) would overwrite what the player keeps or what the run reads: a file of the save
/// store, the window settings, the screen capture, the <c>--input</c> script, the game's content, or
/// another output of the same run. Files are compared as files (<see cref="FileIdentity"/>), so no
/// spelling (a relative path, "./", a symbolic or hard link) gets round it.
/// </summary>
internal static class OutputClashes
{
    private readonly record struct Output(string Option, string Path, FileIdentity Identity);

    /// <summary>Why the run must not start, or null when no output clashes.</summary>
    public static string? Find(CommandLine options, string dataFolder, string contentRoot)
    {
        var outputs = Outputs(options);
        for (var i = 0; i < outputs.Count; i++)
            for (var j = 0; j < i; j++)
                if (outputs[i].Identity == outputs[j].Identity)
                    return $"{outputs[j].Option} {outputs[j].Path} and {outputs[i].Option} {outputs[i].Path} name the same file; give each its own";
        if (outputs.Count == 0)
            return null;
        foreach (var (what, path) in Kept(options, dataFolder, contentRoot))
        {
            var identity = FileIdentity.Of(path);
            foreach (var output in outputs)
                if (output.Identity == identity)
                    return $"{output.Option} {output.Path} would overwrite {what} {path}; choose another file";
        }
        var content = FileIdentity.Of(contentRoot);
        foreach (var output in outputs)
            if (Within(output.Path, content))
                return $"{output.Option} {output.Path} lies in the game's content folder {contentRoot}; choose a file elsewhere";
        return null;
    }

    /// <summary>The outputs this run will write; a headless run writes no screenshot.</summary>
    private static List<Output> Outputs(CommandLine options)
    {
        var outputs = new List<Output>();
        void Add(string option, string? path)
        {
            if (path != null)
                outputs.Add(new Output(option, path, FileIdentity.Of(path)));
        }
        Add("--journal", options.Journal);
        Add("--dump-state", options.DumpState);
        Add("--record", options.Record);
        if (!options.Headless)
            Add("--screenshot", options.Screenshot);
        return outputs;
    }

    /// <summary>The files no output may be, each with what it is for the message.</summary>
    private static IEnumerable<(string What, string Path)> Kept(CommandLine options, string dataFolder, string contentRoot)
    {
        foreach (var file in KeyValueStore.FilesIn(dataFolder))
            yield return ("the save store's file", file);
        foreach (var file in WindowSettings.FilesIn(dataFolder))
            yield return ("the window settings' file", file);
        yield return ("the screen capture", Path.Combine(dataFolder, GameController.CaptureFile));
        if (options.Input != null)
            yield return ("the --input script", options.Input);
        if (!Directory.Exists(contentRoot))
            yield break;
        var all = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true, AttributesToSkip = 0 };
        foreach (var file in Directory.EnumerateFiles(contentRoot, "*", all))
            yield return ("the content file", file);
    }

    /// <summary>Whether a folder above <paramref name="path"/> is <paramref name="folder"/>: a new file
    /// there would be taken for content (every recipe in a folder of them is read).</summary>
    private static bool Within(string path, FileIdentity folder)
    {
        for (var above = Path.GetDirectoryName(Path.GetFullPath(path)); above != null; above = Path.GetDirectoryName(above))
            if (FileIdentity.Of(above) == folder)
                return true;
        return false;
    }
}
