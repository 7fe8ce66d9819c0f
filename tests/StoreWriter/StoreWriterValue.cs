namespace StoreWriter;

/// <summary>The value the writer stores in its i-th write.</summary>
public static class StoreWriterValue
{
    public static string For(int i) => i + ":" + new string((char)('a' + i % 26), 20000);
}
