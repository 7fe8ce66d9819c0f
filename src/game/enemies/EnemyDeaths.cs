namespace Gloomhold.Game.Enemies;

/// <summary>
/// The enemies' deaths, told in their two moments: <see cref="Died"/> when the killing blow lands, and
/// <see cref="Removed"/> when the body has gone from the room after the death's wait, which a death cut
/// short by the spawners' clearing never reaches. The scene makes one for the spawner pool, hands it
/// to every enemy and subscribes the listeners once, in the order in which a kill is paid; each raise
/// calls them in that order.
/// </summary>
public sealed class EnemyDeaths
{
    /// <summary>An enemy has fallen: the hero is paid and the room counts its live enemies.</summary>
    public event Action<EnemyDeath>? Died;

    /// <summary>A dead enemy's body has gone: the room counts the kill.</summary>
    public event Action<EnemyScript>? Removed;

    internal void RaiseDied(EnemyDeath death) => Died?.Invoke(death);

    internal void RaiseRemoved(EnemyScript enemy) => Removed?.Invoke(enemy);
}
