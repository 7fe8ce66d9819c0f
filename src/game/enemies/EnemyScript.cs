using System.Collections;
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Navigation;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Art;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Player;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// An enemy's identity and references, its flags and its reactions to the dungeon's events. Created
/// once, when the scene goes live: it builds the stat record, takes its partners and hides its object,
/// which waits as a member of its spawner. Each time the spawner shows it, it starts afresh: the flags
/// are reset, the stats rebuilt and scaled, and for half a second it only looks at the hero.
/// </summary>
public sealed class EnemyScript : Component
{
    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    public enum EnemyType
    {
        skelet = 0,
        archer = 1,
        monster = 2,
        lich = 3,
        boss = 4,
        demon = 5,
    }

    /// <summary>The spawn delay.</summary>
    public const float DelaySeconds = 0.5f;

    /// <summary>A hit reaction is in progress: no running, no new attack.</summary>
    public bool hit;
    /// <summary>An attack is in progress.</summary>
    public bool attack;
    /// <summary>The spawn delay: the decision loop only idles.</summary>
    public bool delay;
    /// <summary>Frozen by the hub's wait.</summary>
    public bool wait;
    /// <summary>Dead enemies neither turn nor decide, and ignore damage.</summary>
    public bool alive;
    public EnemyClass enemy = null!;
    public EnemyType enemyType;
    public EnemyClass.Boss boss;
    /// <summary>Bow emitters by element; empty for melee kinds.</summary>
    public ParticleEffect[] bow = [];
    /// <summary>Not used by the game.</summary>
    public ParticleEffect[] skill = [];
    public Bow[] bowScript = [];
    /// <summary>The emitter of the skill attack.</summary>
    public Bow? skillScript;
    /// <summary>The state of layer 0 at the last decision step.</summary>
    public AnimatorStateInfo anim;
    private SceneObject? parent;
    public RandomEnemy? randomEnemyScript;
    public PlayerManager? playerManager;
    public EnemyManager? enemyManager;
    public EnemyState? enemyState;
    public EnemyAttack? enemyAttack;
    public EnemyDamage? enemyDamage;
    /// <summary>Set by the scene.</summary>
    public AudioManager? audioManager;
    public Animator? animator;
    public NavAgent? navMeshAgent;
    /// <summary>The hero; set by the scene.</summary>
    public SceneObject? target;
    public float attackDistance;
    /// <summary>The next decision step may start.</summary>
    public bool cont;

    /// <summary>The victory tune to play: raised by an enemy's death sequence with
    /// <see cref="WinCue.BossVictory"/> when a boss dies on a boss level and with
    /// <see cref="WinCue.DemonVictory"/> when the demon dies; the audio manager plays it.</summary>

    private Vector3 direction;

    // What the player sees of the enemy beside its figure: its health bar and the numbers of blows.
    private WorldBar? _healthBar;
    /// <summary>Where the floating numbers of blows go; set by the scene.</summary>
    public DamageNumbers? numbers;

    /// <summary>The spawner's name and the enemy's, as the journal and the dump tell enemies apart.</summary>
    public string FullName { get; private set; } = "";

    protected override void Created()
    {
        enemy = new EnemyClass((int)enemyType, Random);
        if (bow.Length > 0)
            bowScript = [.. bow.Select(b => b.GetComponent<Bow>()!)];
        enemy.enemyMagic = boss switch
        {
            EnemyClass.Boss.Ogre => (int)EnemyClass.EnemyMagic.none,
            EnemyClass.Boss.Golem => (int)EnemyClass.EnemyMagic.ice,
            EnemyClass.Boss.Mino => (int)EnemyClass.EnemyMagic.light,
            EnemyClass.Boss.Ifrit => (int)EnemyClass.EnemyMagic.fire,
            _ => enemy.enemyMagic,
        };
        navMeshAgent = GetComponent<NavAgent>();
        navMeshAgent?.Stop();
        animator = GetComponent<Animator>();
        parent = Owner.Parent;
        enemyManager = parent?.GetComponent<EnemyManager>();
        randomEnemyScript = parent?.GetComponent<RandomEnemy>();
        playerManager = target?.GetComponent<PlayerManager>();
        enemyState = GetComponent<EnemyState>();
        enemyAttack = GetComponent<EnemyAttack>();
        enemyDamage = GetComponent<EnemyDamage>();
        _healthBar = Owner.GetComponentInChildren<WorldBar>(includeInactive: true);
        FullName = parent != null ? parent.Name + "/" + Owner.Name : Owner.Name;
        Owner.SetActive(false);
    }

    protected override void OnEnabled()
    {
        Hub.WaitEvent += Wait;
        Hub.AttackEvent += Chase;
        hit = false;
        attack = false;
        delay = true;
        wait = false;
        alive = true;
        cont = true;
        StartSequence(Delay());
    }

    protected override void OnDisabled()
    {
        Hub.WaitEvent -= Wait;
        Hub.AttackEvent -= Chase;
    }

    /// <summary>Frozen: stands where it is.</summary>
    public void Wait()
    {
        wait = true;
        navMeshAgent?.Stop();
        animator?.SetBool("run", false);
    }

    /// <summary>Hunts the hero again.</summary>
    public void Chase()
    {
        wait = false;
        navMeshAgent?.Release();
        animator?.SetBool("run", true);
    }

    /// <summary>Measures the straight line to the hero into the decision loop's distance.</summary>
    public void Distance()
    {
        if (target != null && enemyState != null)
            enemyState.distance = Vector3.Distance(target.Position, Owner.Position);
    }

    /// <summary>Faces the hero at once, tilting when he stands higher or lower.</summary>
    public void RotateToPlayer()
    {
        if (target == null)
            return;
        direction = target.Position - Owner.Position;
        // Standing on the hero there is nowhere to look: the enemy keeps its facing.
        if (direction.LengthSquared() > 1e-10f)
            Owner.Rotation = MathUtil.LookRotation(direction, Vector3.UnitY);
    }

    /// <summary>The spawn: fresh stats scaled to the run, then half a second before deciding.</summary>
    public IEnumerator Delay()
    {
        animator?.SetBool("hit", false);
        Distance();
        RotateToPlayer();
        enemy.EnemySet((int)enemyType);
        enemy.UpdateEnemy(Scene.State<RunState>(), Scene.State<HeroState>().player);
        attackDistance = enemy.distance;
        ShowHealth();
        if (Host.Journal.Enabled)
            Host.Journal.Write("enemy spawned", "name", FullName, "enemyType", enemyType, "helth", enemy.helth.value,
                "position", FormattableString.Invariant($"{Owner.Position.X:0.##} {Owner.Position.Z:0.##}"));
        yield return Engine.Sequences.Wait.Seconds(DelaySeconds);
        delay = false;
    }

    public void RunWinAudio(WinCue i) => Scene.State<EnemyEvent>().RaiseWinAudio(i);

    /// <summary>The bar over the enemy: shown while it lives and is wounded.</summary>
    internal void ShowHealth()
    {
        if (_healthBar == null)
            return;
        _healthBar.Fill = Math.Clamp(enemy.helth.value / (float)Math.Max(1, enemy.mainHelth), 0f, 1f);
        _healthBar.Shown = alive && enemy.helth.value < enemy.mainHelth;
    }

}
