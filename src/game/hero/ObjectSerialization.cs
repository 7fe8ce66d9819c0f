using Gloomhold.Engine.Serialization;
using Gloomhold.Engine.Storage;

namespace Gloomhold.Game.Hero;

/// <summary>
/// The hero record in the store: Base64 text (with padding, no line breaks) of the record's MS-NRBF
/// stream, as the platform's object serializer writes it. Reading builds nothing but the record's own
/// types and checks the record before the game uses it.
/// </summary>
public static class ObjectSerialization
{
    // One writer, made before the first save and shared by all of them. The game saves from its one
    // thread; the lock keeps two games in one process (tests) from writing into one buffer.
    private static readonly NrbfWriter Writer = new(typeof(PlayerClass).Assembly.FullName!);

    /// <summary>Stores <paramref name="obj"/> under <paramref name="saveTag"/>, replacing what was there.</summary>
    public static void Save(KeyValueStore store, string saveTag, PlayerClass obj) =>
        store.SetString(saveTag, Encode(obj));

    /// <summary>The record stored under <paramref name="saveTag"/>.</summary>
    /// <exception cref="NrbfException">The stored text is not a readable hero record; the message says why.</exception>
    public static PlayerClass Load(KeyValueStore store, string saveTag) => Decode(store.GetString(saveTag));

    /// <summary>The stored text of a record.</summary>
    public static string Encode(PlayerClass obj)
    {
        lock (Writer)
            return Convert.ToBase64String(Writer.Write(obj));
    }

    /// <summary>The record of a stored text; what a newer build stored beyond it is left out.</summary>
    /// <exception cref="NrbfException">The text is not a readable hero record.</exception>
    public static PlayerClass Decode(string text) => Read(text).Value;

    /// <summary>The record of a stored text, with the members the text holds that the record does not
    /// have (a newer build's), which the start must not let a save write over unseen.</summary>
    /// <exception cref="NrbfException">The text is not a readable hero record.</exception>
    public static NrbfRead<PlayerClass> Read(string text)
    {
        byte[] bytes;
        try
        {
            bytes = Convert.FromBase64String(text);
        }
        catch (FormatException e)
        {
            throw new NrbfException("the text is not Base64", e);
        }
        var read = NrbfReader.Read<PlayerClass>(bytes);
        var problem = Check(read.Value);
        return problem == null ? read : throw new NrbfException(problem);
    }

    /// <summary>What the game needs of a loaded record beyond its stream being well formed: its lists
    /// and characteristics are there, and the characteristic table is the named fields themselves.</summary>
    private static string? Check(PlayerClass player)
    {
        if (player.name == null)
            return "the record has no name";
        if (player.inventorySword == null || player.inventoryArtifacte == null || player.currentArtifactes == null)
            return "the record lacks one of its item lists";
        Characteristic?[] named = player.NamedCharacteristics();
        if (player.characterList == null || player.characterList.Length != named.Length)
            return $"the characteristic table has {player.characterList?.Length ?? 0} entries instead of {named.Length}";
        for (var i = 0; i < named.Length; i++)
        {
            if (named[i] == null)
                return $"characteristic {(Bonus)i} is missing";
            if (!ReferenceEquals(player.characterList[i], named[i]))
                return $"characterList[{i}] is not the characteristic {(Bonus)i} itself";
        }
        return null;
    }
}
