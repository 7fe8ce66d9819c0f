/*
 * Checks that ContentWarmUp.Run swallows bad content, while a later direct load of the same sound
 * still throws.
 */
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Content;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Scenes;

public sealed class ContentWarmUpTests
{
    [Fact]
    public void Broken_or_missing_content_is_left_for_the_game_scene_to_report()
    {
        var root = ScratchFolder.NewPath("gloomhold-warmup-");
        try
        {
            Directory.CreateDirectory(Path.Combine(root, ContentWarmUp.AudioFolder));
            File.WriteAllText(Path.Combine(root, ContentWarmUp.AudioFolder, "broken.json"), "{ not json");
            var content = new ContentFolder(root);
            // Must return normally, although the folder holds nothing but one unreadable sound
            // file. The scratch folder is deleted even if it throws.
            ContentWarmUp.Run(content);
            Assert.Throws<ContentException>(() => SoundSynth.Load(content, "audio/broken"));
        }
        finally
        {
            ScratchFolder.Delete(root);
        }
    }
}
