using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Desktop;

/// <summary>
/// <c>--render-sounds DIR</c>: synthesises every sound recipe as the game does, writes each clip to
/// DIR as a 16-bit WAV named after it and prints the table of their levels, so that the mix can be
/// listened to and measured outside the game.
/// </summary>
internal static class SoundRender
{
    /// <summary>0 when every clip is written; 2 when the folder cannot be made (nothing is written);
    /// 1 when a recipe is broken or a file cannot be written.</summary>
    public static int Run(string folder)
    {
        Dictionary<string, AudioClip> clips;
        try
        {
            clips = SoundSynth.LoadFolder(new ContentFolder(), ContentWarmUp.AudioFolder);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: a sound recipe cannot be built: {e.Message}");
            return 1;
        }
        string full;
        try
        {
            full = Path.GetFullPath(folder);
            if (File.Exists(full))
                throw new IOException("a file of that name is in the way");
            Directory.CreateDirectory(full);
        }
        catch (Exception e) when (OutputFile.CannotWrite(e))
        {
            Console.Error.WriteLine($"gloomhold: --render-sounds cannot make the folder {folder}: {e.Message}");
            return 2;
        }
        Console.WriteLine(ClipLevels.Heading);
        foreach (var clip in clips.Values.OrderBy(c => c.Name, StringComparer.Ordinal))
        {
            // A clip's name comes from its recipe's file; only its last part names the WAV, so no name
            // can reach outside the folder.
            var path = Path.Combine(full, Path.GetFileName(clip.Name) + ".wav");
            try
            {
                File.WriteAllBytes(path, WavFile.Bytes(clip));
            }
            catch (Exception e) when (OutputFile.CannotWrite(e))
            {
                Console.Error.WriteLine($"gloomhold: {path} cannot be written: {e.Message}");
                return 1;
            }
            Console.WriteLine(ClipLevels.Of(clip));
        }
        Console.WriteLine($"{clips.Count} clips written to {full} (a clip shorter than 400 ms is measured whole, as one block)");
        return 0;
    }
}
