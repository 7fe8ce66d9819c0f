using System.Numerics;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Rooms;

/// <summary>The current room's spawn points: spawner i shows its enemy at entry i. Ten empty entries
/// until a room hands over its own. The scene owns it (<c>Scene.State&lt;SelectEnemyPos&gt;()</c>).</summary>
public sealed class SelectEnemyPos
{
    public SceneObject?[] enemyTr = new SceneObject?[10];

    /// <summary>Where entry <paramref name="number"/> stands; the origin for an entry the room lacks.</summary>
    public Vector3 SelectNewPos(int number) =>
        number >= 0 && number < enemyTr.Length && enemyTr[number] is { } point ? point.Position : Vector3.Zero;
}
