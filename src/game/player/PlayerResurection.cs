using System.Collections;
using System.Numerics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Sequences;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Rooms;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Player;

/// <summary>Revives the hero where he fell, or starts a fresh run from the dungeon's entrance.</summary>
public sealed class PlayerResurection : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    private EnemyEvent Hub => Scene.State<EnemyEvent>();

    /// <summary>The scene's run state.</summary>
    private RunState Run => Scene.State<RunState>();

    /// <summary>Seconds a revived hero takes no blows.</summary>
    public const float ProtectionSeconds = 2f;

    private PlayerManager? playerManager;

    /// <summary>Where a fresh run starts, set by the scene: the dungeon's entrance.</summary>
    public Vector3 entrance;

    protected override void Created() => playerManager = GetComponent<PlayerManager>();

    /// <summary>Revives the hero where he fell, with full health and a short protection.</summary>
    public void Resurection()
    {
        Hero.resurectionK += 1;
        Scene.State<HeroBlowLog>().Clear();
        if (playerManager?.fXmanager is { common.Length: > PlayerFXmanager.ResurrectionEffect } fx)
            fx.common[PlayerFXmanager.ResurrectionEffect].Play();
        playerManager?.audioManager?.PlayerCommonAudio(PlayerCue.Resurrection);
        var health = playerManager?.playerHelth;
        if (health != null)
            health.isResurection = true;
        playerManager?.animator?.Play("up");
        if (health != null && Hero.player is { } p)
            health.currentHelth = p.helth.value;
        Hero.alive = true;
        Hero.shieldAtDeath = false;
        GlideBarFull();
        StartSequence(SetIsResurection());
        Host.Journal.Write("resurrection", "resurectionK", Hero.resurectionK, "currentHelth", health?.currentHelth ?? 0);
    }

    /// <summary>A fresh run: the room's enemies, doors and chests are put away, the score is gone and
    /// the hero stands at the entrance with full health.</summary>
    public void NoResurection()
    {
        Scene.State<HeroBlowLog>().Clear();
        Hub.EnemyEventSystem(EnemyCommand.Disable);
        Hub.DoorClose();
        Hub.ChestClose(true);
        if (Hero.player is { } p)
            p.score = 0;
        DungeonDepth.StartAtEntrance(Hero.player, Run.Stars, Host.Journal);
        playerManager?.animator?.Play("in");
        Owner.Position = entrance;
        Owner.Rotation = Quaternion.Identity;
        if (playerManager?.cameraSystem is { } rig)
            rig.Position = entrance;
        var health = playerManager?.playerHelth;
        if (health != null && Hero.player is { } q)
            health.currentHelth = q.helth.value;
        GlideBarFull();
        Hero.alive = true;
        Hero.shieldAtDeath = false;
        Hero.UpdateInformation();
        Host.Journal.Write("fresh run", "position", entrance, "currentHelth", health?.currentHelth ?? 0);
        Run.Ini(Host.Journal, Hero.player);
    }

    /// <summary>Ends the protection after <see cref="ProtectionSeconds"/>.</summary>
    public IEnumerator SetIsResurection()
    {
        yield return Wait.Seconds(ProtectionSeconds);
        if (playerManager?.playerHelth is { } health)
            health.isResurection = false;
    }

    private void GlideBarFull()
    {
        if (playerManager?.playerBar is { } bar)
            StartSequence(bar.UpdateValue(1f, playerManager.sliderHelth));
    }
}
