using System.Collections;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Diagnostics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Storage;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Hero;

/// <summary>
/// What the start does with a save the game cannot use as it stands, and with a store that will not
/// take writes. The stored value is kept aside in the store under "PlayerSave1.damaged.N" (a new N
/// each time, never over an earlier one), copied inside the store so that whatever it holds stays as
/// it was. When even that is refused, the run's saves are held so that nothing is written over the
/// only copy. The player is told on screen in the game's language, the console and the journal say why.
/// </summary>
public sealed class SaveRepair
{
    // Entries of the "notices" text resource.
    private const int DamagedKept = 0;
    private const int DamagedHeld = 1;
    private const int MendedKept = 2;
    private const int MendedHeld = 3;
    private const int NotWritable = 4;
    private const int NewerKept = 5;
    private const int NewerHeld = 6;

    private readonly KeyValueStore _store;
    private readonly Journal _journal;
    private readonly ContentFolder _content;
    private readonly GameLanguage _language;
    // What the player is told, as entries of the notices and the key each names, so that the notice can
    // be told again in another language.
    private readonly List<(int Entry, string? Key)> _notices = [];

    public SaveRepair(KeyValueStore store, Journal journal, ContentFolder content, GameLanguage language)
    {
        _store = store;
        _journal = journal;
        _content = content;
        _language = language;
    }

    /// <summary>The key the stored save was last kept under, or null.</summary>
    public string? KeptKey { get; private set; }

    /// <summary>The store refused to keep the save aside: it is the only copy, and the run's saves
    /// must not write over it.</summary>
    public bool KeepRefused { get; private set; }

    /// <summary>What the player is to be told, in the current language, or null when all is well (or
    /// the notices cannot be read).</summary>
    public string? Notice => _notices.Count == 0 ? null : Compose();

    /// <summary>The stored save cannot be read: it is moved aside and the new hero starts without it.
    /// The original goes only once its copy is in the store.</summary>
    public void KeepDamaged(string reason)
    {
        if (Keep(reason) is { } key)
        {
            try
            {
                _store.DeleteKey(HeroSave.SaveKey);
            }
            catch (StoreException e)
            {
                // The copy is safe; the next save replaces the original.
                Console.Error.WriteLine($"gloomhold: the unreadable save stays under \"{HeroSave.SaveKey}\" until the next save ({e.Message}).");
            }
            Console.Error.WriteLine($"gloomhold: the saved hero could not be read: {reason}. It was kept in the store under \"{key}\" and a new hero was started.");
            Tell(DamagedKept, key);
        }
        else
        {
            Console.Error.WriteLine($"gloomhold: the saved hero could not be read: {reason}; it could not be kept aside either, so it was left in place and this run will not save.");
            Tell(DamagedHeld, null);
        }
    }

    /// <summary>The save was read, but it held members a newer build wrote, which this build's saves
    /// leave out, or the named fields had to be set right: the save as it was is kept aside once, and
    /// the original stays until the next save replaces it. Nothing to do when both lists are empty.</summary>
    public void KeepOriginal(IReadOnlyList<string> unknownMembers, IReadOnlyList<string> fields)
    {
        if (unknownMembers.Count == 0 && fields.Count == 0)
            return;
        var newer = string.Join(", ", unknownMembers);
        var mended = string.Join(", ", fields);
        var reasons = new List<string>();
        if (unknownMembers.Count > 0)
            reasons.Add($"members of a newer build: {newer}");
        if (fields.Count > 0)
            reasons.Add($"values that would break play: {mended}");
        var key = Keep(string.Join("; ", reasons));
        var kept = key != null
            ? $"The save as it was is kept in the store under \"{key}\"."
            : "The save as it was could not be kept aside, so this run will not save over it.";
        if (unknownMembers.Count > 0)
        {
            Console.Error.WriteLine($"gloomhold: the saved hero was written by a newer build, with members this build does not know and will not save: {newer}. {kept}");
            Tell(key != null ? NewerKept : NewerHeld, key);
        }
        if (fields.Count > 0)
        {
            Console.Error.WriteLine($"gloomhold: the saved hero had values that would break play, which were set right: {mended}. {kept}");
            Tell(key != null ? MendedKept : MendedHeld, key);
        }
    }

    /// <summary>Tells the player, at the start, when the store refuses writes: nothing of this run
    /// will be saved.</summary>
    public void CheckWritable()
    {
        if (_store.WriteProblem is not { } problem)
            return;
        Console.Error.WriteLine($"gloomhold: the store in {_store.DatabasePath} cannot be written ({problem}); progress made in this run will not be saved.");
        _journal.Write("store not writable", "path", _store.DatabasePath, "reason", problem);
        Tell(NotWritable, null);
    }

    /// <summary>Shows the notice, if any, in <paramref name="place"/>; it follows a switch of the language.</summary>
    /// <returns>Whether a notice is showing.</returns>
    public bool Show(SceneObject? place)
    {
        if (Notice is not { } message || place?.GetComponentInChildren<Text>(includeInactive: true) is not { } text)
            return false;
        text.Value = message;
        string Again() => Compose() ?? message;
        if (text.Owner.GetComponent<LocalizedText>() is { } follower)
            follower.compose = Again;
        else
            text.Owner.AddComponent(new LocalizedText { compose = Again });
        place.SetActive(true);
        return true;
    }

    /// <summary>Hides the notice after <paramref name="seconds"/>; run on a component of the scene.</summary>
    public static IEnumerator HideAfter(SceneObject place, float seconds)
    {
        yield return Engine.Sequences.Wait.Seconds(seconds);
        place.SetActive(false);
    }

    /// <summary>Copies the stored save to the next free "PlayerSave1.damaged.N"; null when the store
    /// refuses.</summary>
    private string? Keep(string reason)
    {
        try
        {
            var n = 1;
            while (_store.HasKey($"{HeroSave.SaveKey}.damaged.{n}"))
                n++;
            var key = $"{HeroSave.SaveKey}.damaged.{n}";
            if (!_store.CopyKey(HeroSave.SaveKey, key))
                throw new StoreException("the save vanished before it could be kept");
            KeptKey = key;
            _journal.Write("damaged save kept", "key", key, "reason", reason);
            return key;
        }
        catch (StoreException e)
        {
            KeepRefused = true;
            Console.Error.WriteLine($"gloomhold: the save could not be kept aside: {e.Message}");
            return null;
        }
    }

    private void Tell(int entry, string? key) => _notices.Add((entry, key));

    /// <summary>The notices told, in the current language; null when none can be read.</summary>
    private string? Compose()
    {
        string[] texts;
        try
        {
            texts = LoadTextFiles.Load(_content, _language.Language, "notices", '/');
        }
        catch (ContentException e)
        {
            // The console has said it all already; the screen stays without the notice.
            Console.Error.WriteLine($"gloomhold: the notice cannot be shown: {e.Message}");
            return null;
        }
        var lines = new List<string>();
        foreach (var (entry, key) in _notices)
        {
            if (entry >= texts.Length)
            {
                Console.Error.WriteLine($"gloomhold: the notices text has no entry {entry}; the notice cannot be shown.");
                continue;
            }
            // A plain replacement: the kept key goes in as it is, and no text can break a format.
            lines.Add(key == null ? texts[entry] : texts[entry].Replace("{0}", key, StringComparison.Ordinal));
        }
        return lines.Count == 0 ? null : string.Join("\n", lines);
    }
}
