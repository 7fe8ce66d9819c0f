using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Hero;

/// <summary>
/// What a kill pays the hero, on "GameManager" beside the hero bootstrap. Every kill adds the enemy's
/// experience at once, through the hero's experience bar. One of the four ordinary kinds also pays score,
/// with the hero's medal bonus, and gold when his luck lets it fall (ten times as much in the arena),
/// both counted up by the bootstrap, whose count outlives the enemy. A boss or the demon pays no gold
/// and no score; beaten, they mark the hero's story, which the stranger's dialogues follow.
/// </summary>
public sealed class KillRewards : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>The chance of gold is this, plus twice the hero's luck, in a hundred.</summary>
    private const int GoldChance = 50;
    private const int ArenaGold = 10;

    /// <summary>The hero's experience bar; handed in by the scene.</summary>
    public PlayerBar? playerBar;

    private HeroInformation? _bootstrap;

    protected override void Created() => _bootstrap = GetComponent<HeroInformation>();

    /// <summary>Pays the kill of <see cref="EnemyDeath.enemy"/> and writes the gold and score on the death.</summary>
    public void Pay(EnemyDeath death)
    {
        var e = death.enemy;
        playerBar?.CheckExperience(e.enemy.experiance);
        var hero = Hero.player;
        switch (e.enemyType)
        {
            case EnemyScript.EnemyType.boss:
                if (hero != null && RoomProgress.WinsLevel(e.enemyType, Run.level.levelType))
                    hero.bossMeet = true;
                break;
            case EnemyScript.EnemyType.demon:
                if (hero == null)
                    break;
                if (hero.firstDemon)
                    hero.bossMeet = true;
                else
                {
                    hero.firstDemon = true;
                    hero.demonMeet = true;
                }
                break;
            default:
                GoldAndScore(death, hero);
                break;
        }
    }

    /// <summary>Rolls the gold by the hero's luck and credits it with the score on the bootstrap.</summary>
    private void GoldAndScore(EnemyDeath death, PlayerClass? hero)
    {
        var enemy = death.enemy.enemy;
        if (Random.Range(1, 101) <= 2 * (hero?.lucky.value ?? 0) + GoldChance)
        {
            death.goldFell = true;
            var g = Saturating.Add(enemy.gold, hero?.playerLevel ?? 0, Saturating.Multiply(hero?.gameLevel ?? 0, hero?.dungeonLevel ?? 0));
            death.gold = Run.level.levelType == LevelType.arena ? Saturating.Multiply(g, ArenaGold) : g;
        }
        death.score = Saturating.Add(enemy.score, Saturating.Percent(enemy.score, hero?.medal.value ?? 0));
        if (_bootstrap is { IsActiveAndEnabled: true } bootstrap)
            bootstrap.StartSequence(bootstrap.UpdateStat(death.gold, death.score));
    }
}
