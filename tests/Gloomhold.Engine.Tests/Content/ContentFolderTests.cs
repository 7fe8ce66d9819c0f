/*
 * Checks how ContentFolder finds and reads assets, against a small tree that the constructor
 * writes to a scratch folder and Dispose removes. xUnit makes a new instance for each case, so a
 * case may add files without affecting the others. Absent assets come back as null, while broken
 * or unreadable ones throw a ContentException that names the file.
 */
using Gloomhold.Engine.Content;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Content;

public sealed class ContentFolderTests : IDisposable
{
    private readonly string _root = ScratchFolder.NewPath("gloomhold-content-");

    public ContentFolderTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "DataBase", "Items"));
        Directory.CreateDirectory(Path.Combine(_root, "RU"));
        // The trailing comma and the Cyrillic name are deliberate: the loader has to accept both.
        File.WriteAllText(Path.Combine(_root, "DataBase", "Items", "ItemData.json"), """{ "name": "Меч", "level": 3, }""");
        File.WriteAllText(Path.Combine(_root, "RU", "info.txt"), "один/два");
        File.WriteAllText(Path.Combine(_root, "broken.json"), "{ \"name\": ");
        // This file lies outside the root, so deleting the root does not remove it and Dispose
        // deletes it by name.
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "outside-" + Path.GetFileName(_root) + ".txt"), "secret");
    }

    public void Dispose()
    {
        ScratchFolder.Delete(_root);
        File.Delete(Path.Combine(Path.GetTempPath(), "outside-" + Path.GetFileName(_root) + ".txt"));
    }

    /// <summary>
    /// The lower-case public fields match the JSON keys, so loading must fill fields and not only
    /// properties.
    /// </summary>
    public sealed class Entry
    {
        public string name = "";
        public int level;
    }

    [Fact]
    public void Assets_load_by_path_without_extension_and_missing_ones_are_null()
    {
        var content = new ContentFolder(_root);
        Assert.Equal("один/два", content.LoadText("RU/info"));
        var entry = content.LoadJson<Entry>("DataBase/Items/ItemData")!;
        Assert.Equal(("Меч", 3), (entry.name, entry.level));
        Assert.Null(content.LoadText("EN/info"));
        // A path that climbs out of the root gives null, just as a missing asset does.
        Assert.Null(content.LoadText("../outside-" + Path.GetFileName(_root)));
        Assert.Equal("один/два", new ContentFolder(_root + Path.DirectorySeparatorChar).LoadText("RU/info"));
    }

    [Fact]
    public void A_broken_json_asset_names_its_file()
    {
        var e = Assert.Throws<ContentException>(() => new ContentFolder(_root).LoadJson<Entry>("broken"));
        Assert.Contains("broken.json", e.Message);
    }

    [Theory]
    [InlineData("a named pipe")]
    [InlineData("a character device")]
    [InlineData("larger than 8 MiB")]
    public void A_content_file_that_is_not_a_plain_file_of_a_bounded_size_stops_the_start_naming_it(string thing)
    {
        var file = Path.Combine(_root, "RU", "skills.txt");
        switch (thing)
        {
            case "a named pipe":
                SpecialFiles.NamedPipe(file);
                break;
            case "a character device":
                File.CreateSymbolicLink(file, "/dev/zero");
                break;
            // SetLength makes the file one byte too large without writing its contents.
            default:
                using (var big = File.Create(file))
                    big.SetLength(ContentFolder.MaxFileBytes + 1);
                break;
        }
        try
        {
            // Opening a pipe that has no writer can block for good, so the load gets five seconds
            // and a regression fails instead of hanging the run.
            Assert.True(SpecialFiles.EndsWithin(TimeSpan.FromSeconds(5), () => new ContentFolder(_root).LoadText("RU/skills"), out var load),
                "the load waits on the file");
            var e = Assert.Throws<ContentException>(() => load.GetAwaiter().GetResult());
            Assert.StartsWith(file + ": ", e.Message);
            Assert.Contains(thing, e.Message);
        }
        finally
        {
            // Done even after a failure, so that a load still waiting on the pipe is let go.
            if (thing == "a named pipe")
                SpecialFiles.ReleaseReader(file);
        }
    }
}
