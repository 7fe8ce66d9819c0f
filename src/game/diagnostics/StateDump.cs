using System.Text.Encodings.Web;
using System.Text.Json;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Player;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Diagnostics;

/// <summary>
/// Everything a bug report needs about the game as it stands, as one JSON object: the program
/// writes it at exit (<c>--dump-state</c>), after the quit path, so it shows what was saved. One
/// section per part of the game, in a fixed order; records under the names of their fields in the
/// code. The same run gives the same bytes: no clock, no paths, invariant numbers.
/// </summary>
public static class StateDump
{
    /// <summary>The sections in the order they are written. A part of the game that joins the dump
    /// puts its writer in a file of its own and names it here.</summary>
    private static readonly (string Name, Action<DumpWriter, GameHost> Write)[] Sections =
    [
        ("scene", static (w, host) => w.Json.WriteStringValue(host.Scenes.Active?.Name)),
        ("frames", static (w, host) => w.Json.WriteNumberValue(host.Clock.FrameCount)),
        ("time", static (w, host) => w.Real(host.Clock.Time)),
        ("steps", StepsDump.Write),
        ("seed", static (w, host) => w.Value(host.Options.Seed)),
        ("hero", static (w, host) => Hero(w, host)),
        ("heroInformation", static (w, host) => HeroInformationDump(w, host)),
        ("run", RunDump.Write),
        ("controller", static (w, host) => Controller(w, host)),
        ("localizationIndex", static (w, host) => w.Json.WriteNumberValue(host.State<GameLanguage>().localizationIndex)),
        ("player", static (w, host) => Player(w, host)),
        ("camera", CameraDump.Write),
        ("skills", SkillsDump.Write),
        ("enemies", EnemiesDump.Write),
        ("fightView", FightViewDump.Write),
        ("rooms", RoomsDump.Write),
        ("chests", ChestsDump.Write),
        ("equipment", EquipmentDump.Write),
        ("dialogue", DialogueDump.Write),
        ("ads", AdsDump.Write),
        ("endGame", EndGameDump.Write),
        ("leaderboard", LeaderboardDump.Write),
        ("signIn", SignInDump.Write),
        ("menus", MenusDump.Write),
        ("bindings", BindingsDump.Write),
        ("display", DisplayDump.Write),
        ("autoplay", AutoplayDump.Write),
        ("cues", CuesDump.Write),
        ("screens", static (w, host) => Screens(w, host)),
        ("back", BackDump.Write),
        ("focus", FocusDump.Write),
        ("texts", TextsDump.Write),
        ("sound", SoundDump.Write),
        ("recording", RecordingDump.Write),
    ];

    /// <summary>The dump as UTF-8 JSON text, indented, ending in a newline.</summary>
    public static byte[] Build(GameHost host) => Build(host, []);

    /// <summary>The dump without the sections named in <paramref name="leftOut"/>.</summary>
    public static byte[] Build(GameHost host, IReadOnlyCollection<string> leftOut)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            NewLine = "\n",
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        }))
        {
            var writer = new DumpWriter(json);
            json.WriteStartObject();
            foreach (var (name, write) in Sections)
            {
                if (leftOut.Contains(name))
                    continue;
                json.WritePropertyName(name);
                write(writer, host);
            }
            json.WriteEndObject();
        }
        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>The run's controller: the save's hold and failure flags first, then its own.</summary>
    private static void Controller(DumpWriter w, GameHost host)
    {
        w.Json.WriteStartObject();
        w.Members(host.Scenes.Active?.State<HeroSave>() ?? new HeroSave());
        w.Members(host.Scenes.Active?.State<PauseState>() ?? new PauseState());
        w.Json.WriteEndObject();
    }

    /// <summary>The scene's hero as it plays, his record left to the "hero" section.</summary>
    private static void HeroInformationDump(DumpWriter w, GameHost host)
    {
        w.Json.WriteStartObject();
        w.Members(HeroOf(host), nameof(HeroState.player));
        w.Json.WriteEndObject();
    }

    private static HeroState HeroOf(GameHost host) => host.Scenes.Active?.State<HeroState>() ?? new HeroState();

    /// <summary>The hero record, every public field; the wielded sword only by its catalogue position
    /// and name, the characteristic list by the names of the fields its entries are.</summary>
    private static void Hero(DumpWriter w, GameHost host)
    {
        if (HeroOf(host).player is not { } player)
        {
            w.Json.WriteNullValue();
            return;
        }
        var json = w.Json;
        json.WriteStartObject();
        var fields = DumpWriter.InstanceFields(player.GetType());
        foreach (var field in fields)
        {
            json.WritePropertyName(field.Name);
            var value = field.GetValue(player);
            if (field.Name == nameof(CharactersClass.sword) && value is Item sword)
            {
                json.WriteStartObject();
                json.WriteNumber("index", sword.index);
                json.WriteString("name", sword.EnglishName);
                json.WriteEndObject();
            }
            else if (field.Name == nameof(CharactersClass.characterList) && value is Characteristic[] list)
            {
                json.WriteStartArray();
                foreach (var entry in list)
                {
                    // An entry that is not one of the named fields is a fault worth seeing whole.
                    var named = fields.FirstOrDefault(f => f.FieldType == typeof(Characteristic) && ReferenceEquals(f.GetValue(player), entry));
                    if (named != null)
                        json.WriteStringValue(named.Name);
                    else
                        w.Value(entry);
                }
                json.WriteEndArray();
            }
            else
            {
                w.Value(value);
            }
        }
        json.WriteEndObject();
    }

    /// <summary>The hero in the scene: where he stands and faces, his health and flags, what his input
    /// holds, the state his animation is in and whether the mark at his feet is shown.</summary>
    private static void Player(DumpWriter w, GameHost host)
    {
        if (host.Scenes.Active?.Find("player") is not { } player)
        {
            w.Json.WriteNullValue();
            return;
        }
        w.Json.WriteStartObject();
        w.Json.WritePropertyName("position");
        w.Value(player.Position);
        var facing = player.Forward;
        w.Json.WriteNumber("heading", MathF.Round(MathF.Atan2(facing.X, facing.Z) * 180f / MathF.PI, 2));
        if (player.GetComponent<PlayerHelth>() is { } health)
        {
            w.Json.WriteNumber("currentHelth", health.currentHelth);
            w.Json.WriteBoolean("isResurection", health.isResurection);
        }
        var hero = HeroOf(host);
        w.Json.WriteBoolean("alive", hero.alive);
        w.Json.WriteBoolean("isSkill", hero.isSkill);
        w.Json.WriteBoolean("isShield", hero.isShield);
        if (player.GetComponent<MainInput>() is { } input)
        {
            w.Json.WriteBoolean("attack", input.attack);
            w.Json.WriteBoolean("isChest", input.isChest);
        }
        if (player.GetComponent<Animator>() is { } animator)
        {
            w.Json.WriteString("animation", animator.CurrentStatePath);
            w.Json.WriteNumber("speed", animator.GetFloat("speed"));
        }
        if (player.GetComponent<HeroMark>() is { } mark)
            w.Json.WriteBoolean("markShown", mark.Shown);
        w.Json.WriteEndObject();
    }

    /// <summary>The shown screens by name, back to front (sort order, then scene order); one that
    /// gives way to another is not shown.</summary>
    private static void Screens(DumpWriter w, GameHost host)
    {
        w.Json.WriteStartArray();
        foreach (var screen in ShownScreens(host))
            w.Json.WriteStringValue(screen.Owner.Name);
        w.Json.WriteEndArray();
    }

    /// <summary>The shown screens, back to front.</summary>
    internal static IEnumerable<Screen> ShownScreens(GameHost host)
    {
        var screens = new List<Screen>();
        if (host.Scenes.Active is { } scene)
            foreach (var root in scene.Roots)
                root.GetComponentsInChildren(screens);
        return screens.Where(s => s.IsUp).OrderBy(s => s.SortOrder);
    }
}
