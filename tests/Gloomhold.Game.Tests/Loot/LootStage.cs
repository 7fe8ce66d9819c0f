using System.Numerics;
using Gloomhold.Engine.Audio;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Enemies;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Loot;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;
using Gloomhold.Game.Services;
using Gloomhold.Game.Tests.Enemies;
using Gloomhold.Testing;

namespace Gloomhold.Game.Tests.Loot;

/// <summary>
/// The game scene past its first frame, with a journal in memory and the sound cues cleared; with
/// <c>video</c> it runs on until the first rewarded interlude has loaded, without it no interlude ever
/// loads. The sign-in question was answered at an earlier start. Draws can be forced from then on.
/// </summary>
internal sealed class LootStage : IDisposable
{
    public LootStage(bool video = false, Action<PlayerClass>? hero = null)
    {
        Game = new TestGame();
        Game.Host.State<ProgramChoices>().RewardedAds = RewardedAdsSettings.Build with { Loads = video };
        Journal = new JournalLog(Game.Host);
        // The first start's sign-in panel would lie over the hero menu's middle.
        Game.Host.Store.SetString(LocalGameServices.AnswerKey, LocalGameServices.AnswerDeclined);
        Game.Load(GameScene.Build, "game");
        // The loot on its own: the entrance hall's skeletons would draw from the generator and strike.
        Game.Scene.Find(EnemyBuilder.PoolName)!.SetActive(false);
        Game.RunFrames(1);
        if (video)
            Game.RunUntil(() => Ads.CheckAds());
        hero?.Invoke(Hero);
        Hero.UpdateAbilitys(Game.Catalogue());
        Device.ClearCues();
    }

    public TestGame Game { get; }
    public JournalLog Journal { get; }
    public Scene Scene => Game.Scene;
    public PlayerClass Hero => Game.Hero().player!;
    public SceneObject Player => Scene.Find(HeroBuilder.PlayerName)!;
    public AdsManager Ads => Scene.Find("GameManager")!.GetComponent<AdsManager>()!;
    public HeadlessAudioDevice Device => Game.Sound;

    public string[] Heard() => Game.Heard();

    /// <summary>A characteristic as upgrades would leave it, above its usual cap when a test needs it.</summary>
    public static void Set(Characteristic c, int value)
    {
        c.maxValue = Math.Max(c.maxValue, value);
        c.value = c.bonus = value;
    }

    /// <summary>The draws the game makes next, in order.</summary>
    public ForcedDraws Force(params int[] draws)
    {
        var forced = new ForcedDraws(draws);
        Game.Host.Random.Use(forced);
        return forced;
    }

    /// <summary>The wooden chests of the chest set, in order.</summary>
    public Chest[] WoodenChests => [.. Scene.Find(LootBuilder.ChestSetName)!.Children.Select(c => c.GetComponent<Chest>()!)];

    public Srystall[] Crystals => [.. Scene.Find(LootBuilder.CrystalSetName)!.Children.Select(c => c.GetComponent<Srystall>()!)];

    /// <summary>The drop chest of the first spawner: entry 0 steampunk, entry 1 skull.</summary>
    public Chest DropChest(int entry) =>
        Scene.FindComponents<Game.Enemies.EnemyManager>(includeInactive: true)[0].chestBoss[entry].GetComponent<Chest>()!;

    /// <summary>Shows a drop chest as an enemy's death does, and lets its first frame pass.</summary>
    public Chest ShowDropChest(int entry, Vector3 at)
    {
        var chest = DropChest(entry);
        chest.Owner.SetActive(true);
        chest.Owner.Position = at;
        Game.RunFrames(1);
        return chest;
    }

    /// <summary>Opens <paramref name="chest"/> as the hero's kick does and lets its payout count up.</summary>
    public void Open(Chest chest)
    {
        chest.Owner.SendMessage("Open");
        Game.RunSeconds(1.2f);
    }

    /// <summary>Puts the hero at <paramref name="at"/> and lets the physics see him there.</summary>
    public void Put(Vector3 at)
    {
        Player.Position = at;
        Game.RunFrames(2);
    }

    public void Dispose()
    {
        Game.Dispose();
    }
}
