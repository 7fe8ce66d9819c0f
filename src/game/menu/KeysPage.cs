using Gloomhold.Engine;
using Gloomhold.Engine.Content;
using Gloomhold.Engine.Input;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Controls;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Menu;

/// <summary>
/// The settings' keys page: a row per action with its two keys and its pad button. A press on a cell
/// waits for a key (or, on the pad's cell, a pad button) and gives it to the action; the action that
/// had it takes the old one (<see cref="KeyBindings"/>), and the line under the rows says so. Escape or
/// the pad's B ends the wait without a choice. A key that two actions hold is marked in both rows;
/// "back to the defaults" puts every key back at one press. The page follows the language.
/// </summary>
public sealed class KeysPage : Component
{
    /// <summary>The cells of a row: the first key, the second key, the pad button.</summary>
    public const int FirstKeyCell = 0;
    public const int SecondKeyCell = 1;
    public const int PadCell = 2;
    public const int Cells = 3;

    public static readonly Rgba CellColour = MenuPlan.AreaColour;
    public static readonly Rgba WaitingColour = new(0.62f, 0.48f, 0.16f);
    public static readonly Rgba ConflictColour = new(0.6f, 0.16f, 0.13f);
    /// <summary>What an empty cell shows.</summary>
    public const string None = "—";

    /// <summary>One action's row: its name and its three cells' backs and labels.</summary>
    public sealed record Row(InputAction Action, Text Name, Image[] Backs, Text[] Labels);

    // Set by the scene.
    public Row[] rows = [];
    public Text? status;
    public KeyCapture? capture;

    private string[] _texts = [];
    private int _shownVersion = -1;
    // What the line under the rows says after a choice, made again in the language shown.
    private Func<string[], string>? _message;
    private (Row Row, int Cell)? _waiting;

    private GameLanguage Lang => Host.State<GameLanguage>();

    /// <summary>The action and cell waiting for a press, or null.</summary>
    public (InputAction Action, int Cell)? Waiting => _waiting is var (row, cell) ? (row.Action, cell) : null;

    /// <summary>The line under the rows as shown.</summary>
    public string Status => status?.Value ?? "";

    protected override void Created()
    {
        if (capture == null)
            return;
        capture.KeyTaken += Take;
        capture.ButtonTaken += Take;
        capture.Cancelled += () =>
        {
            _waiting = null;
            Refresh();
        };
    }

    protected override void OnEnabled()
    {
        Lang.LanguageChanged += Fill;
        _message = null;
        Fill();
        HideSettings();
    }

    /// <summary>Left with the settings (another tab, the menu closed), the page closes too, so the
    /// settings open on themselves next time.</summary>
    protected override void OnDisabled()
    {
        Lang.LanguageChanged -= Fill;
        ShowSettings();
        Owner.SetActive(false);
    }

    // The settings' own controls step aside while the page covers them, so neither the pad's focus nor
    // a click reaches what cannot be seen.
    private readonly List<SceneObject> _hidden = [];

    private void HideSettings()
    {
        if (Owner.Parent is not { } settings)
            return;
        for (var i = 0; i < settings.ChildCount; i++)
            if (settings.GetChild(i) is { ActiveSelf: true } part && part != Owner)
            {
                part.SetActive(false);
                _hidden.Add(part);
            }
    }

    private void ShowSettings()
    {
        foreach (var part in _hidden)
            part.SetActive(true);
        _hidden.Clear();
    }

    protected override void FrameTick()
    {
        if (Host.Input.Bindings.Version != _shownVersion)
            Refresh();
    }

    /// <summary>A press on a row's cell: waits for the key or pad button to give it.</summary>
    public void Choose(int row, int cell)
    {
        if (capture == null || row < 0 || row >= rows.Length || cell is < 0 or >= Cells)
            return;
        capture.Begin(cell == PadCell ? CaptureKind.PadButton : CaptureKind.Key);
        _waiting = (rows[row], cell);
        _message = null;
        Refresh();
    }

    /// <summary>"Back to the defaults".</summary>
    public void Defaults()
    {
        capture?.Cancel();
        KeyBindings.Reset(Host);
        _message = static texts => texts[KeysTexts.DefaultsBack];
        Refresh();
    }

    private void Take(string key)
    {
        if (_waiting is not var (row, cell) || cell == PadCell)
            return;
        _waiting = null;
        Tell(KeyBindings.Assign(Host, row.Action, cell, key), KeyLabels.Of(key),
            (mine, other) => mine.Before.Key(cell) is { } old && other.After.SlotOf(old) >= 0 ? KeyLabels.Of(old) : "");
    }

    private void Take(PadButton button)
    {
        if (_waiting is not var (row, cell) || cell != PadCell)
            return;
        _waiting = null;
        Tell(KeyBindings.AssignPad(Host, row.Action, button), KeyLabels.Of(button),
            (mine, other) => other.After.Pad == mine.Before.Pad ? KeyLabels.Of(other.After.Pad) : "");
    }

    /// <summary>Says what the choice changed: the key's new action and, when it was another's, what
    /// that one took in exchange (<paramref name="exchange"/>: its label, or "" for nothing).</summary>
    private void Tell(IReadOnlyList<BindingChange> changes, string label, Func<BindingChange, BindingChange, string> exchange)
    {
        if (changes.Count > 0)
        {
            var mine = changes[0];
            var other = changes.FirstOrDefault(c => c.Swapped);
            var given = other == null ? "" : exchange(mine, other);
            _message = texts =>
            {
                var name = KeysTexts.NameOf(texts, mine.Action);
                if (other == null)
                    return KeysTexts.Fill(texts, KeysTexts.Assigned, name, label);
                var otherName = KeysTexts.NameOf(texts, other.Action);
                return given.Length > 0
                    ? KeysTexts.Fill(texts, KeysTexts.Swapped, name, label, otherName, given)
                    : KeysTexts.Fill(texts, KeysTexts.Taken, name, label, otherName);
            };
        }
        Refresh();
    }

    /// <summary>The words in the language shown, then the rows (the page's fixed words are
    /// <see cref="KeysCaption"/>s).</summary>
    private void Fill()
    {
        try
        {
            _texts = KeysTexts.Load(Host.Content, Lang.Language);
        }
        catch (ContentException e)
        {
            Console.Error.WriteLine($"gloomhold: the keys page stays unlabelled: {e.Message}");
            _texts = [];
        }
        Refresh();
    }

    private void Refresh()
    {
        var table = KeyBindings.Table(Host);
        _shownVersion = table.Version;
        foreach (var row in rows)
        {
            var binding = table.Of(row.Action);
            row.Name.Value = _texts.Length > 0 ? KeysTexts.NameOf(_texts, row.Action) : row.Action.Id;
            for (var cell = 0; cell < Cells; cell++)
            {
                var waiting = _waiting is var (w, c) && w == row && c == cell;
                var shared = cell == PadCell ? table.HoldersOf(binding.Pad).Count > 1 : binding.Key(cell) is { } key && table.HoldersOf(key).Count > 1;
                row.Backs[cell].Color = waiting ? WaitingColour : shared ? ConflictColour : CellColour;
                var label = cell == PadCell ? KeyLabels.Of(binding.Pad) : KeyLabels.Of(binding.Key(cell));
                row.Labels[cell].Value = waiting ? "…" : label.Length > 0 ? label : None;
            }
        }
        if (status != null)
            status.Value = _texts.Length > 0 ? StatusLine(table) : "";
    }

    /// <summary>The wait's prompt, else what the last choice did, else a conflict, else a stored choice
    /// that could not be used, else the note that the way back is fixed.</summary>
    private string StatusLine(BindingTable table)
    {
        if (_waiting is var (row, cell))
            return KeysTexts.Fill(_texts, cell == PadCell ? KeysTexts.PressButton : KeysTexts.PressKey, KeysTexts.NameOf(_texts, row.Action));
        if (_message != null)
            return _message(_texts);
        foreach (var action in GameActions.All)
            foreach (var key in table.Of(action).Keys)
                if (table.HoldersOf(key) is { Count: > 1 } holders)
                    return KeysTexts.Fill(_texts, KeysTexts.Conflict, KeyLabels.Of(key), KeysTexts.NameOf(_texts, holders[0]), KeysTexts.NameOf(_texts, holders[1]));
        if (Host.State<StoredKeys>().Damaged is [var (damaged, _), ..])
            return KeysTexts.Fill(_texts, KeysTexts.Damaged, KeysTexts.NameOf(_texts, damaged));
        return _texts[KeysTexts.BackIsFixed];
    }
}
