extern alias oracle;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;

namespace Gloomhold.Game.Tests.Oracle;

/// <summary>The platform's object serializer with its default settings, on the oracle's copies of the
/// hero record's classes (which carry the save's type names).</summary>
public static class PlatformSerializer
{
    public static byte[] Serialize(oracle::PlayerClass player)
    {
        using var stream = new MemoryStream();
        new BinaryFormatter().Serialize(stream, player);
        return stream.ToArray();
    }

    /// <summary>Reads a stream of any library name back into the oracle's classes.</summary>
    public static oracle::PlayerClass Deserialize(byte[] bytes)
    {
        using var stream = new MemoryStream(bytes);
        return (oracle::PlayerClass)new BinaryFormatter { Binder = new oracle::SaveOracle.OracleBinder() }.Deserialize(stream);
    }

    public static string LibraryName => typeof(oracle::PlayerClass).Assembly.FullName!;

}
