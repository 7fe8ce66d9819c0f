using System.Numerics;
using Gloomhold.Engine;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The hero menu as data, in one place: its size and the place of its pages, the widths under which its
/// pages stack their columns into one, the tabs in page order,
/// the characteristics' names and pictures in <c>characterList</c> order, the gem table, the single
/// offer, the choose pictures of the sword page and the captions, each in Russian and English.
/// </summary>
public static class MenuPlan
{
    public static readonly Vector2 PanelSize = new(1180, 670);
    /// <summary>What the panel keeps clear of the window's edges: narrower, it shrinks to the window.</summary>
    public const float PanelMargin = 10;
    /// <summary>The room the menu needs: a 5:4 window's width at the fitted size (the pages' narrow
    /// layouts fit it), and the panel's height.</summary>
    public static readonly Vector2 MinCanvas = new(900, 690);
    public static readonly Vector2 PagesAt = new(0, -116);
    public static readonly Vector2 PagesSize = new(1140, 536);
    /// <summary>The pages span the panel less this at each side.</summary>
    public const float PagesInset = 20;
    public static readonly Vector2 TabSize = new(176, 40);
    public const float TabsY = -82;
    public const float TabGap = 8;

    /// <summary>The page widths under which a page's two columns (the hero's characteristics, the
    /// upgrades) become one, the gem shop's four offers two rows of two, and the settings' two sides
    /// one above the other. The pages are <see cref="PagesSize"/> wide on a 16:9 window and narrower
    /// on narrower ones (some 1090 units at 16:10, 900 at 4:3, 840 at 5:4).</summary>
    public const float TwoColumnsWidth = 1068;
    public const float OneRowOfOffersWidth = 1080;
    public const float SettingsSideBySideWidth = 1060;
    /// <summary>The row widths under which the sword and artifact rows move their figures nearer the
    /// buttons at their right.</summary>
    public const float WideSwordRow = 1080;
    public const float WideArtifactRow = 1060;
    public static readonly Vector2 CloseAt = new(-18, -14);
    public static readonly Vector2 CloseSize = new(150, 42);

    public static readonly Rgba TabColour = new(0.22f, 0.2f, 0.28f);
    public static readonly Rgba TabShown = new(0.45f, 0.36f, 0.16f);
    public static readonly Rgba RowColour = new(0.16f, 0.15f, 0.2f, 0.95f);
    public static readonly Rgba AreaColour = new(0.26f, 0.23f, 0.32f);
    public static readonly Rgba LockColour = new(0.12f, 0.1f, 0.12f, 0.95f);
    public static readonly Rgba Parchment = new(0.93f, 0.89f, 0.8f);
    public static readonly Rgba Dim = new(0.7f, 0.68f, 0.64f);

    /// <summary>The tabs' captions in page order: hero, upgrades, swords, artifacts, gem shop, settings.</summary>
    public static readonly string[][] Tabs =
    [
        ["Герой", "Hero"], ["Улучшения", "Upgrades"], ["Мечи", "Swords"],
        ["Артефакты", "Artifacts"], ["Лавка", "Gem shop"], ["Настройки", "Settings"],
    ];

    /// <summary>The characteristics in <c>characterList</c> order.</summary>
    public static readonly string[] Pictures =
        ["fire", "ice", "electricity", "death", "attack", "helth", "armor", "accurcy", "miner", "jesus", "medal", "lucky"];

    public static readonly string[] Russian =
        ["Огонь", "Лёд", "Молния", "Смерть", "Атака", "Здоровье", "Броня", "Меткость", "Старатель", "Воскрешение", "Медаль", "Удача"];

    public static readonly string[] English =
        ["Fire", "Ice", "Lightning", "Death", "Attack", "Health", "Armour", "Accuracy", "Miner", "Resurrection", "Medal", "Luck"];

    /// <summary>The gem table: points for gold.</summary>
    public static IReadOnlyList<Gem> Gems { get; } =
    [
        new() { sprite = "gem", amount = 1, price = 250 },
        new() { sprite = "gem", amount = 5, price = 1100 },
        new() { sprite = "gem", amount = 12, price = 2400 },
    ];

    /// <summary>The single offer beside the table: a chest of points.</summary>
    public const int OfferPoints = 30;
    public const int OfferPrice = 5400;

    /// <summary>The sword page's choose pictures: a sword to take up, the one in hand.</summary>
    public static readonly string[] SwordComponents = ["sword", "star on"];

    public static readonly string[] LevelCaption = ["Уровень", "Level"];
    public static readonly string[] Experience = ["Опыт", "Experience"];
    public static readonly string[] Gold = ["Золото", "Gold"];
    public static readonly string[] Points = ["Очки", "Points"];
    public static readonly string[] Needs = ["Нужен уровень", "Needs level"];
    /// <summary>Over the upgrade row a locked skill marked, before the value the skill needs.</summary>
    public static readonly string[] SkillNeeds = ["Для умения нужно", "A skill needs"];
    public static readonly string[] Wear = ["Надеть", "Wear"];
    public static readonly string[] Sell = ["Продать", "Sell"];
    public static readonly string[] TakeOff = ["Снять", "Take off"];
    public static readonly string[] Magic = ["Магия", "Magic"];
    public static readonly string[] Damage = ["Урон", "Damage"];
    public static readonly string[] Cells = ["Надетые артефакты", "Worn artifacts"];
    public static readonly string[] Inventory = ["Сумка", "Carried"];
    public static readonly string[] NotEnough = ["Мало золота", "Not enough gold"];
    public static readonly string[] Buy = ["Купить", "Buy"];
    public static readonly string[] ShopNote = ["Очки улучшений за золото", "Upgrade points for gold"];
    public static readonly string[] OfferTitle = ["Сундук очков", "A chest of points"];
}
