using Gloomhold.Engine.Storage;
using StoreWriter;

// A child process for the store's crash test: it writes numbered values as fast as it can until it
// is killed. Each value is a long text so that a torn write would show.
using var store = KeyValueStore.Open(args[0]);
Console.WriteLine("ready");
Console.Out.Flush();
for (var i = 1; ; i++)
    store.SetString("PlayerSave1", StoreWriterValue.For(i));
