using Gloomhold.Engine.Scenes;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// What a blow can land on: an enemy's damage intake, a practice target. The hero's sword and skills
/// hand each blow to every component of the struck object that is one, in the object's component
/// order; an object with none ignores the blow, and a hidden or destroyed object is never struck.
/// </summary>
public interface IBlowTarget
{
    /// <summary>Takes one blow; the record is the receiver's own copy.</summary>
    void TakeBlow(Damage blow);

    /// <summary>Hands <paramref name="blow"/> to every blow target on <paramref name="target"/>.</summary>
    static void Strike(SceneObject target, Damage blow)
    {
        if (!target.ActiveInHierarchy || target.IsDestroyed)
            return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is IBlowTarget struck)
                struck.TakeBlow(blow);
    }
}
