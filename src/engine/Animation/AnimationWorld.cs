using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Animation;

/// <summary>The live animators of one scene, advanced once a frame in the order they were enabled.</summary>
internal sealed class AnimationWorld
{
    private readonly TickList _animators = new(static c => ((Animator)c).Slot, static (c, i) => ((Animator)c).Slot = i);

    public int Count => _animators.Count;

    public void Add(Animator animator) => _animators.Add(animator);

    public void Remove(Animator animator) => _animators.Remove(animator);

    public void Update(GameHost host) => _animators.ForEach(host, "Animation", static c => ((Animator)c).Advance());
}
