using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The keys page of the settings and the button that opens it: the page covers the settings page with
/// "Back" at its top left, its title in the middle and "back to the defaults" at its top right, then
/// two columns of rows, an action a row (<see cref="GameActions.All"/> in order, the first nine on the
/// left), each with the action's name and its three cells (first key, second key, pad button), and the
/// page's line at the bottom. Everything stays within 960 units of the middle, so a narrow window that
/// cuts the menu's sides still shows the whole page. Layout in interface units of the pages' area.
/// </summary>
public static class KeysPageBuilder
{
    public const string PageName = "keysPage";
    public const string OpenName = "keysButton";

    private static readonly Vector2 TopButtonSize = new(200, 40);
    private const float TopButtonsX = 370;
    private const float TopY = -6;

    private const int RowsInFirstColumn = 9;
    private const float ColumnX = 240;
    private static readonly Vector2 RowSize = new(470, 38);
    private const float HeadsY = -56;
    private const float FirstRowY = -86;
    private const float RowPitch = 44;
    private const float NameWidth = 146;
    private const float CellsFrom = 158;
    private static readonly Vector2 CellSize = new(98, 32);
    private const float CellPitch = 106;

    private static readonly Vector2 StatusAt = new(0, 12);
    private static readonly Vector2 StatusSize = new(940, 42);

    private static readonly Rgba PageColour = new(0.1f, 0.09f, 0.13f, 1f);

    private static readonly Vector2 NoticeAt = new(0, -96);
    private static readonly Vector2 NoticeSize = new(720, 56);

    /// <summary>The page over <paramref name="settingsPage"/>, hidden, and the button that shows it.</summary>
    public static KeysPage Build(Scene scene, SceneObject settingsPage)
    {
        // The settings page's "Keys", under "New hero".
        var (open, openCaption) = CaptionedButton(scene, settingsPage, OpenName, Centre, Vector2.Zero, SettingsPagePlan.ButtonSize, ButtonColour);
        SettingsPagePlan.Place(open.Owner, SettingsPagePlan.KeysEntry);
        Caption(openCaption, KeysTexts.Title);

        var page = scene.Create(PageName, settingsPage);
        UiRect.Stretched(page);
        page.AddComponent(new Image { Color = PageColour });
        open.OnClick += () => page.SetActive(true);

        var title = Label(scene, page, "title", Top, new(0, TopY), new(400, 40), 26, pivot: Top);
        title.Color = Gold;
        Caption(title, KeysTexts.Title);
        var (back, backCaption) = CaptionedButton(scene, page, "back", Top, new(-TopButtonsX, TopY), TopButtonSize, ButtonColour, Top);
        Caption(backCaption, KeysTexts.Back);
        back.OnClick += () => page.SetActive(false);
        var (defaults, defaultsCaption) = CaptionedButton(scene, page, "defaults", Top, new(TopButtonsX, TopY), TopButtonSize, ButtonColour, Top);
        Caption(defaultsCaption, KeysTexts.Defaults);

        var status = Label(scene, page, "status", Bottom, StatusAt, StatusSize, 18, pivot: Bottom);
        status.Color = MenuPlan.Parchment;
        var keys = page.AddComponent(new KeysPage { status = status, capture = page.AddComponent<KeyCapture>() });
        defaults.OnClick += keys.Defaults;

        var rows = new KeysPage.Row[GameActions.All.Count];
        for (var column = 0; column * RowsInFirstColumn < rows.Length; column++)
        {
            var x = column == 0 ? -ColumnX : ColumnX;
            Heads(scene, page, x);
            for (var r = 0; r < RowsInFirstColumn && column * RowsInFirstColumn + r < rows.Length; r++)
            {
                var i = column * RowsInFirstColumn + r;
                rows[i] = Row(scene, page, GameActions.All[i], i, new(x, FirstRowY - r * RowPitch), keys);
            }
        }
        keys.rows = rows;
        page.SetActive(false);
        return keys;
    }

    /// <summary>A column's heads over its name and its three cells.</summary>
    private static void Heads(Scene scene, SceneObject page, float x)
    {
        var left = x - RowSize.X / 2;
        Head(scene, page, "actionHead", new(left + 8 + NameWidth / 2, HeadsY), NameWidth, KeysTexts.ActionHead);
        int[] heads = [KeysTexts.KeyHead, KeysTexts.SecondKeyHead, KeysTexts.PadHead];
        for (var cell = 0; cell < heads.Length; cell++)
            Head(scene, page, $"head {cell}", new(left + CellsFrom + CellSize.X / 2 + cell * CellPitch, HeadsY), CellSize.X, heads[cell]);
    }

    private static void Head(Scene scene, SceneObject page, string name, Vector2 at, float width, int entry)
    {
        var head = Label(scene, page, name, Top, at, new(width, 24), 15, pivot: Top);
        head.Color = MenuPlan.Dim;
        Caption(head, entry);
    }

    private static KeysPage.Row Row(Scene scene, SceneObject page, Engine.Input.InputAction action, int index, Vector2 at, KeysPage keys)
    {
        var row = Box(scene, page, $"row {action.Id}", Top, at, RowSize, MenuPlan.RowColour, Top);
        var name = Label(scene, row, "name", Left, new(8, 0), new(NameWidth, RowSize.Y - 4), 17, TextAlignment.MiddleLeft, Left);
        name.Color = MenuPlan.Parchment;
        var backs = new Image[KeysPage.Cells];
        var labels = new Text[KeysPage.Cells];
        for (var cell = 0; cell < KeysPage.Cells; cell++)
        {
            var (button, label) = CaptionedButton(scene, row, $"cell {cell}", Left, new(CellsFrom + cell * CellPitch, 0), CellSize, KeysPage.CellColour, Left);
            label.MaxFontSize = 18;
            backs[cell] = button.Owner.GetComponent<Image>()!;
            labels[cell] = label;
            var which = cell;
            button.OnClick += () => keys.Choose(index, which);
        }
        return new KeysPage.Row(action, name, backs, labels);
    }

    /// <summary>The notice about stored keys that could not be used, at the top of
    /// <paramref name="gameUi"/> under the save's notice.</summary>
    public static KeysNotice BuildNotice(Scene scene, SceneObject gameUi)
    {
        var notice = scene.Create("keysNotice", gameUi);
        UiRect.Anchored(notice, Top, NoticeAt, NoticeSize, pivot: Top);
        notice.AddComponent(new Image { Color = new Rgba(0.35f, 0.05f, 0.05f, 0.85f), BlocksPointer = false });
        var message = scene.Create("message", notice);
        UiRect.Stretched(message, 12, 6, 12, 6);
        message.AddComponent(new Text { ShrinkToFit = true, MinFontSize = 12, MaxFontSize = 20, Color = Rgba.White });
        return notice.AddComponent<KeysNotice>();
    }

    private static void Caption(Text text, int entry) => text.Owner.AddComponent(new KeysCaption { entry = entry });
}
