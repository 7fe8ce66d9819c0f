using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Player;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Run;

/// <summary>
/// The death recap on the end screen's panel: a title, the columns' heads and a row for each blow the
/// log keeps, the felling one on a lit box. Laid out in interface units from the panel's centre (Y up):
/// the title's line at <see cref="TitleY"/>, the heads under it, then the rows a
/// <see cref="RowStep"/> apart, across <see cref="Width"/>.
/// </summary>
public static class DeathRecapBuilder
{
    public const float Width = 680;
    public const float TitleY = 154;
    private const float HeadY = 124;
    private const float FirstRowY = 98;
    public const float RowStep = 26;
    private const float RowHeight = 24;
    private const int HeadFont = 17;
    private const int RowFont = 18;

    /// <summary>The columns' widths, left to right: who, with what, element, damage, health left.</summary>
    private static readonly float[] ColumnWidths = [200, 170, 110, 90, 110];

    private static readonly Rgba HeadColour = new(0.62f, 0.6f, 0.56f);
    private static readonly Rgba RowColour = new(0.86f, 0.84f, 0.8f);
    private static readonly Rgba KillingColour = new(1f, 0.55f, 0.45f);
    private static readonly Rgba KillingBox = new(0.45f, 0.08f, 0.06f, 0.85f);

    /// <summary>Where the title's line ends on the right: the Watch button stands there.</summary>
    public static readonly Vector2 WatchAt = new(Width / 2 - 70, TitleY);
    public static readonly Vector2 WatchSize = new(140, 36);

    public static DeathRecap Build(Scene scene, SceneObject panel)
    {
        var recap = scene.Create("recap", panel);
        UiRect.Stretched(recap);
        var title = Label(scene, recap, "title", Centre, new(-Width / 2 + 230, TitleY), new(460, 30), 22, TextAlignment.MiddleLeft);
        title.Color = Gold;
        Caption(title, DeathRecapTexts.Title);

        for (var c = 0; c < DeathRecap.Columns; c++)
        {
            var head = Cell(scene, recap, "head " + c, c, HeadY, HeadFont);
            head.Color = HeadColour;
            Caption(head, DeathRecapTexts.Heads[c]);
        }

        var rows = new SceneObject[HeroBlowLog.Capacity];
        var marks = new Image[rows.Length];
        var cells = new Text[rows.Length][];
        for (var i = 0; i < rows.Length; i++)
        {
            var y = FirstRowY - i * RowStep;
            rows[i] = scene.Create("row " + i, recap);
            UiRect.Stretched(rows[i]);
            // The felling blow's box, under its texts.
            marks[i] = Box(scene, rows[i], "killing", Centre, new(0, y), new(Width + 4, RowHeight + 1), KillingBox).GetComponent<Image>()!;
            cells[i] = new Text[DeathRecap.Columns];
            for (var c = 0; c < DeathRecap.Columns; c++)
                cells[i][c] = Cell(scene, rows[i], "cell " + c, c, y, RowFont);
        }
        var none = Label(scene, recap, "none", Centre, new(0, FirstRowY - RowStep), new(Width, RowHeight), RowFont);
        none.Color = HeadColour;
        Caption(none, DeathRecapTexts.NoBlows);

        return recap.AddComponent(new DeathRecap
        {
            rows = rows, marks = marks, cells = cells, none = none, plain = RowColour, killing = KillingColour,
        });
    }

    /// <summary>A cell of column <paramref name="column"/> on the line at <paramref name="y"/>: words to
    /// the left, numbers to the right.</summary>
    private static Text Cell(Scene scene, SceneObject parent, string name, int column, float y, int font)
    {
        var left = -Width / 2;
        for (var c = 0; c < column; c++)
            left += ColumnWidths[c];
        var width = ColumnWidths[column];
        var alignment = column >= 3 ? TextAlignment.MiddleRight : TextAlignment.MiddleLeft;
        // A little room between a right-aligned number and the next column.
        var inset = column >= 3 ? 12 : 4;
        var at = new Vector2(left + width / 2 - (column >= 3 ? inset / 2f : -inset / 2f), y);
        var text = Label(scene, parent, name, Centre, at, new(width - inset, RowHeight), font, alignment);
        text.Wrap = false;
        return text;
    }
}
