using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Player;

namespace Gloomhold.Game.Menu;

/// <summary>
/// Marks, on the upgrades page, the characteristic a locked skill needs once that skill was pressed:
/// its row is lit and outlined, with the value the skill needs. It lives on the hero menu's pages, so
/// the mark stays while the tabs turn and goes when the menu closes, or at once when the skill unlocks.
/// Where the rows stand in one column longer than the page, the page scrolls to the marked one.
/// </summary>
public sealed class UpgradeMark : Component
{
    public static readonly Rgba LitRow = new(0.34f, 0.27f, 0.12f, 0.95f);

    /// <summary>The upgrade rows, row i for <c>characterList[i]</c>.</summary>
    public SceneObject[] rows = [];
    /// <summary>The outline with the needed value, laid over the marked row.</summary>
    public SceneObject? mark;
    public Text? needValue;

    private SkillNeed? _need;
    private Rgba _rowColour;

    /// <summary>The skill whose characteristic is marked, or null.</summary>
    public SkillNeed? Marked => _need;

    protected override void OnEnabled()
    {
        var channels = Scene.State<MenuChannels>();
        channels.LockedSkillNeeds += Mark;
        channels.SkillReached += Reached;
    }

    protected override void OnDisabled()
    {
        var channels = Scene.State<MenuChannels>();
        channels.LockedSkillNeeds -= Mark;
        channels.SkillReached -= Reached;
        Clear(Scene.IsLive ? "menu closed" : "scene ended");
    }

    /// <summary>Lights the row of the characteristic <paramref name="need"/> names.</summary>
    public void Mark(SkillNeed need)
    {
        Clear("another skill marked");
        var row = (int)need.Characteristic;
        if (row < 0 || row >= rows.Length || mark == null)
            return;
        _need = need;
        if (mark.GetComponent<UiRect>() is { } markRect && rows[row].GetComponent<UiRect>() is { } rowRect)
            markRect.Follow(rowRect);
        mark.SetActive(true);
        if (rows[row].Parent?.GetComponent<ScrollArea>() is { } page && Host.Ui.GetRect(rows[row]) is { } marked &&
            Host.Ui.GetRect(page.Owner) is { } view)
            page.BringIntoView(marked, view);
        if (rows[row].GetComponent<Image>() is { } back)
        {
            _rowColour = back.Color;
            back.Color = LitRow;
        }
        UiText.Set(needValue, need.Value.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Host.Journal.Write("upgrade marked", "characteristic", MenuPlan.Pictures[row], "value", need.Value, "skill", need.Skill);
    }

    private void Reached(SkillNeed need)
    {
        if (need == _need)
            Clear("skill unlocked");
    }

    private void Clear(string reason)
    {
        if (_need is not { } need)
            return;
        _need = null;
        mark?.SetActive(false);
        var row = (int)need.Characteristic;
        if (rows[row].GetComponent<Image>() is { } back)
            back.Color = _rowColour;
        Host.Journal.Write("upgrade mark cleared", "characteristic", MenuPlan.Pictures[row], "reason", reason);
    }
}
