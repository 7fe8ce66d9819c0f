/*
 * Turns the name of an effect into a scene object that carries a particle effect set up for it.
 * Small builder methods each fill in the emitter for one family of effects; the recipe list calls
 * them while the class initialises and adds a duration and the loop and upward flags, and a
 * dictionary indexes the list by name. Callers ask by name, singly or for several at once, or hand
 * over a recipe of their own, and all these paths end in the last Create overload. Starting the
 * effect is left to the caller.
 */
using Gloomhold.Engine;
using Gloomhold.Engine.Particles;
using Gloomhold.Engine.Physics;
using Gloomhold.Engine.Scenes;
using Gloomhold.Game.Player;
using Gloomhold.Game.Scenes;

namespace Gloomhold.Game.Art;

/// <summary>
/// The particle effects the game plays, as data in one place: sword slashes by element, the blows the
/// hero takes (plain, heavy, arrows, power strikes, claws and bites, each element), the five skills and
/// the heal, the resurrection glow, the level-up rings, the victory bursts, gold, skull and bones bursts, the hits on enemies
/// by element and spell, the enemies' arrows, bolts and spells, the spawn pentagram, the teleporter
/// glow, the boss explosion and fire. Components that play an effect get a copy made by <see cref="Create"/>.
/// </summary>
public static class EffectLibrary
{
    /// <summary>
    /// Shorthand that keeps the recipe table readable: channels are fractions from 0 to 1, not
    /// bytes, and a colour is opaque unless an alpha is given.
    /// </summary>
    private static Rgba C(float r, float g, float b, float a = 1f) => new(r, g, b, a);

    /// <summary>
    /// The end colour is the start colour with its alpha at 0, so a slash fades out without
    /// changing hue. The cap of 16 has room for three bursts of 5 at once.
    /// </summary>
    private static ParticleEmitter Slash(Rgba colour) => new()
    {
        Shape = ParticleShape.Arc, Bursts = [new ParticleBurst { Count = 5 }], Speed = 3.5f, Spread = 30f, Lifetime = 0.4f,
        StartSize = 1.1f, EndSize = 0.3f, StartColour = colour, EndColour = colour with { A = 0f }, MaxParticles = 16,
    };

    /// <summary>
    /// One puff of particles released together, each shrinking to a fifth of its size while it
    /// fades. The cap follows from the count, so "hit" with 16 particles may hold 24. It is worked
    /// out here only: a recipe that changes Bursts through "with" must also set MaxParticles, or
    /// the cap stays that of the old count. Gravity is 0 unless asked for, and "hit fire" passes a
    /// negative value to make its flames go the opposite way to the falling debris of the others.
    /// </summary>
    private static ParticleEmitter Burst(int count, float speed, float spread, float life, float size, Rgba colour, float gravity = 0f) => new()
    {
        Bursts = [new ParticleBurst { Count = count }], Speed = speed, Spread = spread, Lifetime = life, Gravity = gravity,
        StartSize = size, EndSize = size * 0.2f, StartColour = colour, EndColour = colour with { A = 0f }, MaxParticles = count + 8,
    };

    /// <summary>
    /// A steady flow instead of a burst. About rate times life particles are alive at once when it
    /// has settled, so the cap is that number plus 16 to spare: "fire" gives 45 * 0.8 = 36, hence
    /// 52, and "heal" gives 31.5, cut to 31, hence 47. Raising Rate or Lifetime afterwards through
    /// "with" would not raise the cap. Unlike the burst builder it takes both colours, so the flow
    /// can change hue as it fades.
    /// </summary>
    private static ParticleEmitter Stream(float rate, float speed, float spread, float life, float size, Rgba from, Rgba to,
        ParticleShape shape = ParticleShape.Billboard) => new()
    {
        Rate = rate, Speed = speed, Spread = spread, Lifetime = life, StartSize = size, EndSize = size * 0.3f,
        StartColour = from, EndColour = to, Shape = shape, MaxParticles = (int)(rate * life) + 16,
    };

    /// <summary>An enemy's shot: one particle along the emitter's facing that only the hero stops
    /// (walls and other enemies let it through, so that a wall can never pass its blow on).</summary>
    private static ParticleEmitter Shot(float speed, float life, float size, Rgba colour, ParticleShape shape) => new()
    {
        Shape = shape, Bursts = [new ParticleBurst { Count = 1 }], Speed = speed, Lifetime = life, StartSize = size, EndSize = size * 0.8f,
        StartColour = colour, EndColour = colour with { A = 0.3f }, MaxParticles = 4, CollidesWith = HeroOnly, Radius = 0.15f,
    };

    /// <summary>A boss's spell: a fan of shards thrown at the hero, a few of which strike him.</summary>
    private static ParticleEmitter Fan(Rgba colour) => new()
    {
        Shape = ParticleShape.Trail, Bursts = [new ParticleBurst { Count = 9 }], Speed = 10f, Spread = 30f, Lifetime = 0.6f,
        StartSize = 0.35f, EndSize = 0.2f, StartColour = colour, EndColour = colour with { A = 0f }, MaxParticles = 12,
        CollidesWith = HeroOnly, Radius = 0.15f,
    };

    /// <summary>
    /// The collision mask for enemy shots and boss fans. It has to stay above the recipe list:
    /// static initialisers run from top to bottom, and the list's initialiser calls Shot and Fan,
    /// which read this field. Placed below, it would still be 0 at that moment, and those emitters
    /// would get an empty mask with no error from the compiler.
    /// </summary>
    private static readonly int HeroOnly = LayerMatrix.Bit(GameLayers.Player);

    // A power strike's shock ring round the hero, in the blow's colour.
    private static ParticleEmitter Shockwave(Rgba colour) => new()
    {
        Shape = ParticleShape.Ring, Bursts = [new ParticleBurst { Count = 1 }, new ParticleBurst { Time = 0.08f, Count = 1 }],
        Speed = 0f, Lifetime = 0.45f, StartSize = 0.3f, EndSize = 2.4f, StartColour = colour, EndColour = colour with { A = 0f }, MaxParticles = 4,
    };

    /// <summary>
    /// Each entry gives a name, an emitter, a duration in seconds and the optional flags. The name
    /// is both the lookup key and the name of the created object, so renaming one, even to mend its
    /// spelling, breaks callers that ask for the old text. A "with" after a builder replaces only
    /// what it names: "hit ice" keeps its burst and colours but becomes a trail. Rings have speed 0
    /// and spread by growing, as "skill ground" does from 0.5 to 6. A shot's reach is speed times
    /// lifetime: 16 * 0.7 = 11.2 for arrows, 9 * 1 = 9 for bolts.
    /// </summary>
    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        new("slash", Slash(C(0.9f, 0.92f, 1f)), 0.6f),
        new("slash fire", Slash(C(1f, 0.45f, 0.1f)), 0.6f),
        new("slash ice", Slash(C(0.5f, 0.8f, 1f)), 0.6f),
        new("slash electricity", Slash(C(1f, 0.95f, 0.35f)), 0.6f),
        new("slash death", Slash(C(0.7f, 0.35f, 1f)), 0.6f),
        new("hit", Burst(16, 4.5f, 180f, 0.4f, 0.35f, C(1f, 0.9f, 0.6f)), 0.6f),
        new("hit heavy", Burst(26, 6f, 180f, 0.5f, 0.5f, C(1f, 0.35f, 0.2f), gravity: 6f), 0.7f),
        new("hit arrow", Burst(10, 7f, 50f, 0.3f, 0.22f, C(0.9f, 0.8f, 0.55f), gravity: 8f) with { Shape = ParticleShape.Trail }, 0.5f),
        new("hit power", Shockwave(C(1f, 0.9f, 0.75f)), 0.6f),
        new("hit power fire", Shockwave(C(1f, 0.45f, 0.1f)), 0.6f),
        new("hit power ice", Shockwave(C(0.5f, 0.8f, 1f)), 0.6f),
        new("hit power light", Shockwave(C(1f, 0.95f, 0.35f)), 0.6f),
        new("hit power dead", Shockwave(C(0.7f, 0.35f, 1f)), 0.6f),
        new("hit claw", Burst(3, 3f, 40f, 0.35f, 0.9f, C(1f, 0.3f, 0.25f)) with { Shape = ParticleShape.Arc }, 0.5f),
        new("hit bite", Burst(12, 3f, 180f, 0.5f, 0.3f, C(0.8f, 0.1f, 0.1f), gravity: 10f), 0.7f),
        new("hit blast", Burst(40, 7f, 180f, 0.45f, 0.6f, C(1f, 0.75f, 0.4f), gravity: 2f), 0.7f),
        new("hit fire", Burst(22, 3.5f, 180f, 0.6f, 0.45f, C(1f, 0.45f, 0.1f), gravity: -4f) with { EndColour = C(0.9f, 0.1f, 0f, 0f) }, 0.8f),
        new("hit ice", Burst(18, 5f, 180f, 0.4f, 0.3f, C(0.55f, 0.85f, 1f), gravity: 9f) with { Shape = ParticleShape.Trail }, 0.6f),
        new("hit light", Burst(20, 10f, 180f, 0.2f, 0.25f, C(1f, 1f, 0.5f)) with { Shape = ParticleShape.Trail }, 0.4f),
        new("hit dead", Burst(16, 1.5f, 180f, 0.9f, 0.6f, C(0.6f, 0.3f, 0.9f)) with { EndColour = C(0.2f, 0.6f, 0.3f, 0f) }, 1f),
        new("skill shield", Stream(50, 1.4f, 180f, 0.8f, 0.5f, C(0.25f, 0.45f, 0.9f, 0.35f), C(0.2f, 0.35f, 0.9f, 0f)), ShieldFollowPlayer.ShieldSeconds),
        new("skill bird", Burst(14, 13f, 15f, 0.6f, 0.45f, C(0.4f, 1f, 0.9f)) with { Shape = ParticleShape.Trail }, 0.8f),
        new("skill whirpool", Stream(40, 5f, 180f, 0.45f, 0.7f, C(0.7f, 0.4f, 1f), C(0.5f, 0.2f, 1f, 0f), ParticleShape.Arc), 1.2f),
        new("skill ground", new ParticleEmitter
        {
            Shape = ParticleShape.Ring, Bursts = [new ParticleBurst { Count = 1 }, new ParticleBurst { Time = 0.15f, Count = 1 }, new ParticleBurst { Time = 0.3f, Count = 1 }],
            Speed = 0f, Lifetime = 0.8f, StartSize = 0.5f, EndSize = 6f, StartColour = C(1f, 0.6f, 0.2f), EndColour = C(0.8f, 0.3f, 0.1f, 0f), MaxParticles = 8,
        }, 1f, Upward: true),
        new("skill shock", Burst(24, 9f, 180f, 0.35f, 0.35f, C(1f, 1f, 0.5f)) with { Shape = ParticleShape.Trail }, 0.6f),
        new("heal", Stream(35, 1.8f, 25f, 0.9f, 0.35f, C(0.4f, 1f, 0.4f), C(0.2f, 1f, 0.3f, 0f)), 1.2f, Upward: true),
        new("resurrection", Stream(45, 2.6f, 12f, 1.3f, 0.45f, C(1f, 0.95f, 0.75f), C(1f, 0.8f, 0.35f, 0f)), 1.6f, Upward: true),
        // A level gained: golden rings spreading out from the hero's feet, one after the other.
        new("level up", new ParticleEmitter
        {
            Shape = ParticleShape.Ring, Bursts = [new ParticleBurst { Count = 1 }, new ParticleBurst { Time = 0.2f, Count = 1 }, new ParticleBurst { Time = 0.4f, Count = 1 }],
            Speed = 0f, Lifetime = 0.9f, StartSize = 0.6f, EndSize = 3.6f, StartColour = C(1f, 0.9f, 0.4f), EndColour = C(1f, 0.75f, 0.2f, 0f), MaxParticles = 8,
        }, 1.4f, Upward: true),
        new("attack start", new ParticleEmitter
        {
            Shape = ParticleShape.Ring, Bursts = [new ParticleBurst { Count = 1 }], Speed = 0f, Lifetime = 0.3f, StartSize = 0.3f, EndSize = 1.4f,
            StartColour = C(0.8f, 0.9f, 1f, 0.8f), EndColour = C(0.6f, 0.8f, 1f, 0f), MaxParticles = 2,
        }, 0.4f),
        new("victory boss", Burst(60, 7f, 30f, 1.4f, 0.35f, C(1f, 0.85f, 0.3f), gravity: 7f), 1.6f, Upward: true),
        new("victory demon", Burst(90, 9f, 45f, 1.6f, 0.4f, C(1f, 0.25f, 0.15f), gravity: 6f) with { Shape = ParticleShape.Trail, EndColour = C(1f, 0.8f, 0.2f, 0f) }, 1.8f, Upward: true),
        new("gold burst", Burst(22, 5f, 35f, 0.9f, 0.3f, C(1f, 0.85f, 0.2f), gravity: 9f), 1f, Upward: true),
        new("skull burst", Burst(18, 2.5f, 180f, 0.9f, 0.5f, C(0.75f, 0.7f, 0.85f)), 1f),
        new("bones burst", Burst(14, 4f, 70f, 0.8f, 0.3f, C(0.92f, 0.9f, 0.8f), gravity: 8f), 1f, Upward: true),
        new("magic hit fire", Burst(20, 4f, 180f, 0.5f, 0.4f, C(1f, 0.45f, 0.1f)), 0.6f),
        new("magic hit ice", Burst(20, 3f, 180f, 0.6f, 0.35f, C(0.5f, 0.85f, 1f)), 0.6f),
        new("magic hit electricity", Burst(16, 7f, 180f, 0.3f, 0.3f, C(1f, 0.95f, 0.4f)) with { Shape = ParticleShape.Trail }, 0.5f),
        new("magic hit death", Burst(18, 2.5f, 180f, 0.7f, 0.45f, C(0.65f, 0.3f, 1f)), 0.8f),
        new("spell hit ground", Burst(18, 5f, 40f, 0.6f, 0.4f, C(1f, 0.6f, 0.2f), gravity: 6f), 0.8f, Upward: true),
        new("spell hit bird", Burst(18, 4f, 180f, 0.5f, 0.4f, C(0.4f, 1f, 0.9f)) with { Shape = ParticleShape.Trail }, 0.6f),
        new("enemy skill hit", new ParticleEmitter
        {
            Shape = ParticleShape.Ring, Bursts = [new ParticleBurst { Count = 1 }, new ParticleBurst { Time = 0.12f, Count = 1 }],
            Speed = 0f, Lifetime = 0.6f, StartSize = 0.6f, EndSize = 4.5f, StartColour = C(0.9f, 0.2f, 0.1f), EndColour = C(0.5f, 0.05f, 0f, 0f), MaxParticles = 6,
        }, 0.8f, Upward: true),
        new("arrow", Shot(16f, 0.7f, 0.22f, C(0.95f, 0.9f, 0.75f), ParticleShape.Trail), 0.8f),
        new("arrow fire", Shot(16f, 0.7f, 0.26f, C(1f, 0.5f, 0.15f), ParticleShape.Trail), 0.8f),
        new("arrow ice", Shot(16f, 0.7f, 0.26f, C(0.55f, 0.85f, 1f), ParticleShape.Trail), 0.8f),
        new("arrow light", Shot(16f, 0.7f, 0.26f, C(1f, 1f, 0.6f), ParticleShape.Trail), 0.8f),
        new("arrow dead", Shot(16f, 0.7f, 0.26f, C(0.6f, 0.95f, 0.35f), ParticleShape.Trail), 0.8f),
        new("bolt", Shot(9f, 1f, 0.5f, C(0.7f, 0.5f, 1f), ParticleShape.Billboard), 1.1f),
        new("bolt fire", Shot(9f, 1f, 0.55f, C(1f, 0.45f, 0.1f), ParticleShape.Billboard), 1.1f),
        new("bolt ice", Shot(9f, 1f, 0.55f, C(0.5f, 0.85f, 1f), ParticleShape.Billboard), 1.1f),
        new("bolt light", Shot(9f, 1f, 0.55f, C(1f, 1f, 0.55f), ParticleShape.Billboard), 1.1f),
        new("bolt dead", Shot(9f, 1f, 0.55f, C(0.55f, 0.95f, 0.3f), ParticleShape.Billboard), 1.1f),
        new("boss fan", Fan(C(1f, 0.55f, 0.15f)), 0.8f),
        new("demon fan", Fan(C(1f, 0.2f, 0.1f)), 0.8f),
        new("pentagram", new ParticleEmitter
        {
            Shape = ParticleShape.Ring, Rate = 5f, Speed = 0f, Lifetime = 1f, StartSize = 2.6f, EndSize = 3.2f,
            StartColour = C(1f, 0.15f, 0.1f), EndColour = C(0.6f, 0f, 0f, 0f), MaxParticles = 12,
        }, 1.2f, Upward: true),
        new("teleporter glow", Stream(30, 2.2f, 12f, 1.2f, 0.4f, C(0.4f, 0.7f, 1f), C(0.5f, 0.9f, 1f, 0f)), 1f, Loop: true, Upward: true),
        new("boss explosion", Burst(70, 8f, 180f, 0.9f, 0.9f, C(1f, 0.55f, 0.15f), gravity: 3f), 1.5f),
        new("fire", Stream(45, 1.6f, 18f, 0.8f, 0.55f, C(1f, 0.6f, 0.15f), C(0.9f, 0.15f, 0.05f, 0f)), 1f, Loop: true, Upward: true),
        new("chest spark", Stream(10, 0.6f, 60f, 1f, 0.18f, C(1f, 0.95f, 0.6f), C(1f, 0.85f, 0.3f, 0f)), 1f, Loop: true, Upward: true),
        new("chest gold", Stream(40, 4f, 25f, 0.8f, 0.22f, C(1f, 0.85f, 0.2f), C(1f, 0.7f, 0.1f, 0f)) with { Gravity = 9f }, 1f, Loop: true, Upward: true),
        new("chest smoke", Burst(26, 1.6f, 180f, 0.9f, 0.8f, C(0.55f, 0.55f, 0.58f, 0.8f)), 1f, Upward: true),
        new("sword glow", Stream(18, 0.4f, 180f, 0.5f, 0.16f, C(1f, 1f, 0.9f, 0.9f), C(1f, 0.9f, 0.6f, 0f)), 1f, Loop: true),
    ];

    /// <summary>
    /// Must stay below the list it is built from, or it would read null while the class
    /// initialises. Two recipes with the same name make ToDictionary throw, which fails the whole
    /// class at its first use, not just that effect. Keys are compared exactly, including case and
    /// spaces.
    /// </summary>
    private static readonly Dictionary<string, EffectRecipe> ByName = All.ToDictionary(r => r.Name);

    /// <summary>The recipe called <paramref name="name"/>; a name the library lacks is a fault in the scene's data.</summary>
    public static EffectRecipe Recipe(string name) =>
        ByName.TryGetValue(name, out var recipe) ? recipe : throw new InvalidOperationException($"No effect recipe '{name}'.");

    /// <summary>An object with the named effect, under <paramref name="parent"/>, not yet playing.</summary>
    public static ParticleEffect Create(Scene scene, string name, SceneObject? parent = null) => Create(scene, Recipe(name), parent);

    /// <summary>One object per name under <paramref name="parent"/>, in the names' order.</summary>
    public static ParticleEffect[] CreateAll(Scene scene, SceneObject parent, IReadOnlyList<string> names) =>
        [.. names.Select(name => Create(scene, name, parent))];

    /// <summary>An object with the effect, under <paramref name="parent"/>, not yet playing.</summary>
    public static ParticleEffect Create(Scene scene, EffectRecipe recipe, SceneObject? parent = null)
    {
        // Every way of creating an effect ends here. The object takes the recipe's name, so the
        // same effect created twice gives two objects with equal names.
        var o = scene.Create(recipe.Name, parent);
        // Emitters throw along their facing, so a quarter turn about X points an upward effect at
        // the sky. The turn is local: under a tilted parent the effect tilts too, and a caller
        // that later sets LocalRotation loses it. Other effects are not turned, so shots and
        // slashes go where their parent faces.
        if (recipe.Upward)
            o.LocalRotation = MathUtil.Euler(-90f, 0f, 0f);
        var effect = o.AddComponent<ParticleEffect>();
        // The settings are passed on just as the recipe holds them; for a variant, give this
        // overload a changed recipe instead of altering one in the shared list.
        effect.Emitter = recipe.Emitter;
        // Set apart from the particles' own lifetime: "hit" lasts 0.6 s although its particles
        // live 0.4 s.
        effect.Duration = recipe.Duration;
        effect.Loop = recipe.Loop;
        return effect;
    }
}
