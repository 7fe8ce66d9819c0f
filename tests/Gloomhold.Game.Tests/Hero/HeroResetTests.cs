/*
 * Resets the hero in the middle of a dungeon run and checks what is left of the old one.
 */
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Tests.Rooms;

namespace Gloomhold.Game.Tests.Hero;

public sealed class HeroResetTests : IDisposable
{
    /// <summary>
    /// A fresh hero has no gold, so the 5000 makes the zero after the reset a real change.
    /// </summary>
    private readonly DungeonStage _s = new(h => h.gold = 5000);

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Starting_over_in_the_dungeon_puts_the_fresh_hero_at_the_entrance_with_his_bars_emptied()
    {
        _s.Enter(3);
        _s.Game.RunSeconds(0.5f);

        _s.Scene.Find("GameManager")!.GetComponent<HeroInformation>()!.Reset();

        Assert.Equal(0, _s.Hero.gold);
        Assert.Equal(DungeonPlan.HeroStart, _s.Player.Position);
        Assert.Single(_s.Journal.Entries("fresh run"));
        Assert.Equal(0f, _s.Scene.Find("sliderExperiance")!.GetComponent<Slider>()!.Value);
    }
}
