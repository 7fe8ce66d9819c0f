/*
 * Drives the audio manager of a loaded game scene and checks what reaches the headless audio
 * device. Each test gets its own game, and Heard gives the names of the clips played, in order,
 * since the cues were last cleared. The cue tests go through two tables: one calls methods by name
 * and number, the other by the named enum values, so that the numbers, the names and the clips are
 * held together. The rest cover the clips' samples, random variants, silence and muting, and the
 * separate music source.
 */
using Gloomhold.Engine.Audio;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Scenes;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Audio;

public sealed class AudioManagerTests : IDisposable
{
    private readonly TestGame _game;

    public AudioManagerTests()
    {
        // The order matters: the scene must be loaded and have run a frame before its GameManager
        // is looked up and its cues are cleared.
        _game = new TestGame();
        _game.Load(GameScene.Build, "game");
        _game.RunFrames(1);
        // Whatever sounded while the scene started would stand at the front of Heard and break
        // exact comparisons such as [clip].
        Device.ClearCues();
    }

    public void Dispose()
    {
        _game.Dispose();
    }

    private HeadlessAudioDevice Device => _game.Sound;

    /// <summary>
    /// Looked up afresh at each use. A scene without the GameManager object fails here with a null
    /// reference rather than at an assertion.
    /// </summary>
    private AudioManager Audio => _game.Scene.Find("GameManager")!.GetComponent<AudioManager>()!;

    private string[] Heard() => _game.Heard();

    /// <summary>
    /// The first text is a public method's name, with a number after a space if it takes one; the
    /// second is the clip expected. The method is found by reflection, so a rename shows up only
    /// when the tests run, not when they compile.
    /// </summary>
    public static TheoryData<string, string> Cues => new()
    {
        { "CommonSceneAudio 0", "teleport" },
        { "CommonEnemySound 0", "gold_drop" },
        { "CommonEnemySound 2", "bow_shot" },
        { "SwordMagicDamage 0", "magic_fire" },
        { "SwordMagicDamage 3", "magic_death" },
        { "DoorAudioOpen", "door_open" },
        { "DoorAudioClose", "door_close" },
        { "WinAudio 0", "level_up" },
        { "WinAudio 1", "boss_death" },
        { "WinAudio 2", "demon_death" },
        { "WinAudio 3", "hero_death" },
        { "MenuAudio 0", "menu_click" },
        { "MenuAudio 1", "coin" },
        { "MenuAudio 2", "pause" },
        { "MenuAudio 3", "sword_choice" },
        { "ItemAudio 0", "chest_open" },
        { "ItemAudio 1", "bat" },
        { "ItemAudio 2", "chest_gold" },
        { "PlayerSkill 0", "skill_shock" },
        { "PlayerSkill 4", "skill_whirlpool" },
        { "PlayerSlash 0", "slash" },
        { "PlayerSlash 4", "slash_death" },
        { "PlayerCommonAudio 1", "hero_death_cry" },
        { "PlayerCommonAudio 2", "resurrect" },
        { "PlayerCommonAudio 3", "skill_start" },
        { "PlayerCommonAudio 4", "sword_swing" },
        { "PlayerCommonAudio 5", "dodge" },
        { "PlayerCommonAudio 6", "crystal_pickup" },
    };

    [Theory]
    [MemberData(nameof(Cues))]
    public void Each_cue_plays_its_own_clip_once_on_the_sound_source(string cue, string clip)
    {
        // "WinAudio 2" splits in two and passes an argument; "DoorAudioOpen" stays whole and is
        // called with none.
        var parts = cue.Split(' ');
        var method = typeof(AudioManager).GetMethod(parts[0])!;
        // The lists' entries by their numbers: a named cue's parameter takes the number as its value.
        method.Invoke(Audio, parts.Length == 1 ? [] : [Number(method.GetParameters()[0].ParameterType, int.Parse(parts[1]))]);

        // The whole list is compared, so a cue that plays its clip twice, or another clip besides,
        // fails too.
        Assert.Equal([clip], Heard());
        // The sound source plays at the hero's stored sound volume.
        Assert.Equal(_game.Hero().player!.settings.sound, Device.Cues[0].Volume);
    }

    /// <summary>
    /// Reflection does not turn an int into an enum argument, so the number is boxed as the
    /// parameter's own type: 2 for WinAudio becomes the WinCue whose value is 2.
    /// </summary>
    private static object Number(Type parameter, int n) => parameter.IsEnum ? Enum.ToObject(parameter, n) : n;

    /// <summary>Each named cue and the clip it must play: a name given another number plays another clip.</summary>
    private static readonly Dictionary<string, (Action<AudioManager> Play, string Clip)> Named = new()
    {
        ["SceneCue.Teleport"] = (a => a.CommonSceneAudio(SceneCue.Teleport), "teleport"),
        ["EnemyCue.GoldDrop"] = (a => a.CommonEnemySound(EnemyCue.GoldDrop), "gold_drop"),
        ["EnemyCue.BowShot"] = (a => a.CommonEnemySound(EnemyCue.BowShot), "bow_shot"),
        ["WinCue.LevelUp"] = (a => a.WinAudio(WinCue.LevelUp), "level_up"),
        ["WinCue.BossVictory"] = (a => a.WinAudio(WinCue.BossVictory), "boss_death"),
        ["WinCue.DemonVictory"] = (a => a.WinAudio(WinCue.DemonVictory), "demon_death"),
        ["WinCue.HeroDeath"] = (a => a.WinAudio(WinCue.HeroDeath), "hero_death"),
        ["MenuCue.Click"] = (a => a.MenuAudio(MenuCue.Click), "menu_click"),
        ["MenuCue.Trade"] = (a => a.MenuAudio(MenuCue.Trade), "coin"),
        ["MenuCue.Pause"] = (a => a.MenuAudio(MenuCue.Pause), "pause"),
        ["MenuCue.SwordChoice"] = (a => a.MenuAudio(MenuCue.SwordChoice), "sword_choice"),
        ["ItemCue.ChestOpen"] = (a => a.ItemAudio(ItemCue.ChestOpen), "chest_open"),
        ["ItemCue.Bat"] = (a => a.ItemAudio(ItemCue.Bat), "bat"),
        ["ItemCue.Gold"] = (a => a.ItemAudio(ItemCue.Gold), "chest_gold"),
        ["PlayerCue.Breath"] = (a => a.PlayerCommonAudio(PlayerCue.Breath), "hero_breath"),
        ["PlayerCue.Death"] = (a => a.PlayerCommonAudio(PlayerCue.Death), "hero_death_cry"),
        ["PlayerCue.Resurrection"] = (a => a.PlayerCommonAudio(PlayerCue.Resurrection), "resurrect"),
        ["PlayerCue.SkillStart"] = (a => a.PlayerCommonAudio(PlayerCue.SkillStart), "skill_start"),
        ["PlayerCue.Swing"] = (a => a.PlayerCommonAudio(PlayerCue.Swing), "sword_swing"),
        ["PlayerCue.Dodge"] = (a => a.PlayerCommonAudio(PlayerCue.Dodge), "dodge"),
        ["PlayerCue.Crystal"] = (a => a.PlayerCommonAudio(PlayerCue.Crystal), "crystal_pickup"),
    };

    /// <summary>
    /// Only the keys are handed out as test data; the test looks up the delegate and the clip in
    /// Named by key.
    /// </summary>
    public static TheoryData<string> NamedCues => new(Named.Keys);

    [Theory]
    [MemberData(nameof(NamedCues))]
    public void Each_named_cue_plays_the_clip_it_names(string cue)
    {
        var (play, clip) = Named[cue];
        play(Audio);

        Assert.Equal([clip], Heard());
    }

    [Fact]
    public void Every_value_of_the_cue_names_has_its_row_in_the_table()
    {
        // A new cue enum has to be added here by hand, while a new value of a listed enum is
        // picked up by itself and fails the test until Named has its row.
        Type[] names = [typeof(SceneCue), typeof(EnemyCue), typeof(WinCue), typeof(MenuCue), typeof(ItemCue), typeof(PlayerCue)];
        // Builds keys in the form Named uses, such as "WinCue.LevelUp". The teleporter's hum is
        // left out because it has no row there; its clip is checked by its place in the list
        // below.
        var listed = names.SelectMany(t => Enum.GetNames(t).Select(n => $"{t.Name}.{n}"))
            .Where(n => n != "SceneCue.TeleporterHum");
        // Both sides are sorted, so the order of the rows is free, but a missing row and a surplus
        // one both fail.
        Assert.Equal(listed.Order(), Named.Keys.Order());
        // The enum's value serves as the index into the list, so the two must be reordered
        // together.
        Assert.Equal("teleporter_hum", Audio.commonSceneAudio[(int)SceneCue.TeleporterHum].Name);
    }

    [Fact]
    public void Every_listed_clip_is_its_own_audible_sound()
    {
        var audio = Audio;
        // A clip is measured only if its list stands here, so a list added to the manager needs
        // adding too.
        List<AudioClip>[] lists =
        [
            audio.commonSceneAudio, audio.commonEnemySound, audio.swordMagicDamage, audio.simpleDamage, audio.doorAudio,
            audio.itemAudio, audio.menuAudio, audio.winAudio, audio.playerSkills, audio.playerSlash, audio.playerHits,
            audio.playerCommonAudio, audio.playerSteps,
        ];
        var clips = lists.SelectMany(l => l).ToList();

        Assert.All(clips, clip =>
        {
            Assert.True(clip.Length is > 0.01f and < 6f, $"{clip.Name} lasts {clip.Length} s");
            // The largest absolute sample is the peak: above 0.05 counts as audible, and 1 is full
            // scale.
            Assert.True(clip.Samples.Max(MathF.Abs) is > 0.05f and <= 1f, $"{clip.Name} is silent or clips");
        });
        // No two names share a sound: each recipe makes different samples.
        Assert.Equal(clips.Count, clips.Select(c => Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(
            System.Runtime.InteropServices.MemoryMarshal.AsBytes(c.Samples.AsSpan())))).Distinct().Count());
    }

    [Fact]
    public void Random_cues_draw_from_the_whole_list_and_two_cues_in_a_frame_both_sound()
    {
        // No frame is run inside the loop, so the sixty rounds of three cues fall in the same
        // frame.
        for (var i = 0; i < 60; i++)
        {
            Audio.EnemyDamage();
            Audio.PlayerHits();
            Audio.PlayerSteps();
        }

        var heard = Heard().ToHashSet();
        foreach (var clip in Audio.simpleDamage.Concat(Audio.playerHits).Concat(Audio.playerSteps))
            Assert.Contains(clip.Name, heard);
        // 60 rounds times 3 cues: none is dropped for coming in the same frame as another.
        Assert.Equal(180, Device.Cues.Count);
        Assert.True(Device.Playing.Count() >= 3, "one-shots overlap");
    }

    [Fact]
    public void A_missing_entry_stays_silent_and_the_victory_channel_is_heard_only_while_enabled()
    {
        // The table's WinCue values run from 0 to 3, so 9 is past the end, and -1 lies before the
        // start of the skills. Neither call may throw or play.
        Audio.WinAudio((WinCue)9);
        Audio.PlayerSkill(-1);
        Assert.Empty(Heard());

        var enemy = _game.Scene.Create("enemy").AddComponent<EnemyScript>();
        enemy.RunWinAudio(WinCue.DemonVictory);
        Assert.Equal(["demon_death"], Heard());

        // Heard is not cleared in between, so the unchanged single entry shows that the second
        // call added nothing.
        Audio.Enabled = false;
        enemy.RunWinAudio(WinCue.BossVictory);
        Assert.Equal(["demon_death"], Heard());
    }

    [Fact]
    public void The_music_loops_on_a_source_of_its_own_and_a_muted_sound_source_silences_the_cues()
    {
        var music = _game.Scene.Find(GameAudio.MusicObject)!.GetComponent<AudioSource>()!;
        Assert.True(music.IsPlaying);
        Assert.True(music.Loop);
        Assert.NotSame(music, Audio.audioSource);

        Audio.audioSource!.Mute = true;
        Audio.MenuAudio(MenuCue.Click);
        // A muted source still hands its cue to the device, at volume 0, so the test reads the
        // last cue's volume instead of expecting no cue.
        Assert.Equal(0f, Device.Cues[^1].Volume);
        Assert.True(music.IsPlaying);
    }
    [Fact]
    public void A_random_cue_never_plays_the_variant_it_played_last_and_leaves_the_game_s_draws_as_they_were()
    {
        const int cues = 120;
        var reference = new Engine.Randomness.GameRandom(1);
        // Both generators start from the same seed, so they stay in step as long as the game draws
        // exactly what the reference draws.
        _game.Host.Random.Reseed(1);
        for (var i = 0; i < cues; i++)
        {
            Audio.PlayerHits();
            Audio.PlayerSteps();
            // Mirrors the game's draws in the same order, hits and then steps, two a round and 240
            // in all.
            reference.Range(0, Audio.playerHits.Count);
            reference.Range(0, Audio.playerSteps.Count);
        }

        var heard = Heard();
        foreach (var list in new[] { GameAudio.PlayerHits, GameAudio.PlayerSteps })
        {
            // Hits and steps alternate in what was heard. Filtering keeps the order within one
            // list, so neighbours here are successive plays of the same cue.
            var sequence = heard.Where(list.Contains).ToList();
            Assert.Equal(cues, sequence.Count);
            // Zipping the sequence with itself shifted by one pairs neighbours: a, b, c gives (a,
            // b) and (b, c).
            Assert.All(sequence.Zip(sequence.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
            // Avoiding the last variant must not shut any out: each name of the list has to turn
            // up at least once.
            Assert.Equal(list.Order(), sequence.Distinct().Order());
        }
        // The game drew one number a cue, as it always did: whatever comes next in the run is unmoved.
        Assert.Equal(reference.Range(0, 1_000_000), _game.Host.Random.Range(0, 1_000_000));
    }
}
