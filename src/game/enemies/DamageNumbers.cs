using System.Globalization;
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The numbers that float up from every blow: white for a plain blow, yellow for a critical one, the
/// element's colour for magic, "miss" for a blow that cost nothing. A fixed pool of labels under this
/// object; when all are in the air the oldest is taken again.
/// </summary>
public sealed class DamageNumbers : Component
{
    public const string ObjectName = "DamageNumbers";
    public const string Miss = "miss";

    public static readonly Rgba Plain = Rgba.White;
    public static readonly Rgba Critical = new(1f, 0.85f, 0.15f);
    public static readonly Rgba MissColour = new(0.75f, 0.75f, 0.8f);

    /// <summary>The hero's elements by characteristic index: fire, ice, electricity, death.</summary>
    public static readonly Rgba[] HeroElements = [new(1f, 0.45f, 0.1f), new(0.45f, 0.8f, 1f), new(1f, 0.95f, 0.4f), new(0.75f, 0.4f, 1f)];

    /// <summary>The enemies' elements by <see cref="EnemyClass.EnemyMagic"/>: none, fire, ice, light, dead.</summary>
    public static readonly Rgba[] EnemyElements = [Rgba.White, new(1f, 0.45f, 0.1f), new(0.45f, 0.8f, 1f), new(1f, 1f, 0.6f), new(0.6f, 0.9f, 0.35f)];

    private const int CachedNumbers = 10000;
    private static readonly string?[] Numbers = new string?[CachedNumbers];

    private Entry[] _entries = [];
    private int _next;

    public int PoolSize { get; set; } = 32;
    public float Seconds { get; set; } = 0.9f;
    public float Rise { get; set; } = 1.4f;
    public float LabelSize { get; set; } = 0.5f;

    private sealed class Entry(TextLabel3D label)
    {
        public readonly TextLabel3D Label = label;
        public float Age;
        public Rgba Colour;
    }

    protected override void Created()
    {
        // The labels stay shown; one at rest has no text, so a blow never shows or hides an object.
        _entries = new Entry[PoolSize];
        for (var i = 0; i < _entries.Length; i++)
            _entries[i] = new Entry(Scene.Create("number", Owner).AddComponent(new TextLabel3D()));
    }

    /// <summary>A blow of <paramref name="amount"/> at <paramref name="at"/>.</summary>
    public void Show(Vector3 at, int amount, Rgba colour, bool critical) =>
        Launch(at, Text(amount), critical ? Critical : colour, critical ? LabelSize * 1.4f : LabelSize);

    public void ShowMiss(Vector3 at) => Launch(at, Miss, MissColour, LabelSize * 0.8f);

    /// <summary>The labels in the air now, for tests and the dump.</summary>
    public IEnumerable<TextLabel3D> Shown => _entries.Where(e => e.Label.Value.Length > 0).Select(e => e.Label);

    /// <summary>The colour of a hero's blow: yellow when critical, else its element's when it carries
    /// elemental damage, else white.</summary>
    public static Rgba ColourOfHeroBlow(Damage d) =>
        d.crit > 0 ? Critical : d.damageElemental > 0 ? HeroElements[Math.Clamp(d.elementalType, 0, HeroElements.Length - 1)] : Plain;

    public static Rgba ColourOfEnemyBlow(Damage d) =>
        d.crit > 0 ? Critical : d.damageElemental > 0 && d.elementalType > 0 ? EnemyElements[Math.Clamp(d.elementalType, 0, EnemyElements.Length - 1)] : Plain;

    protected override void FrameTick()
    {
        var dt = Time.DeltaTime;
        foreach (var e in _entries)
        {
            var o = e.Label.Owner;
            if (e.Label.Value.Length == 0)
                continue;
            e.Age += dt;
            if (e.Age >= Seconds)
            {
                e.Label.Value = "";
                continue;
            }
            o.Position += new Vector3(0, Rise * dt, 0);
            // Full strength for the first half, then fading out.
            var fade = Math.Clamp(2f * (1f - e.Age / Seconds), 0f, 1f);
            e.Label.Color = e.Colour.WithAlpha(fade);
        }
    }

    private void Launch(Vector3 at, string text, Rgba colour, float size)
    {
        if (_entries.Length == 0)
            return;
        var e = _entries[_next];
        _next = (_next + 1) % _entries.Length;
        // Blows in one place fan out a little, so that numbers of one volley stay readable.
        var spread = ((_next % 5) - 2) * 0.18f;
        e.Age = 0f;
        e.Colour = colour;
        e.Label.Value = text;
        e.Label.Color = colour;
        e.Label.Size = size;
        e.Label.Owner.Position = at + new Vector3(spread, 0, 0);
    }

    /// <summary>The text of a number, made once for the common ones.</summary>
    private static string Text(int amount)
    {
        if ((uint)amount >= CachedNumbers)
            return amount.ToString(CultureInfo.InvariantCulture);
        return Numbers[amount] ??= amount.ToString(CultureInfo.InvariantCulture);
    }
}
