/*
 * Starts the particle effect on its own object at the first frame, then adds up frame time and
 * restarts a one-shot effect whenever the period has passed.
 */
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Scenes;

namespace Gloomhold.Showcase.Visual;

/// <summary>Plays its object's effect and plays it again every <see cref="Period"/> seconds.</summary>
public sealed class EffectRepeater : Component
{
    public float Period { get; set; } = 0.7f;

    private ParticleEffect? _effect;
    private float _time;

    protected override void FirstFrame()
    {
        _effect = GetComponent<ParticleEffect>();
        _effect?.Play();
    }

    protected override void FrameTick()
    {
        // A looping effect keeps itself going, so the timer runs for one-shot effects alone.
        if (_effect == null || _effect.Loop)
            return;
        _time += Time.DeltaTime;
        if (_time < Period)
            return;
        _time = 0;
        _effect.Play();
    }
}
