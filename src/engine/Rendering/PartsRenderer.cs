using Gloomhold.Engine.Scenes;

namespace Gloomhold.Engine.Rendering;

/// <summary>
/// A component drawn as unit shapes that its own recipe assembles at its object's place (a wall, a
/// chest, a character). The renderer skips it while its <see cref="Bounds"/> are out of view, bakes
/// the still parts of a <see cref="Still"/> one together with the rest of the still architecture, and
/// gathers everything else into each frame's batch. Headless runs never draw it. The recipes are
/// called on the drawing thread, every frame: they allocate nothing.
/// </summary>
public abstract class PartsRenderer : Component
{
    /// <summary>Architecture that never moves once the scene is live (floors, walls, pillars, frames,
    /// torch brackets): the renderer bakes it together with the rest of its area, and bakes again
    /// when such a part is shown, hidden or switched off.</summary>
    public bool Still { get; set; }

    /// <summary>The group of still parts it is baked with, which the scene's <see cref="GroupSight"/>
    /// draws or leaves out as a whole; <see cref="GroupSight.NoGroup"/> (the default) for parts drawn
    /// whenever they are in view.</summary>
    public int DrawGroup { get; set; } = GroupSight.NoGroup;

    /// <summary>Whether it has parts that move (flames, glows, a posed figure), which are drawn every
    /// frame even when it is <see cref="Still"/>.</summary>
    public abstract bool HasMovingParts { get; }

    /// <summary>Baked after the rest of its square: a floor, which what stands on it is drawn before
    /// and hides.</summary>
    public virtual bool BakedLast => false;

    /// <summary>A mark that must be seen inside a crowd (round a character at his feet): drawn after
    /// the other moving parts and over them, so that the figures standing in front of it do not hide
    /// it, while the architecture drawn after it still does.</summary>
    public virtual bool OverFigures => false;

    /// <summary>Round all it draws, for the test against the view.</summary>
    public abstract BoundingSphere Bounds { get; }

    /// <summary>The width of the soft round shadow on the floor under its object; 0 for none.</summary>
    public virtual float ShadowWidth => 0f;

    /// <summary>From this <see cref="Fade"/> on it is drawn at most half as solid as it is, so what
    /// stands behind it shows plainly through it.</summary>
    public const float SeeThrough = 0.5f;

    /// <summary>The most renderers drawn faded at once; past them the rest are drawn whole, so whoever
    /// fades them keeps to it.</summary>
    public const int MostFaded = 16;

    private float _fade;

    /// <summary>How far it is faded out so that what stands behind it shows: 0 drawn whole, 1 at its
    /// faintest (kept between the two). The game fades what stands between the camera and the hero.</summary>
    public float Fade
    {
        get => _fade;
        set => _fade = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Emits the parts that never change, placed in the world: into the bake when it is
    /// <see cref="Still"/>, otherwise every frame after its moving parts.</summary>
    public abstract void EmitStillParts(IPartSink sink);

    /// <summary>Emits the parts that move, placed in the world, as they stand at <paramref name="clock"/>
    /// seconds of the game's time.</summary>
    public abstract void EmitMovingParts(IPartSink sink, float clock);
}
