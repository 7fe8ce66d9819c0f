using System.Numerics;
using System.Text.Json;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Art;
using Gloomhold.Game.Diagnostics;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Tests.Art;

namespace Gloomhold.Game.Tests.Enemies;

/// <summary>Every enemy shows the blow it winds up to, from the start of the strike until the blow
/// lands, and only then; its figure draws the sign.</summary>
public sealed class EnemyTelegraphTests : IDisposable
{
    private static readonly Vector3 FarOff = new(0, 0, 12);

    private readonly EnemyStage _stage = new(spawners: 1);

    public void Dispose() => _stage.Dispose();

    /// <summary>Notes the moment a clip calls a blow's operation, and what the enemy showed then.</summary>
    private sealed class BlowWatch : Component
    {
        public long Frame = -1;
        public Telegraph AtBlow;

        public void DamageToPlayer(int hit) => Note();

        public void Bow(int hit) => Note();

        public void PowerDamage(int hit) => Note();

        public void Skill(int hit) => Note();

        private void Note()
        {
            if (Frame >= 0)
                return;
            Frame = Host.Clock.FrameCount;
            AtBlow = GetComponent<EnemyTelegraph>()!.Now;
        }
    }

    /// <summary>An enemy shown far from the hero, past its spawn delay, standing where it is.</summary>
    private EnemyScript Standing(int member)
    {
        var e = _stage.Spawned(member, FarOff);
        e.Wait();
        _stage.Game.RunFrames(2);
        return e;
    }

    [Theory]
    [InlineData(0, "attack", WindUpSign.Weapon)]  // skeleton: a sword swung
    [InlineData(1, "attack", WindUpSign.Aim)]     // archer: an arrow
    [InlineData(2, "attack", WindUpSign.Weapon)]  // monster 1: claws
    [InlineData(2, "skill", WindUpSign.Power)]    // monster 1: the power strike
    [InlineData(3, "skill", WindUpSign.Power)]    // monster 2
    [InlineData(4, "attack", WindUpSign.Weapon)]  // monster 3: a club
    [InlineData(5, "attack", WindUpSign.Aim)]     // lich: a bolt
    [InlineData(6, "attack", WindUpSign.Weapon)]  // Ogre: his club
    [InlineData(6, "skill", WindUpSign.Power)]    // Ogre: the spell fan
    [InlineData(7, "skill", WindUpSign.Power)]    // Golem
    [InlineData(8, "attack", WindUpSign.Weapon)]  // Mino: his axe
    [InlineData(9, "skill", WindUpSign.Power)]    // Ifrit
    [InlineData(10, "attack", WindUpSign.Weapon)] // demon: his axe
    [InlineData(10, "skill", WindUpSign.Power)]   // demon: the spell, then the power strike
    public void A_strike_shows_its_sign_from_its_start_until_its_blow_lands_and_not_after(int member, string strike, WindUpSign sign)
    {
        var e = Standing(member);
        var telegraph = e.GetComponent<EnemyTelegraph>()!;
        var watch = e.Owner.AddComponent<BlowWatch>();
        Assert.Equal(Telegraph.None, telegraph.Now);
        Assert.False(Flares(e));

        e.animator!.Play(strike);
        var shown = new List<(long Frame, Telegraph Telegraph)>();
        while (e.animator.IsName(strike))
        {
            shown.Add((_stage.Game.Host.Clock.FrameCount, telegraph.Now));
            if (shown[^1].Telegraph.Share is > 0.45f and < 0.55f)
                Assert.True(Flares(e), $"{e.Owner.Name} half way through its wind-up");
            _stage.Game.RunFrames(1);
        }

        Assert.True(watch.Frame > 0, $"{e.Owner.Name}'s {strike} called no blow");
        // Up to the frame of the blow, its sign; on the blow itself, near its end; from then on, none.
        var before = shown.Where(s => s.Frame < watch.Frame).Select(s => s.Telegraph).ToList();
        Assert.NotEmpty(before);
        Assert.All(before, t => Assert.Equal(sign, t.Sign));
        Assert.Equal(before.OrderBy(t => t.Share), before);
        Assert.InRange(before[0].Share, 0f, 0.05f);
        Assert.Equal(sign, watch.AtBlow.Sign);
        Assert.InRange(watch.AtBlow.Share, 0.9f, 1f);
        Assert.All(shown.Where(s => s.Frame >= watch.Frame), s => Assert.Equal(Telegraph.None, s.Telegraph));
        Assert.Equal(Telegraph.None, telegraph.Now);
        Assert.False(Flares(e));
    }

    [Theory]
    [InlineData("run")]
    [InlineData("hit")]
    [InlineData("knock")]
    [InlineData("dead")]
    public void Moving_and_reeling_show_nothing(string state)
    {
        var e = Standing(10);
        e.animator!.Play(state);
        for (var i = 0; i < 30; i++)
        {
            _stage.Game.RunFrames(1);
            Assert.Equal(Telegraph.None, e.GetComponent<EnemyTelegraph>()!.Now);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    public void A_shot_s_aim_line_runs_out_from_the_enemy_to_the_hero(int member)
    {
        var e = Standing(member);
        e.animator!.Play("attack");
        var telegraph = e.GetComponent<EnemyTelegraph>()!;
        _stage.Game.RunUntil(() => telegraph.Now.Share > 0.95f);
        var hero = _stage.Player.Position;
        Assert.Equal(Vector3.Distance(hero, e.Owner.Position), telegraph.Now.Reach, 2);

        var parts = new PartCounter();
        e.GetComponent<FigureRenderer>()!.EmitMovingParts(parts, clock: 1f);
        // What lies on the floor away from its feet.
        var onFloor = parts.Middles.Where(m => m.Y < 0.1f && Vector3.Distance(m, e.Owner.Position) > 0.3f).ToList();
        Assert.NotEmpty(onFloor);
        // On the straight line from its feet to the hero's, the line's end near him.
        var toHero = Vector3.Normalize(hero - e.Owner.Position);
        Assert.All(onFloor, m => Assert.InRange(Vector3.Cross(toHero, m - e.Owner.Position).Length(), 0f, 0.05f));
        Assert.InRange(onFloor.Min(m => Vector3.Distance(m, hero)), 0f, 0.8f);
    }

    [Fact]
    public void The_dump_gives_each_enemy_s_sign_and_whether_the_hero_s_mark_is_shown()
    {
        var archer = Standing(1);
        var skeleton = _stage.Spawned(0, new Vector3(4, 0, 12));
        skeleton.Wait();
        archer.animator!.Play("attack");
        _stage.Game.RunFrames(20);

        using var dump = JsonDocument.Parse(StateDump.Build(_stage.Game.Host));
        var live = dump.RootElement.GetProperty("enemies").GetProperty("live").EnumerateArray()
            .ToDictionary(e => e.GetProperty("kind").GetString()!, e => e.GetProperty("state").GetProperty("telegraph"));
        Assert.Equal("aim", live["archer"].GetProperty("sign").GetString());
        Assert.InRange(live["archer"].GetProperty("share").GetDouble(), 0.3, 0.5);
        Assert.Equal(12, live["archer"].GetProperty("reach").GetDouble(), 1);
        Assert.Equal("none", live["skelet"].GetProperty("sign").GetString());
        Assert.Equal(0, live["skelet"].GetProperty("share").GetDouble());
        Assert.True(dump.RootElement.GetProperty("player").GetProperty("markShown").GetBoolean());

        _stage.Game.Hero().alive = false;
        using var fallen = JsonDocument.Parse(StateDump.Build(_stage.Game.Host));
        Assert.False(fallen.RootElement.GetProperty("player").GetProperty("markShown").GetBoolean());
    }

    /// <summary>Whether its figure, drawn now, shows a part in the warning colour.</summary>
    private static bool Flares(EnemyScript e)
    {
        var parts = new PartCounter();
        e.GetComponent<FigureRenderer>()!.EmitMovingParts(parts, clock: 1f);
        return parts.Colours.Contains(TelegraphArt.Warning);
    }
}
