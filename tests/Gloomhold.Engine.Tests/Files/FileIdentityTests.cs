/*
 * Checks that FileIdentity.Of gives equal values for paths that lead to one file and different
 * values otherwise. The constructor builds a folder with two real files, a linked folder, a linked
 * file and a hard link, and the cases reach them by different spellings. Paths to files that do
 * not exist yet are compared too.
 */
using Gloomhold.Engine.Files;
using Gloomhold.Testing;

namespace Gloomhold.Engine.Tests.Files;

public sealed class FileIdentityTests : IDisposable
{
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-identity-");

    public FileIdentityTests()
    {
        Directory.CreateDirectory(Path.Combine(_folder, "real"));
        File.WriteAllText(Path.Combine(_folder, "real", "store.db"), "the player's store");
        File.WriteAllText(Path.Combine(_folder, "real", "other.db"), "another file");
        Directory.CreateSymbolicLink(Path.Combine(_folder, "linked"), Path.Combine(_folder, "real"));
        File.CreateSymbolicLink(Path.Combine(_folder, "store-link"), Path.Combine(_folder, "real", "store.db"));
        // A hard link is a second name with no target path to follow, so resolving links alone
        // cannot match it to store.db.
        SpecialFiles.HardLink(Path.Combine(_folder, "real", "store.db"), Path.Combine(_folder, "second-name.db"));
    }

    public void Dispose() => ScratchFolder.Delete(_folder);

    /// <summary>
    /// Attribute arguments must be constants, so the cases write {f} for the folder, whose path is
    /// known only at run time.
    /// </summary>
    private string At(string spelling) => spelling.Replace("{f}", _folder, StringComparison.Ordinal);

    [Theory]
    [InlineData("{f}/real/store.db", "{f}/real/store.db")]
    [InlineData("{f}/real/./store.db", "{f}/real/store.db")]
    [InlineData("{f}/linked/../real/store.db", "{f}/real/store.db")]
    [InlineData("{f}/linked/store.db", "{f}/real/store.db")]
    [InlineData("{f}/store-link", "{f}/real/store.db")]
    [InlineData("{f}/second-name.db", "{f}/real/store.db")]
    [InlineData("{f}/real/new.jsonl", "{f}/linked/new.jsonl")]
    [InlineData("{f}/real/new/deeper.jsonl", "{f}/linked/./new/deeper.jsonl")]
    [InlineData("{f}/real/", "{f}/linked")]
    public void Spellings_of_one_file_are_one_file(string one, string other)
    {
        // new.jsonl and new/deeper.jsonl do not exist, yet they must match through the linked
        // folder, so links in the existing part of a path count.
        Assert.Equal(FileIdentity.Of(At(one)), FileIdentity.Of(At(other)));
    }

    [Theory]
    [InlineData("{f}/real/store.db", "{f}/real/other.db")]
    [InlineData("{f}/real/store.db", "{f}/real/store.db-wal")]
    [InlineData("{f}/real/new.jsonl", "{f}/real/New.jsonl")]
    [InlineData("{f}/real", "{f}/real/store.db")]
    public void Different_files_are_different(string one, string other)
    {
        // new.jsonl and New.jsonl differ only in case, and neither exists: missing names are
        // compared by exact case.
        Assert.NotEqual(FileIdentity.Of(At(one)), FileIdentity.Of(At(other)));
    }

    [Fact]
    public void A_relative_path_is_taken_from_the_current_folder()
    {
        // The relative path also runs through the linked folder, so both have to be resolved for a
        // match.
        var relative = Path.GetRelativePath(Environment.CurrentDirectory, Path.Combine(_folder, "linked", "store.db"));

        Assert.Equal(FileIdentity.Of(Path.Combine(_folder, "real", "store.db")), FileIdentity.Of(relative));
    }
}
