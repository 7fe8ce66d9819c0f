using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;
using Gloomhold.Game.Scenes;
using static Gloomhold.Game.Menu.MenuPlan;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Menu;

/// <summary>
/// Builds the hero menu's contents from <see cref="MenuPlan"/> into the panel of "MenuUi": the purse
/// (gold and points) at the top left, the tabs under the title (turning the pages through <see cref="Menu"/>), and "pages" with its
/// <see cref="InfoPanel"/> and the six pages laid out as their components expect: the hero, the
/// upgrades, the swords, the artifacts, the gem shop and the settings. The rows of the long lists (swords,
/// artifacts) are templates outside the scene, copied as many times as the list shows at once by its
/// <see cref="WindowedList"/>; the copies bind their own controls when created. Also
/// the menu's button in "GameUI". Layout in interface units (Y up), as the 1280 x 720 canvas shows it;
/// on a narrower window the panel, the tabs and the pages narrow with it, and where a page's width runs
/// short (<see cref="MenuPlan.TwoColumnsWidth"/> and the others) its columns stack into one that scrolls.
/// </summary>
public static class HeroMenuBuilder
{
    public const string PagesName = "pages";
    public const string MenuButtonName = "heroMenuButton";

    /// <summary>Where the menu button of "GameUI" sits: from the top right corner, left of the pause button.</summary>
    public static readonly Vector2 MenuButtonAt = new(-160, -16);
    private static readonly Vector2 MenuButtonSize = new(64, 64);
    /// <summary>The badge of unspent points at the button's bottom, hanging a little below it.</summary>
    private static readonly Vector2 BadgeAt = new(0, -20);
    private static readonly Vector2 BadgeSize = new(58, 26);
    public const string BadgeName = "pointsBadge";
    private static readonly string[] BadgePictures = ["points"];

    // The panels' gold; a plain Gold here would be the caption of the same name.
    private static readonly Rgba Gold = ServicePanelParts.Gold;

    // The pages by tab beside the upgrades' and the gem shop's: the hero, the swords, the artifacts.
    public const int HeroPage = 0;
    public const int SwordPage = 2;
    public const int ArtifactPage = 3;

    /// <summary>The settings page: sound, pad, bloom and full screen on the left; the window's choices,
    /// the language, "New hero" and the keys on the right (<see cref="SettingsPagePlan"/>).</summary>
    public const int SettingsPage = 5;
    private static readonly Rgba NewHeroColour = new(0.5f, 0.14f, 0.12f);

    public static InfoPanel Build(Scene scene, SceneObject panel, Menu tabs, GameManagers managers, ItemDataBase? catalogue)
    {
        var audio = managers.Audio;
        var bootstrap = managers.Hero;

        Purse(scene, panel);
        var pages = Obj(scene, PagesName, panel);
        UiRect.Placed(pages, UiPlacement.AcrossTop(-PagesAt.Y, PagesSize.Y, PagesInset, PagesInset));
        var info = pages.AddComponent<InfoPanel>();
        var pageObjects = new SceneObject[Tabs.Length];
        for (var p = 0; p < pageObjects.Length; p++)
        {
            pageObjects[p] = Obj(scene, $"page {p}", pages);
            UiRect.Stretched(pageObjects[p]);
            // The settings page starts shown: its controls apply the stored settings when they are
            // created, at the scene's load, and hide the page themselves.
            if (p != HeroPage && p != SettingsPage)
                pageObjects[p].SetActive(false);
        }
        HeroPageContents(scene, pageObjects[HeroPage]);
        var upgrades = Upgrades(scene, pageObjects[InfoPanel.UpgradePage], info);
        if (bootstrap != null)
            bootstrap.updateCharacteristicsInfo = upgrades;
        Swords(scene, pageObjects[SwordPage], catalogue, audio);
        Artifacts(scene, pageObjects[ArtifactPage], upgrades, audio, bootstrap);
        GemShop(scene, pageObjects[UpdateCharacteristicsInfo.GemShopPage], audio);
        var settings = pageObjects[SettingsPage];
        SettingsPagePlan.Place(SettingsPanelBuilder.Build(scene, settings, SettingsPagePlan.Controls.Wide.Position, audio).Owner,
            SettingsPagePlan.Controls);
        DisplayChoicesBuilder.Build(scene, settings);
        SettingsPagePlan.Place(LanguagePanel.Build(scene, settings, Centre, SettingsPagePlan.Language.Wide.Position).Owner,
            SettingsPagePlan.Language);
        NewHeroButton(scene, settings, bootstrap);
        KeysPageBuilder.Build(scene, settings);
        // The sword and artifact pages scroll their own lists; the others scroll whole where their
        // columns stack into one longer than the page. Their bars come after what they hold, whose
        // components find it by its place among the page's children.
        for (var p = 0; p < pageObjects.Length; p++)
            if (p != SwordPage && p != ArtifactPage)
                Scrolling(pageObjects[p]);
        tabs.stateMenu = pageObjects;
        BuildTabs(scene, panel, info, tabs);
        return info;
    }

    /// <summary>The settings page's "New hero", under the language choice.</summary>
    private static void NewHeroButton(Scene scene, SceneObject page, HeroInformation? bootstrap)
    {
        var (button, caption) = ServicePanelParts.CaptionedButton(scene, page, "newHero", Centre, SettingsPagePlan.NewHero.Wide.Position,
            SettingsPagePlan.ButtonSize, NewHeroColour);
        SettingsPagePlan.Place(button.Owner, SettingsPagePlan.NewHero);
        button.Owner.AddComponent(new NewHero { caption = caption, heroInformation = bootstrap });
    }

    /// <summary>The menu's button at the top right of <paramref name="gameUi"/>, also worked by the hero
    /// menu action (I and Tab, unless the player bound others), with the badge of the hero's unspent
    /// upgrade points.</summary>
    public static HeroMenuButton BuildMenuButton(Scene scene, SceneObject gameUi, MenuScreen menu)
    {
        var obj = scene.Create(MenuButtonName, gameUi);
        UiRect.Anchored(obj, new(1, 1), MenuButtonAt, MenuButtonSize, pivot: new(1, 1));
        obj.AddComponent(new Image { Color = new Rgba(0, 0, 0, 0.45f) });
        var icon = scene.Create("icon", obj);
        UiRect.Stretched(icon, 8, 8, 8, 8);
        icon.AddComponent(new Image { Picture = "hero", BlocksPointer = false });
        obj.AddComponent<Button>();
        var badge = Box(scene, obj, BadgeName, Bottom, BadgeAt, BadgeSize, new Rgba(0.1f, 0.08f, 0.14f, 0.9f), Bottom);
        badge.GetComponent<Image>()!.BlocksPointer = false;
        Icon(scene, badge, "picture", Left, new(14, 0), new(22, 22), BadgePictures[PointsBadge.PointsPicture]);
        Label(scene, badge, "number", Right, new(-4, 0), new(32, 24), 18, new Rgba(0.5f, 0.95f, 1f), TextAlignment.MiddleRight, Right);
        var indicator = obj.AddComponent(new Indicator { indicator = badge, sprites = BadgePictures });
        obj.AddComponent(new PointsBadge { badge = indicator });
        return obj.AddComponent(new HeroMenuButton { heroMenu = menu });
    }

    private static void Purse(Scene scene, SceneObject panel)
    {
        var purse = panel.AddComponent<MenuPurse>();
        Icon(scene, panel, "goldIcon", TopLeft, new(22, -18), new(32, 32), "gold", pivot: TopLeft);
        purse.gold = Label(scene, panel, "gold", TopLeft, new(60, -18), new(130, 32), 22, Gold, TextAlignment.MiddleLeft, TopLeft);
        Icon(scene, panel, "pointsIcon", TopLeft, new(196, -18), new(32, 32), "points", pivot: TopLeft);
        purse.points = Label(scene, panel, "points", TopLeft, new(234, -18), new(100, 32), 22, new Rgba(0.5f, 0.95f, 1f), TextAlignment.MiddleLeft, TopLeft);
    }

    private static void BuildTabs(Scene scene, SceneObject panel, InfoPanel info, Menu menu)
    {
        var tabs = new Image[Tabs.Length];
        var buttons = new SceneObject[Tabs.Length];
        // The row of tabs is centred as wide as the panel holds it, and shares out a narrower panel.
        var width = Tabs.Length * (TabSize.X + TabGap) - TabGap;
        var inset = (PanelSize.X - width) / 2;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var tab = Box(scene, panel, $"tab {i}", Top, new(-width / 2 + TabSize.X / 2 + i * (TabSize.X + TabGap), TabsY), TabSize, TabColour);
            tab.GetComponent<UiRect>()!.Set(UiPlacement.Slot(i, Tabs.Length, inset, TabGap, TabsY, TabSize.Y));
            tabs[i] = tab.GetComponent<Image>()!;
            buttons[i] = tab;
            var page = i;
            tab.AddComponent<Button>().OnClick += () => menu.StateButtons(page);
            var caption = Label(scene, tab, "caption", Centre, Vector2.Zero, TabSize - new Vector2(10, 4), 20, Parchment, captions: Tabs[i]);
            caption.Owner.GetComponent<UiRect>()!.Set(UiPlacement.Stretched(5, 2, 5, 2));
        }
        menu.menuButtons = buttons;
        panel.AddComponent(new MenuTabs { infoPanel = info, tabs = tabs, plain = TabColour, lit = TabShown });
        panel.AddComponent(new MenuTabKeys { menu = menu, infoPanel = info });
    }

    // ---- the hero ----

    // The rows of the counters under the experience.
    private const float CountersY = -454;
    private const float CounterRowHeight = 26;

    private static void HeroPageContents(Scene scene, SceneObject page)
    {
        var hero = page.AddComponent(new HeroPage
        {
            russian = Russian, english = English, levelCaption = LevelCaption, counterNames = CounterNames.Load(scene.Host.Content),
        });
        var portrait = Box(scene, page, "portrait", TopLeft, new(24, -10), new(260, 260), AreaColour, TopLeft);
        Icon(scene, portrait, "picture", Centre, Vector2.Zero, new(230, 230), "hero");
        hero.heroName = Label(scene, page, "name", TopLeft, new(24, -280), new(260, 36), 26, Gold, pivot: TopLeft);
        hero.level = Label(scene, page, "level", TopLeft, new(24, -322), new(260, 34), 24, Parchment, pivot: TopLeft);
        Label(scene, page, "experienceCaption", TopLeft, new(24, -364), new(260, 28), 18, Dim, pivot: TopLeft, captions: Experience);
        var bar = Obj(scene, "experienceBar", page);
        UiRect.Anchored(bar, TopLeft, new(24, -396), new(260, 18), TopLeft);
        hero.experienceBar = bar.AddComponent(new Slider { Interactable = false, BlocksPointer = false, FillColor = new Rgba(0.2f, 0.5f, 1f) });
        hero.experience = Label(scene, page, "experience", TopLeft, new(24, -418), new(260, 28), 18, Parchment, pivot: TopLeft);
        // The status bar's counters, each named beside its value.
        hero.counterCaptions = new Text[hero.counters.Length];
        hero.counterValues = new Text[hero.counters.Length];
        for (var i = 0; i < hero.counters.Length; i++)
        {
            var y = CountersY - i * CounterRowHeight;
            hero.counterCaptions[i] = Label(scene, page, $"counter {i}", TopLeft, new(24, y), new(170, CounterRowHeight), 17, Dim,
                TextAlignment.MiddleLeft, TopLeft);
            hero.counterValues[i] = Label(scene, page, $"counter value {i}", TopLeft, new(194, y), new(90, CounterRowHeight), 17, Parchment,
                TextAlignment.MiddleRight, TopLeft);
        }

        hero.names = new Text[Pictures.Length];
        hero.values = new Text[Pictures.Length];
        for (var i = 0; i < Pictures.Length; i++)
        {
            var row = Box(scene, page, $"characteristic {i}", TopLeft, new(320 + i / 6 * 410, -10 - i % 6 * 86), new(396, 76), RowColour, TopLeft);
            Reflow(row, InColumn(i / 6, CharacteristicsLeft, ColumnGap, ColumnGap, -10 - i % 6 * 86, 76),
                TwoColumnsWidth, UiPlacement.AcrossTop(10 + i * 86, 76, CharacteristicsLeft, ColumnGap));
            Icon(scene, row, "picture", Left, new(44, 0), new(56, 56), Pictures[i]);
            hero.names[i] = Label(scene, row, "name", Left, new(84, 0), new(210, 40), 22, Parchment, TextAlignment.MiddleLeft, Left);
            // As wide as the row leaves it beside the value: 210 in a row of 396.
            hero.names[i].Owner.GetComponent<UiRect>()!.Set(new(new(0, 0.5f), new(1, 0.5f), new(0, 0.5f), new(-84 - 102, 40), new(84, 0)));
            hero.values[i] = Label(scene, row, "value", Right, new(-14, 0), new(90, 40), 24, Parchment, TextAlignment.MiddleRight, Right);
        }
    }

    // ---- the upgrades ----

    private static readonly Vector2 UpgradeRowSize = new(556, 84);
    private const float UpgradePitch = 89;
    // The characteristics stand right of the portrait; two columns have this much between them.
    private const float CharacteristicsLeft = 320;
    private const float ColumnGap = 14;

    private static UpdateCharacteristicsInfo Upgrades(Scene scene, SceneObject page, InfoPanel info)
    {
        var upgrades = page.AddComponent(new UpdateCharacteristicsInfo
        {
            infoPanel = info, characteristicSprite = Pictures, russian = Russian, english = English,
        });
        var rows = new SceneObject[UpdateCharacteristicsInfo.Rows];
        for (var i = 0; i < UpdateCharacteristicsInfo.Rows; i++)
        {
            var row = Box(scene, page, $"row {i}", TopLeft, new(8 + i / 6 * 570, -2 - i % 6 * UpgradePitch), UpgradeRowSize, RowColour, TopLeft);
            Reflow(row, InColumn(i / 6, 8, ColumnGap, 6, -2 - i % 6 * UpgradePitch, UpgradeRowSize.Y),
                TwoColumnsWidth, UiPlacement.Anchored(Top, new(0, -2 - i * UpgradePitch), UpgradeRowSize, Top));
            rows[i] = row;
            var texts = Obj(scene, "texts", row);
            UiRect.Stretched(texts);
            // The name and the description keep their widths, so that their texts keep their sizes in the
            // narrower columns of a 16:10 window too, where they still end left of the value.
            Label(scene, texts, "name", TopLeft, new(84, -4), new(330, 28), 21, Gold, TextAlignment.MiddleLeft, TopLeft);
            var description = Label(scene, texts, "description", TopLeft, new(84, -32), new(318, 48), 13, Parchment, TextAlignment.TopLeft, TopLeft);
            description.MinFontSize = 9;
            var value = Box(scene, row, "value", Right, new(-76, 0), new(64, 44), AreaColour, Right);
            Label(scene, value, "text", Centre, Vector2.Zero, new(60, 40), 15, Parchment);
            var (plus, caption) = CaptionedButton(scene, row, "plus", Right, new(-34, 0), new(48, 48), new Rgba(0.2f, 0.45f, 0.25f));
            caption.Value = "+";
            caption.MaxFontSize = 30;
            var index = i;
            plus.OnClick += () => upgrades.SetIndex(index);
            var picture = Obj(scene, "picture", row);
            UiRect.Anchored(picture, Left, new(40, 0), new(66, 66));
            Icon(scene, picture, "frame", Centre, Vector2.Zero, new(66, 66), null).Color = AreaColour;
            Icon(scene, picture, "image", Centre, Vector2.Zero, new(54, 54), null);
        }
        SkillMark(scene, page, info, rows);
        return upgrades;
    }

    /// <summary>The mark a locked skill puts on its characteristic's row: an outline with the value the
    /// skill needs on the line of its name, left of the value, after the rows so that it is drawn over them.</summary>
    private static void SkillMark(Scene scene, SceneObject page, InfoPanel info, SceneObject[] rows)
    {
        var mark = Obj(scene, "mark", page);
        UiRect.Anchored(mark, TopLeft, Vector2.Zero, UpgradeRowSize, TopLeft);
        var outline = Icon(scene, mark, "outline", Centre, Vector2.Zero, UpgradeRowSize, "outline");
        outline.Color = Gold;
        outline.Owner.GetComponent<UiRect>()!.Set(UiPlacement.Stretched());
        Label(scene, mark, "caption", TopRight, new(-142, -6), new(210, 24), 16, Gold, TextAlignment.MiddleRight, TopRight, SkillNeeds);
        var value = Label(scene, mark, "value", TopRight, new(-110, -5), new(26, 26), 21, Gold, TextAlignment.MiddleLeft, TopRight);
        mark.SetActive(false);
        info.Owner.AddComponent(new UpgradeMark { rows = rows, mark = mark, needValue = value });
    }

    // ---- the swords ----

    private static void Swords(Scene scene, SceneObject page, ItemDataBase? catalogue, AudioManager? audio)
    {
        var list = Obj(scene, "list", page);
        UiRect.Stretched(list, 4, 4, 4, 4);
        list.AddComponent(new StackLayout { Spacing = 6 });
        list.AddComponent<WindowedList>();
        // The gaps between the rows are the list's own, so that the wheel scrolls it there too.
        list.AddComponent(new Image { Color = Rgba.Clear });
        list.AddComponent(new SelectSword
        {
            rowTemplate = SwordRow(), itemDataBase = catalogue, swordComponents = SwordComponents, audioManager = audio,
        });
    }

    /// <summary>A row of the sword page, outside the scene until copied.</summary>
    private static SceneObject SwordRow()
    {
        var size = new Vector2(PagesSize.X - 8, 82);
        var row = Obj(null, "sword row", null);
        row.AddComponent(new UiRect { Size = size });
        row.AddComponent<SwordButton>();

        var frame = Box(null, row, "frame", Centre, Vector2.Zero, size, RowColour);
        frame.GetComponent<UiRect>()!.Set(UiPlacement.Stretched());
        var edge = Obj(null, "edge", frame);
        UiRect.Anchored(edge, Left, new(4, 0), new(10, size.Y - 10), Left);
        Icon(null, edge, "tint", Centre, Vector2.Zero, new(10, size.Y - 10), null);
        Obj(null, "shine", frame);
        var badge = Icon(null, frame, "magic", Left, new(812, 16), new(26, 26), "gem");
        badge.Color = new Rgba(0.75f, 0.5f, 1f);
        // A narrower row has no room for the figures beside the title: the damage and the magic stand
        // one over the other left of the button.
        Reflow(badge.Owner, badge.Owner.GetComponent<UiRect>()!.Wide, WideSwordRow, UiPlacement.Anchored(Right, new(-256, -17), new(26, 26)));

        var choose = Box(null, row, "choose", Right, new(-16, 0), new(100, 64), AreaColour, Right);
        choose.AddComponent<Button>();
        Icon(null, choose, "picture", Centre, Vector2.Zero, new(52, 52), null);

        var locked = Box(null, row, "lock", Right, new(-16, 0), new(100, 64), LockColour, Right);
        Label(null, locked, "level", Bottom, new(0, 4), new(90, 34), 26, new Rgba(1f, 0.45f, 0.35f), pivot: Bottom);
        Label(null, locked, "caption", Top, new(0, -2), new(96, 22), 13, Dim, pivot: Top, captions: Needs);

        var info = Obj(null, "info", row);
        UiRect.Stretched(info);
        Icon(null, info, "icon", Left, new(56, 0), new(64, 64), null);
        Label(null, info, "name", TopLeft, new(104, -8), new(380, 30), 22, Gold, TextAlignment.MiddleLeft, TopLeft);
        Label(null, info, "title", TopLeft, new(104, -44), new(440, 28), 16, Parchment, TextAlignment.MiddleLeft, TopLeft);
        var damage = Label(null, info, "damage", Left, new(610, 0), new(150, 40), 24, Parchment, TextAlignment.MiddleLeft, Left);
        var magic = Label(null, info, "magic", Left, new(846, 0), new(110, 40), 22, new Rgba(0.8f, 0.6f, 1f), TextAlignment.MiddleLeft, Left);
        var damageIcon = Icon(null, info, "damageIcon", Left, new(588, 0), new(30, 30), "attack");
        NarrowRow(damage.Owner, WideSwordRow, UiPlacement.Anchored(Right, new(-236, 17), new(110, 34), Left));
        NarrowRow(magic.Owner, WideSwordRow, UiPlacement.Anchored(Right, new(-236, -17), new(110, 34), Left));
        NarrowRow(damageIcon.Owner, WideSwordRow, UiPlacement.Anchored(Right, new(-256, 17), new(30, 30)));
        return row;
    }

    // ---- the artifacts ----

    private static void Artifacts(Scene scene, SceneObject page, UpdateCharacteristicsInfo upgrades, AudioManager? audio, HeroInformation? bootstrap)
    {
        var cells = Obj(scene, "cells", page);
        UiRect.Anchored(cells, Top, new(0, -30), new(5 * 150 - 22, 128), Top);
        var info = page.AddComponent(new ArtifactesInfo { abilityObject = upgrades });
        for (var p = 0; p < 5; p++)
        {
            var cell = Box(scene, cells, $"cell {p}", Left, new(p * 150, 0), new(128, 128), AreaColour, Left);
            cell.AddComponent(new RemoveArtifacte { audioManager = audio, artifactesInfo = info });
            var locked = Box(scene, cell, "lock", Centre, Vector2.Zero, new(128, 128), LockColour);
            Icon(scene, locked, "key", Centre, new(0, 12), new(56, 56), "key");
            Label(scene, locked, "level", Bottom, new(0, 6), new(120, 30), 20, new Rgba(1f, 0.45f, 0.35f), pivot: Bottom).Value =
                $"{info.currentArtifactesValue[p]}";
            var content = Box(scene, cell, "content", Centre, Vector2.Zero, new(128, 128), new Rgba(0.3f, 0.26f, 0.2f));
            content.AddComponent<Button>();
            Icon(scene, content, "icon", Centre, new(0, 12), new(80, 80), null);
            Label(scene, content, "caption", Bottom, new(0, 4), new(124, 24), 15, Parchment, pivot: Bottom, captions: TakeOff);
        }
        var inventory = Box(scene, page, "inventory", Top, new(0, -190), new(PagesSize.X, PagesSize.Y - 190), new Rgba(0.08f, 0.07f, 0.1f, 0.9f), Top);
        inventory.GetComponent<UiRect>()!.Set(UiPlacement.AcrossTop(190, PagesSize.Y - 190));
        var list = Obj(scene, "list", inventory);
        UiRect.Stretched(list, 6, 6, 6, 6);
        list.AddComponent(new StackLayout { Spacing = 4 });
        list.AddComponent<WindowedList>();
        list.AddComponent(new Image { Color = Rgba.Clear });
        info.rowTemplate = ArtifactRow(audio, bootstrap);
        Label(scene, page, "cellsCaption", Top, new(0, -2), new(600, 26), 18, Dim, pivot: Top, captions: Cells);
        Label(scene, page, "inventoryCaption", TopLeft, new(8, -162), new(400, 26), 18, Dim, TextAlignment.MiddleLeft, TopLeft, captions: Inventory);
    }

    /// <summary>A row of the artifact page's inventory, outside the scene until copied.</summary>
    private static SceneObject ArtifactRow(AudioManager? audio, HeroInformation? bootstrap)
    {
        var size = new Vector2(PagesSize.X - 12, 66);
        var row = Obj(null, "artifact row", null);
        row.AddComponent(new UiRect { Size = size });
        row.AddComponent(new ArtifacteButton { audioManager = audio, heroInformation = bootstrap });
        Box(null, row, "back", Centre, Vector2.Zero, size, RowColour).GetComponent<UiRect>()!.Set(UiPlacement.Stretched());

        var wear = Box(null, row, "wear", Right, new(-176, 0), new(130, 46), new Rgba(0.2f, 0.42f, 0.25f), Right);
        wear.AddComponent<Button>();
        Label(null, wear, "caption", Centre, Vector2.Zero, new(124, 40), 20, Parchment, captions: Wear);

        var sell = Box(null, row, "sell", Right, new(-12, 0), new(150, 46), new Rgba(0.45f, 0.34f, 0.14f), Right);
        sell.AddComponent<Button>();
        Label(null, sell, "price", Right, new(-10, 0), new(80, 40), 22, Gold, TextAlignment.MiddleRight, Right);
        Icon(null, sell, "gold", Left, new(24, 0), new(30, 30), "gold");
        Label(null, sell, "caption", Left, new(44, 12), new(60, 18), 12, Parchment, TextAlignment.MiddleLeft, Left, Sell);

        var locked = Box(null, row, "lock", Right, new(-176, 0), new(130, 46), LockColour, Right);
        Label(null, locked, "level", Right, new(-10, 0), new(36, 40), 22, new Rgba(1f, 0.45f, 0.35f), TextAlignment.MiddleRight, Right);
        Label(null, locked, "caption", Left, new(8, 0), new(80, 40), 13, Dim, TextAlignment.MiddleLeft, Left, Needs);

        var info = Obj(null, "info", row);
        UiRect.Stretched(info);
        Icon(null, info, "icon", Left, new(40, 0), new(54, 54), null);
        var name = Label(null, info, "name", TopLeft, new(80, -4), new(360, 28), 20, Gold, TextAlignment.MiddleLeft, TopLeft);
        var title = Label(null, info, "title", TopLeft, new(80, -34), new(460, 26), 15, Parchment, TextAlignment.MiddleLeft, TopLeft);
        var bonus = Icon(null, info, "bonus", Left, new(600, 0), new(40, 40), null);
        var bonusValue = Label(null, info, "bonusValue", Left, new(626, 0), new(110, 40), 22, new Rgba(0.5f, 1f, 0.5f), TextAlignment.MiddleLeft, Left);
        // A narrower row keeps the bonus left of the buttons and the name and title left of the bonus.
        NarrowRow(name.Owner, WideArtifactRow, UiPlacement.AcrossTop(4, 28, 80, 440));
        NarrowRow(title.Owner, WideArtifactRow, UiPlacement.AcrossTop(34, 26, 80, 440));
        NarrowRow(bonus.Owner, WideArtifactRow, UiPlacement.Anchored(Right, new(-410, 0), new(40, 40)));
        NarrowRow(bonusValue.Owner, WideArtifactRow, UiPlacement.Anchored(Right, new(-316, 0), new(72, 40), Right));
        return row;
    }

    // ---- the gem shop ----

    private static void GemShop(Scene scene, SceneObject page, AudioManager? audio)
    {
        var shop = page.AddComponent(new ShopMain
        {
            gems = [.. Gems.Select(g => new Gem { sprite = g.sprite, amount = g.amount, price = g.price })],
            audioManager = audio,
        });
        var cardSize = new Vector2(250, 330);
        for (var s = 0; s < Gems.Count; s++)
        {
            var card = Box(scene, page, $"offer {s}", Centre, new(-420 + s * 280, -20), cardSize, AreaColour);
            Reflow(card, OfferInOneRow(s, cardSize), OneRowOfOffersWidth, OfferInTwoRows(s, cardSize));
            var index = s;
            card.AddComponent<Button>().OnClick += () => shop.BuyGems(index);
            Label(scene, card, "title", Top, new(0, -10), new(230, 30), 20, Dim, pivot: Top, captions: Points);
            Icon(scene, card, "picture", Centre, new(0, 40), new(130, 130), null);
            var amount = Obj(scene, "amount", card);
            UiRect.Anchored(amount, Centre, new(0, -58), new(230, 44));
            Label(scene, amount, "text", Centre, Vector2.Zero, new(230, 44), 34, new Rgba(0.5f, 0.95f, 1f));
            var price = Obj(scene, "price", card);
            UiRect.Anchored(price, Bottom, new(0, 16), new(230, 60), Bottom);
            var affordable = Box(scene, price, "price", Centre, Vector2.Zero, new(230, 60), new Rgba(0.45f, 0.34f, 0.14f));
            var text = affordable.AddComponent(new Text { FontSize = 28, Color = Gold, ShrinkToFit = true, MinFontSize = 12, MaxFontSize = 28 });
            text.BlocksPointer = false;
            Icon(scene, affordable, "gold", Left, new(30, 0), new(34, 34), "gold");
            var dear = Box(scene, price, "dear", Centre, Vector2.Zero, new(230, 60), LockColour);
            Label(scene, dear, "caption", Centre, Vector2.Zero, new(220, 50), 20, new Rgba(1f, 0.4f, 0.35f), captions: NotEnough);
        }
        var offer = Box(scene, page, "single offer", Centre, new(420, -20), cardSize, new Rgba(0.32f, 0.2f, 0.36f));
        Reflow(offer, OfferInOneRow(Gems.Count, cardSize), OneRowOfOffersWidth, OfferInTwoRows(Gems.Count, cardSize));
        var points = Obj(scene, "points", offer);
        UiRect.Anchored(points, Top, new(0, -10), new(230, 90), Top);
        Label(scene, points, "title", Top, Vector2.Zero, new(230, 30), 20, Gold, pivot: Top, captions: OfferTitle);
        Label(scene, points, "amount", Bottom, Vector2.Zero, new(230, 50), 36, new Rgba(0.5f, 0.95f, 1f), pivot: Bottom);
        var picture = Icon(scene, offer, "picture", Centre, new(0, -30), new(150, 150), "gem");
        Label(scene, picture.Owner, "price", Bottom, new(0, -50), new(230, 40), 28, Gold, pivot: Top);
        var single = offer.AddComponent(new ShopGems { gems = OfferPoints, price = OfferPrice, audioManager = audio });
        var buy = offer.AddComponent<Button>();
        buy.OnClick += single.Buy;
        buy.OnClick += single.SetInfo;
        Label(scene, page, "note", Top, new(0, -12), new(700, 34), 22, Dim, pivot: Top, captions: ShopNote);
    }

    // ---- reflowing ----

    /// <summary>A page whose content, stacked into one column, may reach below it: it scrolls, and the
    /// wheel reaches it between its rows too.</summary>
    private static void Scrolling(SceneObject page)
    {
        var area = page.AddComponent(new ScrollArea { Padding = 10 });
        page.AddComponent(new Image { Color = Rgba.Clear });
        // The bar along the page's right edge, shown only while the page has something to scroll.
        var bar = Obj(page.Scene, "scrollBar", page);
        UiRect.Placed(bar, new(new(1, 0), Vector2.One, new(1, 0.5f), new(ScrollBarWidth, -2 * ScrollBarInset), new(-2, 0)));
        bar.AddComponent(new ScrollBar { Area = area });
        area.Bar = bar;
    }

    private const float ScrollBarWidth = 6;
    private const float ScrollBarInset = 6;

    /// <summary>Places <paramref name="obj"/> by <paramref name="wide"/>, and by <paramref name="narrow"/>
    /// in a parent narrower than <paramref name="below"/>.</summary>
    private static void Reflow(SceneObject obj, UiPlacement wide, float below, UiPlacement narrow) =>
        obj.GetComponent<UiRect>()!.Set(wide).WhenNarrowerThan(below, narrow);

    /// <summary>Column <paramref name="column"/> (0 or 1) of two that share the parent between
    /// <paramref name="left"/> and <paramref name="right"/>, <paramref name="gap"/> apart; the top
    /// <paramref name="top"/> from the parent's (negative: below it).</summary>
    private static UiPlacement InColumn(int column, float left, float gap, float right, float top, float height)
    {
        var width = -(left + right + gap) / 2;
        return column == 0
            ? new(TopLeft, new(0.5f, 1), TopLeft, new(width, height), new(left, top))
            : new(new(0.5f, 1), new(1, 1), TopLeft, new(width, height), new((left - right + gap) / 2, top));
    }

    /// <summary>Offer <paramref name="index"/> of four in a row that spreads over the page less the edges
    /// (280 apart on a page of 1140, their middles 420 and 140 from its middle), 20 under its middle.</summary>
    private static UiPlacement OfferInOneRow(int index, Vector2 size)
    {
        const float edge = 25, offers = 4;
        var anchor = new Vector2(index / (offers - 1), 0.5f);
        return UiPlacement.Anchored(anchor, new((1.5f - index) * (size.X / 2 + edge) / 1.5f, -20), size);
    }

    /// <summary>Offer <paramref name="index"/> of four in two rows of two under the page's note.</summary>
    private static UiPlacement OfferInTwoRows(int index, Vector2 size)
    {
        const float top = 60, gap = 16;
        var x = (index % 2 - 0.5f) * (size.X + gap * 2);
        return UiPlacement.Anchored(Top, new(x, -top - index / 2 * (size.Y + gap)), size, Top);
    }

    /// <summary>A figure of a list's row that takes <paramref name="narrow"/> in a row narrower than
    /// <paramref name="below"/>, keeping its own place otherwise.</summary>
    private static void NarrowRow(SceneObject obj, float below, UiPlacement narrow) =>
        Reflow(obj, obj.GetComponent<UiRect>()!.Wide, below, narrow);

    // ---- pieces: in the scene, or in a template when scene is null ----

    private static SceneObject Obj(Scene? scene, string name, SceneObject? parent) =>
        scene?.Create(name, parent) ?? new SceneObject(name, parent);

    private static SceneObject Box(Scene? scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Rgba colour,
        Vector2? pivot = null)
    {
        var obj = Obj(scene, name, parent);
        UiRect.Anchored(obj, anchor, at, size, pivot);
        obj.AddComponent(new Image { Color = colour });
        return obj;
    }

    private static Image Icon(Scene? scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, string? picture,
        Vector2? pivot = null)
    {
        var obj = Obj(scene, name, parent);
        UiRect.Anchored(obj, anchor, at, size, pivot);
        return obj.AddComponent(new Image { Picture = picture, BlocksPointer = false });
    }

    private static Text Label(Scene? scene, SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, int fontSize, Rgba colour,
        TextAlignment alignment = TextAlignment.MiddleCenter, Vector2? pivot = null, string[]? captions = null)
    {
        var obj = Obj(scene, name, parent);
        UiRect.Anchored(obj, anchor, at, size, pivot);
        var text = obj.AddComponent(new Text
        {
            FontSize = fontSize, Color = colour, Alignment = alignment, ShrinkToFit = true, MinFontSize = Math.Min(10, fontSize), MaxFontSize = fontSize,
        });
        if (captions != null)
            Caption(text, captions);
        return text;
    }
}
