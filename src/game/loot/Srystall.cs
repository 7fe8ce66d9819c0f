using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Audio;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Loot;

/// <summary>A crystal of a room: each placement rolls whether it is there; walking into it gives the
/// hero an upgrade point and takes it away until the next placement.</summary>
public sealed class Srystall : Component
{
    /// <summary>The scene's hero.</summary>
    private HeroState Hero => Scene.State<HeroState>();

    /// <summary>The crystal is shown when the draw of 0 to 100 is below the hero's luck + 10, but never
    /// for more than this many of the draws.</summary>
    public const int ShowCap = 25;

    public SceneObject? thisParent;
    public InstObject? parentScript;

    protected override void FirstFrame()
    {
        thisParent = Owner.Parent;
        parentScript = thisParent?.GetComponent<InstObject>();
    }

    /// <summary>Rolls whether this crystal lies in the new room.</summary>
    public void SetObject()
    {
        var r = Random.Range(0, 101);
        Owner.SetActive(r < Math.Min((Hero.player?.lucky.value ?? 0) + 10, ShowCap));
    }

    protected override void TriggerEnter(Collider other)
    {
        Owner.SetActive(false);
        if (Hero.player is { } hero)
        {
            hero.experiencePoint = Saturating.Add(hero.experiencePoint, 1);
            Host.Journal.Write("crystal taken", "crystal", Owner.Name, "points", hero.experiencePoint);
        }
        Hero.UpdateInformation();
        parentScript?.audioManager?.PlayerCommonAudio(PlayerCue.Crystal);
    }
}
