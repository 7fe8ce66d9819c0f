/*
 * Drives HeroSave against a real SQLite store in a scratch folder while a second connection makes
 * the writes fail and work again. Refuse switches the failure on and off through triggers, the
 * local Save records the result and the saveFailing flag, and the captured error output shows
 * which saves were reported. Dispose deletes the folder, after the test's own using has closed the
 * game.
 */
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Hero;
using Gloomhold.Testing;
using Microsoft.Data.Sqlite;

namespace Gloomhold.Game.Tests.Run;

/// <summary>Saves that the store refuses for a stretch (a full disk): the player is told once, and
/// again when saving works again, not at every save.</summary>
[Collection(ConsoleCollection.Name)]
public sealed class SaveFailureTests : IDisposable
{
    private const string Full = "database or disk is full";
    private readonly string _folder = ScratchFolder.NewPath("gloomhold-full-");

    public void Dispose()
    {
        ScratchFolder.Delete(_folder);
    }

    /// <summary>From another connection, as another writer of the disk would, makes every write of
    /// the save fail as a full disk does, or lets them through again.</summary>
    private void Refuse(bool refuse)
    {
        // Pooling is off so that disposing the connection really closes the file; a pooled one
        // could keep it open and get in the way of deleting the folder.
        using var connection = new SqliteConnection($"Data Source={Path.Combine(_folder, KeyValueStore.FileName)};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // A save may insert the row or update it, so both need a trigger. RAISE(FAIL) ends the
        // statement with SQLite's constraint error, number 19, which is why the expected message
        // carries that number beside the disk-full text.
        command.CommandText = refuse
            ? $"CREATE TRIGGER refuse_insert BEFORE INSERT ON entries BEGIN SELECT RAISE(FAIL, '{Full}'); END; " +
              $"CREATE TRIGGER refuse_update BEFORE UPDATE ON entries BEGIN SELECT RAISE(FAIL, '{Full}'); END;"
            : "DROP TRIGGER refuse_insert; DROP TRIGGER refuse_update;";
        command.ExecuteNonQuery();
    }

    [Fact]
    public void A_stretch_of_refused_saves_is_said_once_and_the_end_of_it_once()
    {
        using var game = new TestGame(dataFolder: _folder);
        var hero = new HeroState { player = new PlayerClass("Player") { gold = 7 } };
        var store = game.Host.Store;
        var heroSave = new HeroSave();
        // Tells heroSave which host and hero to save, which At relies on below.
        heroSave.SaveInto(game.Host, hero);
        var failing = new List<bool>();
        bool Save()
        {
            var saved = heroSave.At(SaveMoment.Pause);
            failing.Add(heroSave.saveFailing);
            return saved;
        }

        var console = ConsoleCapture.Error(() =>
        {
            Assert.True(Save());
            Refuse(true);
            for (var i = 0; i < 5; i++)
                Assert.False(Save());
            Refuse(false);
            Assert.True(Save());
            Assert.True(Save());
            // A second stretch shows that the recovery rearms the message: it must be printed
            // again.
            Refuse(true);
            Assert.False(Save());
        });

        Assert.Equal(
        [
            $"gloomhold: the hero could not be saved: SQLite Error 19: '{Full}'; the game goes on and tries again at each save",
            "gloomhold: the hero is saved again",
            $"gloomhold: the hero could not be saved: SQLite Error 19: '{Full}'; the game goes on and tries again at each save",
        ], console.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // One value for each of the nine saves: one that works, five refused, two that work, one
        // refused. The flag goes up with the first refusal and down with the first success.
        Assert.Equal([false, true, true, true, true, true, false, false, true], failing);
        Assert.Equal(ObjectSerialization.Encode(hero.player!), store.GetString(HeroSave.SaveKey));
    }
}
