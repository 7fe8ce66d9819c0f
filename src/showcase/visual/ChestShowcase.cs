using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Loot;

namespace Gloomhold.Showcase.Visual;

/// <summary>Shows the chests under its object (drop chests hide themselves at first) and, from
/// <see cref="FirstOpen"/> on, opens them one after another every <see cref="Period"/> seconds, closing
/// a wooden one again before its next turn.</summary>
public sealed class ChestShowcase : Component
{
    public float FirstOpen { get; set; } = 0.5f;
    public float Period { get; set; } = 2.5f;

    private float _time;
    private int _next;
    private bool _shown;

    protected override void FrameTick()
    {
        if (!_shown)
        {
            // After the chests' own first frame, which hides the drop chests.
            foreach (var child in Owner.Children)
                child.SetActive(true);
            _shown = true;
        }
        _time += Time.DeltaTime;
        if (_time < FirstOpen || Owner.ChildCount == 0)
            return;
        _time = FirstOpen - Period;
        var chest = Owner.GetChild(_next % Owner.ChildCount);
        _next++;
        chest.SetActive(true);
        if (chest.GetComponent<Chest>() is { } c)
        {
            c.CloseChests(true);
            chest.SendMessage("Open");
        }
    }
}
