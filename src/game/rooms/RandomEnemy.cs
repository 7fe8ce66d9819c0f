using System.Numerics;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Rooms;

/// <summary>
/// One spawner of the shared pool, on a child of the pool's object beside its enemies' shared
/// effects. On the hub's call (and when its enemy's death asks for a replacement) it shows one of
/// its hidden members at the current room's spawn point of its own number: the rarest kind whose
/// quota the room still has room for, else a skeleton. On the hub's clearing it hides that member.
/// </summary>
public sealed class RandomEnemy : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    // The members by number: the monsters' three variants follow the first, the bosses the first boss.
    public const int Members = 11;
    public const int Skeleton = 0;
    public const int Archer = 1;
    public const int FirstMonster = 2;
    public const int Lich = 5;
    public const int FirstBoss = 6;
    public const int Demon = 10;

    private int childNumber;
    /// <summary>The spawn effect, played where the enemy appears.</summary>
    public ParticleEffect? pentagram;
    private int index;
    /// <summary>By member: 0 skeleton, 1 archer, 2 to 4 monsters, 5 lich, 6 to 9 the bosses (dungeon
    /// level D's at 6 + D), 10 the demon.</summary>
    public SceneObject[] enemys = [];
    public bool firstEnable;
    private Vector3 newPos;

    /// <summary>The member shown last.</summary>
    public int Index => index;

    protected override void Created() => childNumber = Owner.SiblingIndex;

    protected override void OnEnabled()
    {
        Hub.EnableEvent += Enable;
        Hub.DisableEvent += Disable;
    }

    protected override void OnDisabled()
    {
        Hub.EnableEvent -= Enable;
        Hub.DisableEvent -= Disable;
    }

    /// <summary>Spawns one enemy by the current quotas.</summary>
    public void Enable()
    {
        var q = Run.level.enemyType;
        int Quota(int i) => q != null && i < q.Length ? q[i] : 0;
        EnemyChoose(Quota(0), Quota(1), Quota(2), Quota(3), Quota(4));
    }

    public void EnemyChoose(int archers, int monsters, int lich, int boss, int demon)
    {
        var d = Hero.player?.dungeonLevel ?? 0;
        var kind = Run.level.levelType;
        if (Run.demon < demon)
        {
            index = Demon;
            Run.demon += 1;
        }
        else if (Run.boss < boss)
        {
            index = kind is LevelType.commonLevel or LevelType.bossLevel ? FirstBoss + d : Random.Range(FirstBoss, FirstBoss + 4);
            Run.boss += 1;
        }
        else if (Run.lich < lich)
        {
            index = Lich;
            Run.lich += 1;
        }
        else if (Run.monsteres < monsters)
        {
            // The deeper the dungeon level, the more of the variants (all three in the arena).
            if (kind == LevelType.arena)
                index = Random.Range(FirstMonster, Lich);
            else
                index = d switch
                {
                    1 => FirstMonster,
                    2 => Random.Range(FirstMonster, FirstMonster + 2),
                    _ => Random.Range(FirstMonster, Lich),
                };
            Run.monsteres += 1;
        }
        else if (Run.archers < archers)
        {
            index = Archer;
            Run.archers += 1;
        }
        else
            index = Skeleton;
        SetEnemy();
    }

    /// <summary>Shows the chosen member at this spawner's spawn point, with the spawn effect.</summary>
    public void SetEnemy()
    {
        newPos = Scene.State<SelectEnemyPos>().SelectNewPos(childNumber);
        if (pentagram != null)
        {
            pentagram.Owner.Position = newPos;
            pentagram.Play();
        }
        if (index < 0 || index >= enemys.Length)
            return;
        var member = enemys[index];
        member.Position = newPos;
        member.SetActive(true);
    }

    /// <summary>Hides the member shown last; the kind counters stay as they are.</summary>
    public void Disable()
    {
        if (index >= 0 && index < enemys.Length)
            enemys[index].SetActive(false);
    }
}
