using System.Text;
using Gloomhold.Engine;
using Gloomhold.Engine.Serialization;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Hero;

/// <summary>
/// The hero's save, in one place: the load at the start (with the repair of a save the game cannot
/// use as it stands), the fresh start, the hold that keeps a run from writing, and the writer. The
/// policy of <see cref="At"/> says which moments write. The hero is saved into the game whose run has
/// begun (<see cref="SaveInto"/>); before that, or in a scene without a run, nothing is written. The
/// scene owns it (<c>Scene.State&lt;HeroSave&gt;()</c>).
/// </summary>
public sealed class HeroSave
{
    public const string SaveKey = "PlayerSave1";

    /// <summary>Set when this run must not save: a damaged save could not be kept aside (saving would
    /// overwrite the only copy of it), or a practice scene plays a hero of its own.</summary>
    public bool saveHeld;

    /// <summary>The last save tried was refused by the store (a full disk...): the player was told
    /// once, and is told again when a save goes through.</summary>
    public bool saveFailing;

    private const string HeldForDamagedSave = "held: a damaged save could not be kept aside";
    private const string HeldForPractice = "held: a practice hero is never saved";
    private string _holdReason = HeldForDamagedSave;

    // The game the hero is saved into, and the hero.
    private GameHost? _game;
    private HeroState? _hero;

    /// <summary>Raised when a fresh hero takes the place of the one before (there was no save, it could
    /// not be read, or the player asked for a new hero), after the record is made: what the store
    /// keeps about the old hero beside his save is his no longer.</summary>
    public event Action? FreshHero;

    /// <summary>The run has begun in <paramref name="game"/>: <paramref name="hero"/> is saved into its
    /// store, and each save is told to its journal.</summary>
    public void SaveInto(GameHost game, HeroState hero) => (_game, _hero) = (game, hero);

    /// <summary>Saves the hero at <paramref name="moment"/>. Every moment writes but one: the
    /// background notice that a quit sends on its way out, since the quit's own save comes right after
    /// it, so that a quit saves once.</summary>
    /// <returns>Whether the record was written.</returns>
    public bool At(SaveMoment moment)
    {
        if (_game is not { } game)
            return false;
        if (moment == SaveMoment.Background && game.Application.IsQuitting)
            return false;
        return PlayerSave(game);
    }

    /// <summary>A scene whose hero is its own (the practice hall, the death scene) keeps the player's
    /// saved hero and boards as they are: nothing is saved while it runs, and no score is reported.</summary>
    public void HoldSavesForPractice(ScoreReports reports)
    {
        saveHeld = true;
        _holdReason = HeldForPractice;
        reports.HoldForPractice();
    }

    /// <summary>
    /// Makes the saved hero <paramref name="hero"/>'s record (<see cref="HeroState.player"/>), or a fresh one when
    /// there is none or it cannot be read. A loaded hero has what would break play set right, the items
    /// this catalogue lacks dropped, his sword resolved and the run's score cleared (it never survives
    /// a restart). Nothing is written here; the first save comes at the first moment.
    /// </summary>
    /// <returns>The repair, which knows what to tell the player about the save.</returns>
    public SaveRepair Load(GameHost host, ItemDataBase catalogue, HeroState hero)
    {
        var store = host.Store;
        var repair = new SaveRepair(store, host.Journal, host.Content, host.State<GameLanguage>());
        var bytes = 0;
        if (store.HasKey(SaveKey))
        {
            var text = store.GetString(SaveKey);
            bytes = Encoding.UTF8.GetByteCount(text);
            try
            {
                Mend(ObjectSerialization.Read(text), catalogue, repair, hero);
                host.Journal.Write("load", "key", SaveKey, "bytes", bytes, "fresh hero", false);
                return HoldUnlessKept(repair);
            }
            catch (NrbfException e)
            {
                repair.KeepDamaged(e.Message);
            }
        }
        host.Journal.Write("load", "key", SaveKey, "bytes", bytes, "fresh hero", true);
        Fresh(catalogue, hero);
        HoldUnlessKept(repair);
        FreshHero?.Invoke();
        return repair;
    }

    /// <summary>Starts over with a fresh hero: the save is deleted and the start's load runs again.
    /// While saves are held the stored save is not this hero's to throw away: the fresh hero is made
    /// without touching it.</summary>
    /// <returns>The repair of the new load, or null when the store was left alone.</returns>
    public SaveRepair? StartOver(GameHost host, ItemDataBase catalogue, HeroState hero)
    {
        if (saveHeld)
        {
            Fresh(catalogue, hero);
            FreshHero?.Invoke();
            return null;
        }
        try
        {
            host.Store.DeleteKey(SaveKey);
        }
        catch (StoreException e)
        {
            Console.Error.WriteLine($"gloomhold: the old save could not be deleted: {e.Message}");
        }
        return Load(host, catalogue, hero);
    }

    /// <summary>Sets a read record right for play, as the scene's hero from the start.</summary>
    private static void Mend(NrbfRead<PlayerClass> read, ItemDataBase catalogue, SaveRepair repair, HeroState hero)
    {
        var loaded = read.Value;
        hero.player = loaded;
        var mended = RecordRanges.BringIntoRange(loaded);
        var dropped = CatalogueFit.DropUnknownItems(loaded, catalogue);
        // The stored values counted the artifacts that were worn; those that were dropped or taken off
        // take their bonuses with them.
        if (ArtifactCells.Fit(loaded, mended) || dropped)
            loaded.UpdateAbilitys(catalogue);
        repair.KeepOriginal(read.UnknownMembers, mended);
        loaded.sword = CatalogueFit.SwordOf(loaded, catalogue);
        loaded.score = 0;
    }

    /// <summary>A fresh hero with the catalogue's first sword.</summary>
    private static void Fresh(ItemDataBase catalogue, HeroState hero)
    {
        var fresh = new PlayerClass("Player");
        hero.player = fresh;
        fresh.inventorySword.Add(catalogue.swords[0].index);
        fresh.sword = catalogue.swords[0];
        fresh.UpdateAbilitys(catalogue);
    }

    /// <summary>A save the repair could not keep aside holds the run's saves, so that nothing is
    /// written over the only copy.</summary>
    private SaveRepair HoldUnlessKept(SaveRepair repair)
    {
        if (repair.KeepRefused)
            saveHeld = true;
        return repair;
    }

    /// <summary>Stores the hero record under <see cref="SaveKey"/>. A store that cannot be written is
    /// reported on the console, once until a save goes through again, and the game goes on: the record
    /// is still in memory and the next save tries again.</summary>
    private bool PlayerSave(GameHost game)
    {
        if (_hero?.player is not { } player)
            return false;
        if (saveHeld)
        {
            if (_holdReason == HeldForDamagedSave)
                Console.Error.WriteLine("gloomhold: the hero is not saved in this run, so that the damaged save that could not be kept is not overwritten.");
            game.Journal.Write("save not written", "key", SaveKey, "reason", _holdReason);
            return false;
        }
        try
        {
            var text = ObjectSerialization.Encode(player);
            game.Store.SetString(SaveKey, text);
            game.Journal.Write("save", "key", SaveKey, "bytes", text.Length);
            if (saveFailing)
                Console.Error.WriteLine("gloomhold: the hero is saved again");
            saveFailing = false;
            return true;
        }
        catch (Exception e) when (e is StoreException or IOException or InvalidOperationException)
        {
            // A store that refuses one save mostly refuses the next ones too (a full disk): the console
            // says so once a stretch, the journal at every save that was not written.
            if (!saveFailing)
                Console.Error.WriteLine($"gloomhold: the hero could not be saved: {e.Message.TrimEnd('.')}; the game goes on and tries again at each save");
            saveFailing = true;
            game.Journal.Write("save not written", "key", SaveKey, "reason", e.Message);
            return false;
        }
    }
}
