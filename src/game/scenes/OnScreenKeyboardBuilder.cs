using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using static Gloomhold.Game.Scenes.ServicePanelParts;

namespace Gloomhold.Game.Scenes;

/// <summary>
/// The on-screen keyboard of a text field, for the gamepad: a panel of keys, the layout's four rows of
/// eleven letters over the command row (the layout switch, the case, space, backspace, done), which
/// hides itself until the field opens it. Layout in interface units, the keys from the panel's top left.
/// </summary>
public static class OnScreenKeyboardBuilder
{
    public const string ObjectName = "padKeyboard";

    public static readonly string[] SpaceCaption = ["Пробел", "Space"];
    public static readonly string[] DoneCaption = ["Готово", "Done"];
    private const string CaseCaption = "Aa";
    private const string BackspaceCaption = "←";

    /// <summary>From one key's middle to the next's.</summary>
    private const float Pitch = 50;
    private const float Gap = 6;
    private const float Margin = 10;
    private static readonly Rgba KeyColour = new(0.22f, 0.2f, 0.27f);

    /// <summary>The panel's size: the keys and a margin round them.</summary>
    public static readonly Vector2 Size = new(KeyboardLayout.Columns * Pitch + 2 * Margin, (KeyboardLayout.RowCount + 1) * Pitch + 2 * Margin);

    /// <summary>The keyboard under <paramref name="parent"/>, its top at <paramref name="at"/> from the
    /// parent's point <paramref name="anchor"/>, typing into <paramref name="field"/>.</summary>
    public static OnScreenKeyboard Build(Scene scene, SceneObject parent, Vector2 anchor, Vector2 at, TextField field)
    {
        var panel = Box(scene, parent, ObjectName, anchor, at, Size, PanelColour, pivot: Top);
        var rows = new List<Button[]>();
        for (var r = 0; r < KeyboardLayout.RowCount; r++)
            rows.Add([.. Enumerable.Range(0, KeyboardLayout.Columns).Select(c => Key(scene, panel, r, c, 1).Button)]);
        var left = 0;
        var commands = new List<Button>();
        foreach (var (kind, width) in OnScreenKeyboard.CommandRow)
        {
            var (button, caption) = Key(scene, panel, KeyboardLayout.RowCount, left, width);
            left += width;
            switch (kind)
            {
                case CommandKey.Case:
                    caption.Value = CaseCaption;
                    break;
                case CommandKey.Space:
                    Caption(caption, SpaceCaption);
                    break;
                case CommandKey.Backspace:
                    caption.Value = BackspaceCaption;
                    break;
                case CommandKey.Done:
                    Caption(caption, DoneCaption);
                    button.Owner.GetComponent<Image>()!.Color = VideoColour;
                    break;
            }
            commands.Add(button);
        }
        rows.Add([.. commands]);
        var keyboard = panel.AddComponent(new OnScreenKeyboard { Keys = [.. rows], FocusColour = Gold });
        field.PadKeyboard = keyboard;
        return keyboard;
    }

    private static (Button Button, Text Caption) Key(Scene scene, SceneObject panel, int row, int left, int width)
    {
        var at = new Vector2(Margin + (left + width / 2f) * Pitch, -Margin - (row + 0.5f) * Pitch);
        var (button, caption) = CaptionedButton(scene, panel, $"key {row} {left}", TopLeft, at, new(width * Pitch - Gap, Pitch - Gap),
            KeyColour);
        caption.MaxFontSize = 24;
        return (button, caption);
    }
}
