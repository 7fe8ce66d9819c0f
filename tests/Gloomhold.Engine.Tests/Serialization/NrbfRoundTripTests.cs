/*
 * Sends object graphs through NrbfWriter and NrbfReader and checks that values, nulls and shared
 * references survive, then checks what either side refuses. The nested types are the test data:
 * Root gathers the shapes that must work, while WithProperty and WithDictionary each hold one that
 * must not. Write gives the bytes; most checks go back through NrbfReader, and the one on type
 * names uses the platform's own decoder.
 */
using System.Formats.Nrbf;
using Gloomhold.Engine.Serialization;

namespace Gloomhold.Engine.Tests.Serialization;

/// <summary>What the writer and reader do beyond the hero record's shape: nulls, shared strings,
/// value records holding references, arrays of numbers, and types they refuse.</summary>
public sealed class NrbfRoundTripTests
{
    public sealed class Leaf
    {
        public string? label;
        public double weight;
    }

    /// <summary>
    /// A struct, so its two references are stored within the owner's record rather than as an
    /// object of its own.
    /// </summary>
    public struct Pair
    {
        public string? left;
        public Leaf? right;
    }

    public sealed class Root
    {
        public string? title;
        public string? alias;
        public Pair pair;
        public Leaf?[] leaves = [];
        public long[] counts = [];
        public byte small;
        public List<int>? none;
    }

    public sealed class WithProperty
    {
        public int Hidden { get; set; }
    }

    public sealed class WithDictionary
    {
        public Dictionary<string, int> map = [];
    }

    private static byte[] Write(object root) => new NrbfWriter("Tests, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null").Write(root);

    [Fact]
    public void Nulls_runs_of_nulls_shared_strings_and_inline_values_come_back_as_written()
    {
        var shared = "один";
        var leaf = new Leaf { label = shared, weight = 2.5 };
        // The array holds 1 leaf, 3 nulls, 1 empty leaf, 300 nulls and the first leaf again: 306
        // elements, 303 of them null. The run of 300 is longer than a one-byte count can hold, so
        // both short and long runs are covered.
        var root = new Root
        {
            title = shared,
            alias = shared,
            pair = new Pair { left = null, right = leaf },
            leaves = [leaf, null, null, null, new Leaf(), .. new Leaf?[300], leaf],
            counts = [long.MinValue, 0, long.MaxValue],
            small = 200,
        };

        var back = NrbfReader.Read<Root>(Write(root)).Value;

        Assert.Equal("один", back.title);
        // Identity matters here, not just equal text: one object written twice must come back as
        // one object. The same holds for the leaf below, which is reached through the struct and
        // from both ends of the array.
        Assert.Same(back.title, back.alias);
        Assert.Null(back.pair.left);
        Assert.Same(back.pair.right, back.leaves[0]);
        Assert.Same(back.leaves[0], back.leaves[^1]);
        Assert.Equal(306, back.leaves.Length);
        Assert.Equal(303, back.leaves.Count(l => l == null));
        Assert.NotNull(back.leaves[4]);
        Assert.Equal(2.5, back.leaves[0]!.weight);
        Assert.Equal([long.MinValue, 0, long.MaxValue], back.counts);
        Assert.Equal((byte)200, back.small);
        Assert.Null(back.none);
    }

    [Fact]
    public void The_stream_names_types_without_their_namespace()
    {
        // Decoding without NrbfReader shows the names as they stand in the bytes, so a matching
        // mistake in writer and reader could not hide.
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Write(new Root())));

        Assert.Equal("NrbfRoundTripTests+Root", root.TypeName.FullName);
        Assert.Equal("NrbfRoundTripTests+Pair", root.GetClassRecord("pair")!.TypeName.FullName);
    }

    [Fact]
    public void Types_the_format_cannot_hold_are_refused_when_written()
    {
        Assert.Throws<NotSupportedException>(() => Write(new WithProperty()));
        Assert.Throws<NotSupportedException>(() => Write(new WithDictionary()));
    }

    [Fact]
    public void A_stream_of_another_root_type_is_refused_with_the_names()
    {
        // The root type is checked before a value is handed back, and the message must name both
        // the type found and the type asked for.
        var e = Assert.Throws<NrbfException>(() => NrbfReader.Read<Leaf>(Write(new Root())));

        Assert.Contains("NrbfRoundTripTests+Root", e.Message);
        Assert.Contains("NrbfRoundTripTests+Leaf", e.Message);
    }
}
