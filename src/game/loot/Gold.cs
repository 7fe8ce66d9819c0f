using System.Numerics;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Loot;

/// <summary>
/// A pile of gold on the floor: each time the hero walks onto it, it pays 50 to 59 gold (double from
/// a miner value of 100 up) and a label with the amount rises from it on the screen. The pile stays
/// where it is.
/// </summary>
public sealed class Gold : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The floating label; an interface object with a <see cref="GoldLable"/>.</summary>
    public SceneObject? goldLable;

    /// <summary>What the last walk onto the pile paid.</summary>
    public int goldInformation;

    /// <summary>The screen the label floats on; set by the scene.</summary>
    public SceneObject? screen;

    public void GoldInformation(int i) => goldInformation = i;

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag != "Player" || Hero.player is not { } hero)
            return;
        var a = Random.Range(50, 60);
        a = Saturating.Add(a, Saturating.Multiply(a, hero.miner.value / 100));
        goldInformation = a;
        hero.gold = Saturating.Add(hero.gold, a);
        Hero.UpdateInformation();
        Host.Journal.Write("gold pile taken", "pile", Owner.Name, "gold", a, "total", hero.gold);
        ShowLabel(a);
    }

    /// <summary>The label at the pile's point on the screen, a unit above it. (Placing it at the
    /// viewport's coordinates taken as a world position would put it nowhere near the pile.)</summary>
    private void ShowLabel(int amount)
    {
        if (goldLable == null || screen == null || Camera.FindMain(Scene) is not { } camera)
            return;
        var point = camera.WorldToScreenPoint(Owner.Position + Vector3.UnitY);
        if (point.Z <= 0 || Host.Ui.GetRect(screen) is not { } canvas || Host.Ui.GetPixelRect(screen) is not { } pixels ||
            pixels.Width <= 0 || pixels.Height <= 0)
            return;
        // Screen pixels (Y down) to the screen's interface units (Y up).
        var at = new Vector2(point.X / pixels.Width * canvas.Width, (1f - point.Y / pixels.Height) * canvas.Height);
        var label = Scene.Instantiate(goldLable, screen);
        label.SetActive(true);
        if (label.GetComponent<UiRect>() is { } rect)
            rect.AnchoredPosition = at;
        if (label.GetComponent<GoldLable>() is { } floating)
        {
            floating.amount = amount;
            floating.TimeUp(0.2f);
        }
    }
}
