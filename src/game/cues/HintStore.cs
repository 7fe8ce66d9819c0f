using Gloomhold.Engine;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Cues;

/// <summary>
/// The first-time hints and announcements of the hero in play (<see cref="HintState"/> by key), kept in
/// the key-value store beside his save rather than in his record, whose stored layout stays as it is.
/// A fresh hero (<see cref="HeroSave.FreshHero"/>: no save, one that could not be read, "New hero")
/// gets them all again. While the run holds its saves (a practice hero, a damaged save that could not
/// be kept) they live in memory only, from nothing, and the store is neither read nor written. The
/// scene owns it (<c>Scene.State&lt;HintStore&gt;()</c>); the scene's builder opens it.
/// </summary>
public sealed class HintStore
{
    /// <summary>The hint to face the enemies, and the announcement of the first skill unlocked.</summary>
    public const string FaceEnemiesKey = "Hints.faceEnemies";
    public const string FirstSkillKey = "Hints.firstSkill";

    private static readonly string[] Keys = [FaceEnemiesKey, FirstSkillKey];

    private readonly Dictionary<string, HintState> _known = [];
    private GameHost? _host;
    private HeroSave? _save;
    private bool _toldFailure;

    /// <summary>Keeps the hints of <paramref name="host"/>'s store, for the hero <paramref name="save"/>
    /// saves; before any hero is loaded, so that a fresh one at the start is heard.</summary>
    public void Open(GameHost host, HeroSave save)
    {
        _host = host;
        _save = save;
        save.FreshHero += Forget;
    }

    private KeyValueStore? Store => _host is { } host && _save is { saveHeld: false } ? host.Store : null;

    /// <summary>Where the hint <paramref name="key"/> stands; a value the store cannot mean is taken
    /// as the nearest it can (a hint is never given twice for a value beyond done).</summary>
    public HintState Get(string key)
    {
        if (_known.TryGetValue(key, out var known))
            return known;
        var stored = Store is { } store && store.HasKey(key) ? store.GetInt(key) : 0;
        var state = (HintState)Math.Clamp(stored, (int)HintState.Waiting, (int)HintState.Done);
        _known[key] = state;
        return state;
    }

    public void Set(string key, HintState state)
    {
        _known[key] = state;
        Write(store => store.SetInt(key, (int)state));
    }

    /// <summary>A fresh hero: every hint waits again, and the store forgets the old hero's.</summary>
    public void Forget()
    {
        foreach (var key in Keys)
        {
            _known[key] = HintState.Waiting;
            Write(store => store.DeleteKey(key));
        }
    }

    /// <summary>A store that refuses the write (a full disk) costs the hint its memory at the next start
    /// only; the game goes on, and the console says so once.</summary>
    private void Write(Action<KeyValueStore> write)
    {
        if (Store is not { } store)
            return;
        try
        {
            write(store);
        }
        catch (StoreException e)
        {
            if (!_toldFailure)
                Console.Error.WriteLine($"gloomhold: the hints cannot be remembered: {e.Message}");
            _toldFailure = true;
        }
    }
}
