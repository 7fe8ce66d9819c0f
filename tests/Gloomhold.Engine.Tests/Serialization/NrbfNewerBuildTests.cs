/*
 * Writes objects with NrbfWriter and reads the bytes back as the OlderBuild types, to pin down
 * what becomes of members and enumeration values that the reading types lack. Both sets of types
 * can meet in one stream because each is nested in a class called Hoards and the stream leaves the
 * namespace out. The reader returns the value together with the names it could not place.
 */
using Gloomhold.Engine.Serialization;
using Newer = Gloomhold.Engine.Tests.Serialization.NewerBuild.Hoards;
using Older = Gloomhold.Engine.Tests.Serialization.OlderBuild.Hoards;

namespace Gloomhold.Engine.Tests.Serialization;

/// <summary>A stream written by a newer build of the same types: one with members and an enumeration
/// value that the reading build does not have.</summary>
public sealed class NrbfNewerBuildTests
{
    private static byte[] Write(object root) => new NrbfWriter("Tests, Version=2.0.0.0, Culture=neutral, PublicKeyToken=null").Write(root);

    [Fact]
    public void Members_the_types_do_not_have_are_named_once_each_and_the_rest_is_read()
    {
        var newer = new Newer.Hoard
        {
            owner = "Ёрш",
            coin = new Newer.Coin { value = 7, shiny = true },
            spare = new Newer.Coin { value = 9, shiny = true },
            metal = Newer.Metal.silver,
            weight = 40,
        };

        var read = NrbfReader.Read<Older.Hoard>(Write(newer));

        Assert.Equal(("Ёрш", 7, Older.Metal.silver), (read.Value.owner, read.Value.coin!.value, read.Value.metal));
        // Two coins carry shiny, the one in coin and the one in spare, yet its name is listed
        // once.
        Assert.Equal(["Hoards+Coin.shiny", "Hoards+Hoard.spare", "Hoards+Hoard.weight"], read.UnknownMembers);
    }

    [Fact]
    public void A_value_the_enumeration_does_not_name_comes_back_as_its_number()
    {
        var read = NrbfReader.Read<Older.Hoard>(Write(new Newer.Hoard { metal = Newer.Metal.mithril }));

        // A cast is needed here because the older Metal has no name for 7.
        Assert.Equal(7, (int)read.Value.metal);
        Assert.False(Enum.IsDefined(read.Value.metal));
    }

    [Fact]
    public void A_stream_of_the_same_build_has_no_unknown_members()
    {
        var read = NrbfReader.Read<Older.Hoard>(Write(new Older.Hoard { coin = new Older.Coin() }));

        Assert.Empty(read.UnknownMembers);
    }
}
