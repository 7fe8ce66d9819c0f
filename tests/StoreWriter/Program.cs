using Gloomhold.Engine.Storage;
using StoreWriter;

// A child process for the store's crash test: it writes numbered values as fast as it can until it
// is killed, and prints each number once its write is committed, so the test knows what must survive.
// Each value is a long text so that a torn write would show.
using var store = KeyValueStore.Open(args[0]);
Console.WriteLine("ready");
for (var i = 1; ; i++)
{
    store.SetString("PlayerSave1", StoreWriterValue.For(i));
    Console.WriteLine(i);
}
