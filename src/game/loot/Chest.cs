using System.Collections;
using Gloomhold.Engine.Animation;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;
using Gloomhold.Game.Services;

namespace Gloomhold.Game.Loot;

/// <summary>
/// A chest. Wooden chests stand in the common rooms, open once a visit with the hero's kick and pay
/// gold, let a bat out, or (with a video loaded, by luck) open a reward offer; they close when the
/// chest set is placed anew. Steampunk and skull chests are drop chests: hidden until a strong enemy's
/// death shows one, they pay five or ten times the gold and vanish 5 s after opening. Children 0 to 2
/// are the three models in <see cref="ChestType"/> order (each with its animator: "open", "close",
/// "Shake"), child 6 the gold heap shown inside the open chest.
/// </summary>
public sealed class Chest : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    public const string OpenState = "open";
    public const string CloseState = "close";
    public const string ShakeState = "Shake";
    public const int GoldPlaneChild = 6;

    /// <summary>The wooden chests' offer: a video reward at most this often (r below it, of 1 to 100).</summary>
    public const int OfferCap = 20;
    /// <summary>The share of the offer that is an artifact rather than gold (r below it, of 1 to 100).</summary>
    public const int ArtifactCap = 25;

    /// <summary>Closes also when the chests are closed with false.</summary>
    public bool firstLevel;
    // Set by the scene.
    public AudioManager? audioManager;
    public GameController? gameController;
    public HeroInformation? heroInformation;
    /// <summary>The model of <see cref="chestType"/>.</summary>
    public SceneObject? chest;
    /// <summary>The heap of gold inside the open chest (child 6).</summary>
    public SceneObject? goldPlane;
    /// <summary>The sparkle of a drop chest waiting to be opened.</summary>
    public ParticleEffect? spark;
    public ChestType chestType;
    public bool open;
    /// <summary>The burst of coins while the gold is paid.</summary>
    public ParticleEffect? goldParticle;
    /// <summary>The bat of an unlucky wooden chest.</summary>
    public SceneObject? bat;
    /// <summary>The puff of a drop chest vanishing.</summary>
    public ParticleEffect? smoke;

    private Animator? animator;
    // The wooden chest's first draw, which decides on the offer, for the journal.
    private int? _offerRoll;

    private bool IsWood => chestType == ChestType.ChestWood;

    protected override void OnEnabled()
    {
        if (IsWood)
            Hub.CloseChestes += CloseChests;
        else
        {
            Hub.DisableEvent += Reload;
            spark?.Play();
        }
    }

    protected override void OnDisabled()
    {
        if (IsWood)
            Hub.CloseChestes -= CloseChests;
        else
            Hub.DisableEvent -= Reload;
    }

    protected override void FirstFrame()
    {
        spark?.Stop();
        for (var i = 0; i < 3 && i < Owner.ChildCount; i++)
            Owner.GetChild(i).SetActive(false);
        var model = (int)chestType;
        chest = model >= 0 && model < Owner.ChildCount ? Owner.GetChild(model) : null;
        goldPlane = Owner.ChildCount > GoldPlaneChild ? Owner.GetChild(GoldPlaneChild) : null;
        goldPlane?.SetActive(false);
        // A drop chest waits hidden until an enemy's death shows it.
        if (!IsWood)
            Owner.SetActive(false);
        chest?.SetActive(true);
        animator = chest?.GetComponent<Animator>();
        bat?.SetActive(false);
        CloseChests(true);
    }

    /// <summary>The hero walks into or out of the chest's reach: while it is closed he is told, and
    /// told which chest his kick opens.</summary>
    protected override void TriggerEnter(Collider other) => Reach(other, true);

    protected override void TriggerExit(Collider other) => Reach(other, false);

    private void Reach(Collider other, bool inside)
    {
        if (open || other.Owner.Name != "player")
            return;
        other.Owner.SendMessage("Chest", inside);
        other.Owner.SendMessage("ChestObject", Owner);
    }

    /// <summary>Opens the chest and pays out: the hero's kick starts it.</summary>
    public IEnumerator Open()
    {
        open = true;
        _offerRoll = null;
        audioManager?.ItemAudio(ItemCue.ChestOpen);
        animator?.Play(OpenState);
        var offer = false;
        if (IsWood)
        {
            var r = Random.Range(1, 101);
            var hero = Hero.player;
            var l = Math.Min((hero?.lucky.value ?? 0) + (hero?.playerLevel ?? 0) + 5, OfferCap);
            offer = r < l && (gameController?.ads?.CheckAds() ?? false);
            _offerRoll = r;
        }
        if (offer)
        {
            audioManager?.WinAudio(WinCue.BossVictory);
            yield return Wait.Seconds(0.1f);
            Offer();
        }
        else
        {
            yield return Wait.Seconds(0.55f);
            Gold();
        }
        if (IsWood)
            yield break;
        yield return Wait.Seconds(5f);
        animator?.Play(CloseState);
        open = false;
        goldParticle?.Stop();
        animator?.Play(ShakeState);
        smoke?.Play();
        yield return Wait.Seconds(0.4f);
        spark?.Stop();
        Owner.SetActive(false);
    }

    /// <summary>A wooden chest's reward for a video: now and then an artifact, otherwise gold by the
    /// hero's miner value; the chest's own gold is not paid.</summary>
    private void Offer()
    {
        var hero = Hero.player;
        var lucky = hero?.lucky.value ?? 0;
        var level = hero?.playerLevel ?? 0;
        var r = Random.Range(1, 101);
        var ads = gameController?.ads;
        if (r < Math.Min(lucky + level + 5, ArtifactCap))
        {
            Opened("artifact offer", r, 1);
            ads?.AdInfo(Earned.artifacte, 1);
            return;
        }
        var m = hero?.miner.value ?? 0;
        var amount = Random.Range(0, m + 10) + (m == 0 ? 150 : (lucky + level + m) * 10 + 150);
        Opened("gold offer", r, amount);
        ads?.AdInfo(Earned.gold, amount);
    }

    /// <summary>Pays the chest's gold, or lets the bat out of an unlucky wooden chest.</summary>
    public void Gold()
    {
        var hero = Hero.player;
        var a = IsWood ? Random.Range(1, 101) : 0;
        if (a > (hero?.lucky.value ?? 0) + 60)
        {
            audioManager?.ItemAudio(ItemCue.Bat);
            bat?.SetActive(true);
            Opened("bat", a, 0);
            return;
        }
        goldPlane?.SetActive(true);
        goldParticle?.Play();
        StartSequence(StopParticle());
        audioManager?.ItemAudio(ItemCue.Gold);
        var g = Payout(hero, Random.Range(10, 16), chestType, Run.level.index);
        Opened("gold", a, g);
        // On the hero bootstrap, whose count outlives a drop chest that vanishes.
        if (heroInformation is { } bootstrap && bootstrap.IsActiveAndEnabled)
            bootstrap.StartSequence(bootstrap.UpdateStat(g, 0));
    }

    /// <summary>The gold of a chest of <paramref name="type"/> with the draw <paramref name="b"/> (10 to
    /// 15), in the room numbered <paramref name="roomIndex"/>: the treasure room (9) pays five times.</summary>
    public static int Payout(PlayerClass? hero, int b, ChestType type, int roomIndex)
    {
        var depth = Saturating.Multiply(2, Saturating.Multiply(hero?.dungeonLevel ?? 0, hero?.gameLevel ?? 0));
        var g = Saturating.Add(Saturating.Add(hero?.miner.value ?? 0, b, hero?.playerLevel ?? 0), depth);
        g = Saturating.Multiply(g, type switch
        {
            ChestType.ChestSteampunk => 5,
            ChestType.ChestSkull => 10,
            _ => 1,
        });
        if (roomIndex == 9)
            g = Saturating.Multiply(g, 5);
        return g;
    }

    /// <summary>Ends the coin burst and takes the heap away again.</summary>
    public IEnumerator StopParticle()
    {
        yield return Wait.Seconds(1.4f);
        goldParticle?.Stop();
        goldPlane?.SetActive(false);
    }

    /// <summary>Closes a wooden chest for the next visit; with false only a chest of the first level.</summary>
    public void CloseChests(bool b)
    {
        if (!b && !firstLevel)
            return;
        animator?.Play(CloseState);
        open = false;
        goldParticle?.Stop();
    }

    /// <summary>Closes and hides a drop chest: the hero has moved on.</summary>
    public void Reload()
    {
        animator?.Play(CloseState);
        open = false;
        goldParticle?.Stop();
        Owner.SetActive(false);
    }

    private void Opened(string outcome, int roll, int payout) =>
        Host.Journal.Write("chest opened", "chest", Owner.Name, "type", chestType.ToString(), "offerRoll", _offerRoll,
            "outcome", outcome, "roll", roll, "payout", payout);
}
