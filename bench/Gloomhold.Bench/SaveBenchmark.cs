extern alias oracle;
using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using BenchmarkDotNet.Attributes;
using Gloomhold.Engine.Serialization;
using Gloomhold.Engine.Storage;
using Gloomhold.Game.Hero;

namespace Gloomhold.Bench;

/// <summary>
/// Save and load of a full hero record (a hero well into the game), through the store as the game
/// does it, beside the platform serializer's encode and decode of the very same record.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmark
{
    private const string Key = "PlayerSave1";
    private string _folder = null!;
    private KeyValueStore _store = null!;
    private PlayerClass _player = null!;
    private oracle::PlayerClass _platformPlayer = null!;
    private byte[] _bytes = null!;
    private string _text = null!;
    private byte[] _platformBytes = null!;
    private BinaryFormatter _formatter = null!;
    private NrbfWriter _writer = null!;

    [GlobalSetup]
    public void Setup()
    {
        // The benchmark's generated program does not inherit the project's switch for the platform serializer.
        AppContext.SetSwitch("System.Runtime.Serialization.EnableUnsafeBinaryFormatterSerialization", true);
        _folder = Path.Combine(Path.GetTempPath(), "gloomhold-bench-" + Guid.NewGuid().ToString("N"));
        _store = KeyValueStore.Open(_folder);
        _player = new PlayerClass("Витязь");
        _player.inventorySword.AddRange([0, 1, 2, 3, 4]);
        _player.inventoryArtifacte.AddRange([0, 2, 4, 6, 8, 10, 12, 14]);
        _player.currentArtifactes.AddRange([1, 3, 5, 7, 9]);
        _player.gold = 98765;
        for (var i = 0; i < 14; i++)
            _player.SetExperience();
        _writer = new NrbfWriter(typeof(PlayerClass).Assembly.FullName!);
        _bytes = _writer.Write(_player);
        _text = ObjectSerialization.Encode(_player);
        _store.SetString(Key, _text);
        // The same record in the classes the platform serializer knows, read from our own stream.
        _formatter = new BinaryFormatter { Binder = new oracle::SaveOracle.OracleBinder() };
        _platformPlayer = (oracle::PlayerClass)_formatter.Deserialize(new MemoryStream(_bytes));
        _platformBytes = PlatformEncode();
        Console.WriteLine($"// stream: ours {_bytes.Length} bytes ({_text.Length} Base64 characters), platform {_platformBytes.Length} bytes");
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Benchmark(Description = "save: encode + Base64 + store write")]
    public void Save() => ObjectSerialization.Save(_store, Key, _player);

    [Benchmark(Description = "load: store read + Base64 + decode + map")]
    public PlayerClass Load() => ObjectSerialization.Load(_store, Key);

    [Benchmark(Description = "ours: encode")]
    public byte[] Encode() => _writer.Write(_player);

    [Benchmark(Description = "ours: decode + map")]
    public PlayerClass Decode() => NrbfReader.Read<PlayerClass>(_bytes).Value;

    [Benchmark(Baseline = true, Description = "platform: encode")]
    public byte[] PlatformEncode()
    {
        using var stream = new MemoryStream();
        _formatter.Serialize(stream, _platformPlayer);
        return stream.ToArray();
    }

    [Benchmark(Description = "platform: decode")]
    public object PlatformDecode() => _formatter.Deserialize(new MemoryStream(_platformBytes));

}
