using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>The start-up filler, on the spawner pool: on its first frame every spawner below it, in
/// child order, shows one enemy at the current room's spawn points. It reads those points, so its
/// object must first go live after the hero has entered a room.</summary>
public sealed class FirstEnemyEnable : Component
{
    private RandomEnemy? re;

    protected override void FirstFrame()
    {
        foreach (var child in Owner.Children)
        {
            re = child.GetComponent<RandomEnemy>();
            if (re == null)
                continue;
            re.Enable();
            re.firstEnable = false;
        }
    }
}
