using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Cues;

/// <summary>
/// Builds the cues of the game scene: "Cues", whose components hear what happens (a level gained, a
/// room entered or swept, a first skill unlocked, a blow from behind), the banner and the hint in
/// "GameUI", the tips that name the status bar's counters, and the marks at the doorways. It opens the
/// hints' store, before the scene goes live and loads the hero. Layout in interface units of the
/// 1280 x 720 canvas.
/// </summary>
public static class CuesBuilder
{
    /// <summary>The banner across the top, under the hero's bars and the stars.</summary>
    private static readonly Vector2 BannerAt = new(0, -112);
    private static readonly Vector2 BannerSize = new(560, 86);
    private static readonly Rgba BannerColour = new(0.08f, 0.07f, 0.1f, 0.78f);
    private static readonly Rgba TitleColour = new(1f, 0.86f, 0.4f);
    private static readonly Rgba LineColour = new(0.93f, 0.89f, 0.8f);

    /// <summary>The hint over the skill buttons, at the bottom.</summary>
    private static readonly Vector2 HintAt = new(0, 150);
    private static readonly Vector2 HintSize = new(640, 52);
    private static readonly Rgba HintColour = new(0.12f, 0.2f, 0.12f, 0.85f);

    private static readonly Vector2 TipSize = new(170, 32);
    private static readonly Rgba TipColour = new(0.05f, 0.05f, 0.07f, 0.95f);

    /// <summary>A doorway's mark: a green glow on the floor just inside the room and a green light over it.</summary>
    private static readonly Rgba MarkColour = new(0.3f, 1f, 0.4f);
    private const float MarkInset = 1f;
    private static readonly Vector3 MarkSize = new(2.6f, 0.04f, 2.6f);
    private const float MarkLightHeight = 1.4f;
    private const float MarkLightRange = 6f;

    /// <summary>The cues, once the hero, his interface and the dungeon are built; the banner waits while
    /// <paramref name="covers"/> stand over its place.</summary>
    public static void Build(Scene scene, SceneObject gameUi, HeroInformation bootstrap, PlayerManager hero, Dungeon dungeon,
        IReadOnlyList<SkillButton> skills, IReadOnlyList<SceneObject> covers)
    {
        // Before the hero is loaded, so that the store hears of a fresh one from the start.
        scene.State<HintStore>().Open(scene.Host, scene.State<HeroSave>());
        var names = CounterNames.Load(scene.Host.Content);
        var root = scene.Create("Cues");
        var banners = BuildBanner(scene, gameUi);
        banners.covers = covers;
        var levelUp = EffectLibrary.Create(scene, "level up", root);
        root.AddComponent(new LevelUpCue { playerBar = hero.GetComponent<PlayerBar>(), banners = banners, counterNames = names, effect = levelUp });
        root.AddComponent(new RoomBannerCue { progress = dungeon.Progress, banners = banners });
        root.AddComponent(new RoomClearedCue { progress = dungeon.Progress, banners = banners, marks = BuildDoorMarks(scene, dungeon) });
        root.AddComponent(new SkillUnlockCue { buttons = skills, banners = banners });
        var (hintPanel, hintText) = BuildHint(scene, gameUi);
        root.AddComponent(new FaceEnemiesHint { health = hero.GetComponent<PlayerHelth>(), input = hero.GetComponent<MainInput>(), panel = hintPanel, text = hintText });
        BuildTips(scene, gameUi, bootstrap, names);
    }

    private static CueBanners BuildBanner(Scene scene, SceneObject gameUi)
    {
        var holder = scene.Create("banners", gameUi);
        UiRect.Stretched(holder);
        var panel = scene.Create("banner", holder);
        UiRect.Anchored(panel, Top, BannerAt, BannerSize, pivot: Top);
        var backdrop = panel.AddComponent(new Image { Color = BannerColour, BlocksPointer = false });
        var title = Label(scene, panel, "title", Top, new(0, -6), new(BannerSize.X - 24, 44), 32, pivot: Top);
        title.Color = TitleColour;
        var line = Label(scene, panel, "line", Bottom, new(0, 8), new(BannerSize.X - 24, 28), 20, pivot: Bottom);
        line.Color = LineColour;
        panel.SetActive(false);
        return holder.AddComponent(new CueBanners { panel = panel, backdrop = backdrop, title = title, line = line });
    }

    private static (SceneObject Panel, Text Text) BuildHint(Scene scene, SceneObject gameUi)
    {
        var panel = scene.Create("hint", gameUi);
        UiRect.Anchored(panel, Bottom, HintAt, HintSize, pivot: Bottom);
        panel.AddComponent(new Image { Color = HintColour, BlocksPointer = false });
        var text = Label(scene, panel, "text", Centre, Vector2.Zero, HintSize - new Vector2(24, 8), 22);
        text.Color = Rgba.White;
        panel.SetActive(false);
        return (panel, text);
    }

    /// <summary>The tips over "GameUI" (built after the rest of it, so drawn over it): the status bar's
    /// rows across the bar's width, and the star row.</summary>
    private static void BuildTips(Scene scene, SceneObject gameUi, HeroInformation bootstrap, CounterNames names)
    {
        var counters = new List<CounterTip>();
        void Add(HudCounter counter, SceneObject? row)
        {
            if (row != null)
                counters.Add(new CounterTip(counter, row, row.Parent));
        }
        Add(HudCounter.Gold, bootstrap.textPlayerGold);
        Add(HudCounter.UpgradePoints, bootstrap.textPlayerExp);
        Add(HudCounter.Score, bootstrap.textPlayerScore);
        Add(HudCounter.Level, bootstrap.playerLevel);
        if (gameUi.FindChild("stars") is { } stars)
            counters.Add(new CounterTip(HudCounter.Stars, stars));

        var holder = scene.Create("counterTips", gameUi);
        UiRect.Stretched(holder);
        var tip = scene.Create("tip", holder);
        // Placed by the counter it names when shown; till then whole inside the window.
        var rect = UiRect.Anchored(tip, BottomLeft, new Vector2(0, TipSize.Y / 2), TipSize, pivot: Left);
        tip.AddComponent(new Image { Color = TipColour, BlocksPointer = false });
        var text = Label(scene, tip, "text", Centre, Vector2.Zero, TipSize - new Vector2(16, 4), 18);
        text.Alignment = TextAlignment.MiddleLeft;
        text.Color = TitleColour;
        tip.SetActive(false);
        holder.AddComponent(new CounterTips { counters = counters, names = names, tip = rect, text = text });
    }

    /// <summary>A hidden mark at each room's side of each door between two rooms (the arena's door is
    /// never barred, so it has none).</summary>
    private static List<DoorMark> BuildDoorMarks(Scene scene, Dungeon dungeon)
    {
        var marks = new List<DoorMark>();
        var root = scene.Create("DoorMarks");
        for (var i = 0; i < dungeon.Doors.Count && i < DungeonPlan.Corridors.Count; i++)
        {
            if (dungeon.Doors[i].isArenaDoor)
                continue;
            var (from, to) = DungeonPlan.Corridors[i];
            marks.Add(new DoorMark(from, Mark(scene, root, from, to)));
            marks.Add(new DoorMark(to, Mark(scene, root, to, from)));
        }
        return marks;
    }

    /// <summary>The mark in room <paramref name="room"/>'s doorway towards room <paramref name="other"/>.</summary>
    private static SceneObject Mark(Scene scene, SceneObject root, int room, int other)
    {
        var centre = DungeonPlan.Rooms[room].Centre;
        var toward = Vector3.Normalize(DungeonPlan.Rooms[other].Centre - centre);
        var mark = scene.Create($"door mark {room}-{other}", root);
        mark.LocalPosition = centre + toward * (DungeonPlan.RoomSize / 2 - MarkInset);
        mark.AddComponent(new MeshRenderer { Kind = MeshKind.Marker, Size = MarkSize, Colour = MarkColour, Glow = 1f });
        var light = scene.Create("light", mark);
        light.LocalPosition = new Vector3(0, MarkLightHeight, 0);
        light.AddComponent(new PointLight { Colour = MarkColour, Range = MarkLightRange, Intensity = 1.2f });
        mark.SetActive(false);
        return mark;
    }
}
