/*
 * Checks that the hero's save keeps to the binary format of the .NET serializer (NRBF), for
 * writing and for reading. Heroes written by the game are compared with the platform serializer's
 * output or read by it, its streams are loaded by the game, and damaged texts must be refused with
 * a reason. The oracle alias keeps apart two sets of types with the same names, and Mirror carries
 * heroes between them. Encode and Decode turn a hero into Base64 text and back; Read also reports
 * stored members that the record does not have.
 */
extern alias oracle;
using System.Formats.Nrbf;
using System.Text;
using Gloomhold.Engine.Serialization;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Tests.Oracle;

namespace Gloomhold.Game.Tests.Hero;

public sealed class SaveFormatTests
{
    /// <summary>
    /// The stream lists the member names in this order and with this spelling, so both are part of
    /// the save format. Renaming or moving a field of the record changes what is stored.
    /// </summary>
    private static readonly string[] DeclaredMembers =
    [
        "name", "level", "playerLevel", "gold", "keys", "score", "experience", "experiencePoint",
        "experiencePointBonus", "currentExperience", "settings", "inventorySword", "indicatorSwordList",
        "currentSwordIndex", "indicatorRelicList", "indicatorStory", "indicatorStoryDialogue",
        "inventoryArtifacte", "currentArtifactes", "cellArtifactes", "characterList", "attack", "helth",
        "armor", "accurcy", "miner", "jesus", "medal", "lucky", "fire", "ice", "electricity", "death",
        "statePlayerForDialogue", "itemMeet", "storyMeet", "bossMeet", "demonMeet", "firstBoss", "firstDemon",
        "firstDead", "carma", "nul", "currentDead", "dungeonLevel", "gameLevel",
    ];

    /// <summary>A hero well into the game: owned and equipped items, changed settings, a Cyrillic name.</summary>
    public static PlayerClass Veteran()
    {
        // The Cyrillic name tells bytes from characters: its 9 characters take 17 bytes in UTF-8,
        // and the stream's length prefix counts bytes.
        var p = new PlayerClass("Витязь Ёж");
        p.inventorySword.AddRange([0, 2, 3]);
        p.currentSwordIndex = 2;
        // Artifact 7 is owned twice, so a loader that dropped duplicates would be noticed.
        p.inventoryArtifacte.AddRange([4, 7, 7, 16]);
        p.currentArtifactes.AddRange([1, 5]);
        p.gold = 12345;
        p.score = 1200;
        p.keys = 3;
        p.experiencePoint = 4;
        p.currentExperience = 999;
        // Six level-ups lead to level 7 with 3 cells and a threshold of 1150 * 28 = 32200.
        for (var i = 0; i < 6; i++)
            p.SetExperience();
        p.settings = new Settings(true, 0.25f, 0.75f, 1.5f, false);
        // Later tests count on this 17 when they look for the attack's bonus in the stream and
        // after loading.
        p.attack.bonus = p.attack.value = 17;
        p.lucky.isUp = true;
        p.carma = CharactersClass.Carma.divine;
        p.statePlayerForDialogue = CharactersClass.StatePlayerForDialogue.CommonMeet;
        p.bossMeet = p.firstBoss = true;
        p.dungeonLevel = -1;
        p.gameLevel = 3;
        return p;
    }

    public static TheoryData<string> Heroes => ["fresh", "veteran"];

    private static PlayerClass Hero(string which) => which == "fresh" ? new PlayerClass("Player") : Veteran();

    [Theory]
    [MemberData(nameof(Heroes))]
    public void Our_stream_is_byte_for_byte_what_the_platform_serializer_writes(string which)
    {
        var hero = Hero(which);

        // The library name is written into the stream, so the writer is given the platform side's
        // name; with another one the bytes would differ there.
        var ours = new NrbfWriter(PlatformSerializer.LibraryName).Write(hero);
        var platform = PlatformSerializer.Serialize(Mirror.ToOracle(hero));

        Assert.Equal(Convert.ToHexString(platform), Convert.ToHexString(ours));
    }

    [Fact]
    public void The_saved_text_decodes_into_the_members_in_declaration_order_with_the_characteristics_shared()
    {
        var text = ObjectSerialization.Encode(Veteran());

        // Padded Base64 has a length divisible by four, and the text must be a single line.
        Assert.Equal(0, text.Length % 4);
        Assert.DoesNotContain('\n', text);
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(Convert.FromBase64String(text)));
        Assert.Equal("PlayerClass", root.TypeName.FullName);
        Assert.Equal(DeclaredMembers, root.MemberNames);
        Assert.Equal("Витязь Ёж", root.GetString("name"));
        var settings = root.GetClassRecord("settings")!;
        Assert.Equal("Settings", settings.TypeName.FullName);
        Assert.Equal(["mute", "music", "sound", "joystick", "firstStart"], settings.MemberNames);
        Assert.Equal(0.75f, settings.GetSingle("sound"));
        var list = root.GetClassRecord("inventoryArtifacte")!;
        Assert.True(list.TypeNameMatches(typeof(List<int>)));
        Assert.Equal(["_items", "_size", "_version"], list.MemberNames);
        // _size counts the items in use, while _items may be longer because of the list's spare
        // capacity.
        Assert.Equal(4, list.GetInt32("_size"));
        Assert.Equal("CharactersClass+Carma", root.GetClassRecord("carma")!.TypeName.FullName);
        Assert.Equal((int)CharactersClass.Carma.divine, root.GetClassRecord("carma")!.GetInt32("value__"));
        Assert.Equal("CharactersClass+StatePlayerForDialogue", root.GetClassRecord("statePlayerForDialogue")!.TypeName.FullName);
        var table = ((SZArrayRecord<SerializationRecord>)root.GetArrayRecord("characterList")!).GetArray();
        string[] order = ["fire", "ice", "electricity", "death", "attack", "helth", "armor", "accurcy", "miner", "jesus", "medal", "lucky"];
        // Equal ids mean that the table refers to the same records as the named members, so
        // sharing is kept in the stream itself and not only rebuilt on loading.
        for (var i = 0; i < order.Length; i++)
            Assert.Equal(root.GetClassRecord(order[i])!.Id, table[i]!.Id);
        Assert.Equal(17, root.GetClassRecord("attack")!.GetInt32("bonus"));
    }

    [Fact]
    public void A_saved_hero_loads_back_field_for_field_with_the_table_shared_again()
    {
        var hero = Veteran();

        var loaded = ObjectSerialization.Decode(ObjectSerialization.Encode(hero));

        Mirror.AssertSameRecord(hero, loaded);
        // Raised through the table and read through the name: 17 becomes 18 only if loading made
        // one object of the two.
        loaded.characterList[(int)Bonus.attack].bonus += 1;
        Assert.Equal(18, loaded.attack.bonus);
        Assert.Same(loaded.lucky, loaded.characterList[(int)Bonus.lucky]);
    }

    [Fact]
    public void The_platform_serializer_reads_our_save()
    {
        var hero = Veteran();

        var read = PlatformSerializer.Deserialize(Convert.FromBase64String(ObjectSerialization.Encode(hero)));

        Mirror.AssertSameRecord(hero, Mirror.FromOracle(read));
        Assert.Same(read.attack, read.characterList[4]);
    }

    [Fact]
    public void A_save_of_the_platform_serializer_loads_with_spare_list_capacity_and_another_library()
    {
        // The lists have more room than items, such as 32 places for three artifacts. The loader
        // must stop at _size, or the unused places would come in as zeros, and 0 is a real item
        // position.
        var theirs = new oracle::PlayerClass("Святослав")
        {
            gold = 777,
            inventoryArtifacte = Mirror.ListWithCapacity(32, 3, 5, 5),
            currentArtifactes = Mirror.ListWithCapacity(8, 2),
            inventorySword = Mirror.ListWithCapacity(4, 0),
        };

        var loaded = ObjectSerialization.Decode(Convert.ToBase64String(PlatformSerializer.Serialize(theirs)));

        Assert.Equal(("Святослав", 777), (loaded.name, loaded.gold));
        Assert.Equal([3, 5, 5], loaded.inventoryArtifacte);
        Assert.Equal([2], loaded.currentArtifactes);
        Assert.Equal([0], loaded.inventorySword);
        Assert.Same(loaded.death, loaded.characterList[(int)Bonus.death]);
    }

    [Fact]
    public void A_stream_whose_ids_run_in_another_order_loads_the_same()
    {
        var hero = Veteran();
        var bytes = Convert.FromBase64String(ObjectSerialization.Encode(hero));

        var shuffled = IdShuffler.Reverse(bytes);

        // Makes sure that the shuffle did change the stream; otherwise the rest would prove
        // nothing about the order of ids.
        Assert.NotEqual(bytes, shuffled);
        Assert.Equal(hero.gold, PlatformSerializer.Deserialize(shuffled).gold); // still a conforming stream
        var loaded = ObjectSerialization.Decode(Convert.ToBase64String(shuffled));
        Mirror.AssertSameRecord(hero, loaded);
        Assert.Same(loaded.armor, loaded.characterList[(int)Bonus.armor]);
    }

    [Fact]
    public void A_karma_or_meeting_state_the_game_does_not_name_is_read_as_its_number_and_the_rest_of_the_hero_with_it()
    {
        var theirs = new oracle::PlayerClass("Player")
        {
            gold = 55,
            carma = (oracle::CharactersClass.Carma)42,
            statePlayerForDialogue = (oracle::CharactersClass.StatePlayerForDialogue)99,
        };

        var loaded = ObjectSerialization.Read(Convert.ToBase64String(PlatformSerializer.Serialize(theirs)));

        // The numbers 42 and 99 survive as they are. An unknown value is not an unknown member, so
        // UnknownMembers stays empty.
        Assert.Equal((42, 99, 55), ((int)loaded.Value.carma, (int)loaded.Value.statePlayerForDialogue, loaded.Value.gold));
        Assert.Empty(loaded.UnknownMembers);
    }

    [Fact]
    public void The_members_a_newer_build_stored_beyond_the_record_are_named()
    {
        var loaded = ObjectSerialization.Read(NewerBuild.PlayerClass.Encode(new NewerBuild.PlayerClass("Player") { gold = 9 }));

        Assert.Equal(9, loaded.Value.gold);
        // The names carry their class in front and come in declaration order, and the members the
        // record does know are still loaded.
        Assert.Equal(["PlayerClass.pets", "PlayerClass.title", "PlayerClass.hardcore"], loaded.UnknownMembers);
    }

    public static TheoryData<string, string> Damaged()
    {
        // Changes a hero and serializes it properly, so these rows are refused for what the hero
        // holds and not for a malformed stream.
        string Platform(Action<oracle::PlayerClass> change)
        {
            var p = new oracle::PlayerClass("Player");
            change(p);
            return Convert.ToBase64String(PlatformSerializer.Serialize(p));
        }
        var good = Convert.FromBase64String(ObjectSerialization.Encode(new PlayerClass("Player")));
        // Latin-1 maps each byte to one character and back, so the binary parts survive the
        // replacement. The new name is as long as the old one, which keeps the length prefixes
        // right.
        var renamed = Encoding.Latin1.GetBytes(Encoding.Latin1.GetString(good).Replace("PlayerClass", "PlayerGlass"));
        // The replaced characterList[4] has the same numbers as attack and is refused only for
        // being another object. ForceSize makes an empty list claim three items.
        return new TheoryData<string, string>
        {
            { "not Base64 at all!", "not Base64" },
            { "", "serialization header" },
            { Convert.ToBase64String(Encoding.UTF8.GetBytes("{\"gold\": 5}")), "serialization header" },
            { Convert.ToBase64String(good[..(good.Length / 2)]), "cannot be decoded" },
            { Convert.ToBase64String(renamed), "PlayerGlass" },
            { Platform(p => p.characterList[4] = new oracle::Characteristic(1, 99, 1, true, false)), "characterList[4] is not the characteristic attack" },
            { Platform(p => p.characterList = p.characterList[..11]), "11 entries" },
            { Platform(p => p.attack = null!), "characteristic" },
            { Platform(p => p.inventorySword = null!), "item lists" },
            { Platform(p => Mirror.ForceSize(p.currentArtifactes, 3)), "_size is 3" },
        };
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_text_is_refused_with_the_reason(string text, string reason)
    {
        // Throws accepts exactly this type, so bad Base64 too must arrive as an NrbfException and
        // not as the FormatException of Convert.
        var e = Assert.Throws<NrbfException>(() => ObjectSerialization.Decode(text));

        Assert.Contains(reason, e.Message);
    }
}
