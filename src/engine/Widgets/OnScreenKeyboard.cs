using System.Numerics;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The on-screen keyboard a text field opens for the gamepad (<see cref="TextField.PadKeyboard"/>): the
/// layout's rows of letters over a row of command keys (<see cref="CommandKey"/>: the layout switch,
/// the letters' case, space, backspace, done). The D-pad or the stick moves the focus, round at the
/// edges, and A presses the key under it; a click presses a key too. The keys are buttons the scene
/// builds (<see cref="Keys"/>), each with its caption on a <see cref="Text"/> child; the keyboard writes
/// the letters' and the switch's captions and shows the focus in <see cref="FocusColour"/> on the key's
/// <see cref="Image"/>, the others in the colours they were built with.
/// It hides itself when created and shows only while a field has it open.
/// </summary>
public sealed class OnScreenKeyboard : Component
{
    /// <summary>A stick pushed further than this one way is a step that way; it steps again once back
    /// in the dead zone.</summary>
    public const float StickStep = 0.5f;

    /// <summary>The keys of the row under the letters, left to right, and their widths in letter keys
    /// (together as wide as a row of letters).</summary>
    public static readonly IReadOnlyList<(CommandKey Key, int Width)> CommandRow =
        [(CommandKey.Layout, 2), (CommandKey.Case, 2), (CommandKey.Space, 3), (CommandKey.Backspace, 2), (CommandKey.Done, 2)];

    // The stick has stepped and not yet come back to rest.
    private bool _stickStepped;
    private long _openedAt = -1;
    // Each key's own colour, as built, shown while the focus is elsewhere.
    private Rgba[][]? _colours;

    private IReadOnlyList<KeyboardLayout> _layouts = [KeyboardLayout.Latin, KeyboardLayout.Cyrillic];

    /// <summary>The layouts the switch key goes through, the first shown at each opening and at once
    /// when they change; none given keeps the Latin letters.</summary>
    public IReadOnlyList<KeyboardLayout> Layouts
    {
        get => _layouts;
        set
        {
            _layouts = value is { Count: > 0 } ? value : [KeyboardLayout.Latin];
            LayoutIndex = 0;
            Refresh();
        }
    }

    /// <summary>The keys, row by row: <see cref="KeyboardLayout.RowCount"/> rows of
    /// <see cref="KeyboardLayout.Columns"/> letters, then the command row in <see cref="CommandRow"/>'s
    /// order. Set before the object goes live.</summary>
    public Button[][] Keys { get; set; } = [];

    public Rgba FocusColour { get; set; } = new(0.85f, 0.65f, 0.25f);

    /// <summary>The field the keys type into while the keyboard is open; null while it is closed.</summary>
    public TextField? Field { get; private set; }

    /// <summary>The focus: its row (the letters' from 0, the command row last) and its key in the row.</summary>
    public int Row { get; private set; } = 1;
    public int Column { get; private set; }

    /// <summary>The layout shown, by its place in <see cref="Layouts"/>.</summary>
    public int LayoutIndex { get; private set; }

    /// <summary>The letters type in small letters rather than capitals.</summary>
    public bool LowerCase { get; private set; }

    public KeyboardLayout Layout => Layouts[LayoutIndex];

    /// <summary>The key under the focus: the letter it types, or the command key's name.</summary>
    public string FocusedKey => Row < CommandRowIndex ? Letter(Row, Column).ToString() : CommandRow[Column].Key.ToString();

    private int CommandRowIndex => KeyboardLayout.RowCount;

    protected internal override void Created()
    {
        _colours = [.. Keys.Select(row => row.Select(k => k.Owner.GetComponent<Image>()?.Color ?? default).ToArray())];
        for (var r = 0; r < Keys.Length; r++)
            for (var c = 0; c < Keys[r].Length; c++)
            {
                var (row, column) = (r, c);
                Keys[r][c].OnClick += () => PressAt(row, column);
            }
        Refresh();
        if (Field == null)
            Owner.SetActive(false);
    }

    /// <summary>Opens on <paramref name="field"/> with the first layout in capitals, the focus on the
    /// first letter; the press that opened it is not also a key's.</summary>
    internal void Open(TextField field)
    {
        Field = field;
        (Row, Column) = (1, 0);
        (LayoutIndex, LowerCase) = (0, false);
        _stickStepped = Host.Input.GamepadStick != Vector2.Zero;
        _openedAt = Host.Clock.FrameCount;
        Owner.SetActive(true);
        Refresh();
        Host.Journal.Write("pad keyboard", "open", true, "field", field.Owner.Name, "layout", Layout.Name);
    }

    internal void Close()
    {
        var field = Field;
        Field = null;
        Owner.SetActive(false);
        Host.Journal.Write("pad keyboard", "open", false, "field", field?.Owner.Name);
    }

    protected internal override void FrameTick()
    {
        if (Field == null || _openedAt == Host.Clock.FrameCount)
            return;
        var input = Host.Input;
        if (input.GetPadButtonDown(PadButton.DpadUp))
            Move(0, -1);
        if (input.GetPadButtonDown(PadButton.DpadDown))
            Move(0, 1);
        if (input.GetPadButtonDown(PadButton.DpadLeft))
            Move(-1, 0);
        if (input.GetPadButtonDown(PadButton.DpadRight))
            Move(1, 0);
        var stick = input.GamepadStick;
        if (stick == Vector2.Zero)
            _stickStepped = false;
        else if (!_stickStepped && MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) > StickStep)
        {
            _stickStepped = true;
            if (MathF.Abs(stick.X) >= MathF.Abs(stick.Y))
                Move(MathF.Sign(stick.X), 0);
            else
                Move(0, MathF.Sign(stick.Y));
        }
        if (input.GetPadButtonDown(PadButton.A))
            PressAt(Row, Column);
    }

    /// <summary>Moves the focus <paramref name="dx"/> keys right and <paramref name="dy"/> rows down,
    /// round at the edges; between rows it keeps to the key under the same place.</summary>
    public void Move(int dx, int dy)
    {
        if (dy != 0)
        {
            var x = Middle(Row, Column);
            Row = (Row + dy + RowTotal) % RowTotal;
            Column = KeyAt(Row, x);
        }
        if (dx != 0)
            Column = (Column + dx + KeysIn(Row)) % KeysIn(Row);
        Refresh();
    }

    /// <summary>Presses the key at <paramref name="row"/>, <paramref name="column"/>, which takes the focus.</summary>
    public void PressAt(int row, int column)
    {
        if (row < 0 || row >= RowTotal || column < 0 || column >= KeysIn(row))
            return;
        (Row, Column) = (row, column);
        var field = Field;
        if (row < CommandRowIndex)
            field?.Insert(Letter(row, column).ToString());
        else
            switch (CommandRow[column].Key)
            {
                case CommandKey.Layout:
                    LayoutIndex = (LayoutIndex + 1) % Layouts.Count;
                    break;
                case CommandKey.Case:
                    LowerCase = !LowerCase;
                    break;
                case CommandKey.Space:
                    field?.Insert(" ");
                    break;
                case CommandKey.Backspace:
                    field?.DeleteLast();
                    break;
                case CommandKey.Done:
                    field?.Submit();
                    field?.Blur();
                    break;
            }
        Refresh();
    }

    /// <summary>The letter a key of the letters' rows types, in the case shown.</summary>
    public char Letter(int row, int column)
    {
        var c = Layout.Rows[row][column];
        return LowerCase ? char.ToLowerInvariant(c) : c;
    }

    private int RowTotal => KeyboardLayout.RowCount + 1;

    private int KeysIn(int row) => row < CommandRowIndex ? KeyboardLayout.Columns : CommandRow.Count;

    /// <summary>The middle of a key, in letter keys from the left edge.</summary>
    private static float Middle(int row, int column)
    {
        if (row < KeyboardLayout.RowCount)
            return column + 0.5f;
        var left = 0;
        for (var i = 0; i < column; i++)
            left += CommandRow[i].Width;
        return left + CommandRow[column].Width / 2f;
    }

    /// <summary>The key of <paramref name="row"/> that spans <paramref name="x"/> letter keys from the left edge.</summary>
    private static int KeyAt(int row, float x)
    {
        if (row < KeyboardLayout.RowCount)
            return Math.Clamp((int)x, 0, KeyboardLayout.Columns - 1);
        var right = 0;
        for (var i = 0; i < CommandRow.Count; i++)
        {
            right += CommandRow[i].Width;
            if (x < right)
                return i;
        }
        return CommandRow.Count - 1;
    }

    /// <summary>The captions of the letters and of the switch (the next layout's name), and the focus.</summary>
    private void Refresh()
    {
        for (var r = 0; r < Keys.Length && r < RowTotal; r++)
            for (var c = 0; c < Keys[r].Length && c < KeysIn(r); c++)
            {
                var key = Keys[r][c].Owner;
                if (_colours != null && key.GetComponent<Image>() is { } image)
                    image.Color = r == Row && c == Column ? FocusColour : _colours[r][c];
                var caption = r < CommandRowIndex ? Letter(r, c).ToString()
                    : CommandRow[c].Key == CommandKey.Layout ? Layouts[(LayoutIndex + 1) % Layouts.Count].Name
                    : null;
                if (caption != null && key.GetComponentInChildren<Text>() is { } text)
                    text.Value = caption;
            }
    }
}
