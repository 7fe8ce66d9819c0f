using System.Globalization;
using System.Numerics;
using Gloomhold.Engine;
using Gloomhold.Engine.Scenes;
using Gloomhold.Engine.Widgets;
using Gloomhold.Game.Art;

namespace Gloomhold.Game.Enemies;

/// <summary>
/// The numbers that float up from every blow, each in the look of its kind (<see cref="NumberLooks"/>):
/// "miss" for a blow that cost nothing. A new number is laid out on the screen clear of the numbers
/// still in the air (<see cref="NumberLayout"/>), and they all rise alike, so they stay apart; each
/// fades by its age, the oldest first, and a ghost about to go keeps no new one off its place. The
/// numbers keep off the health bars too. A fixed pool of labels under this object; when all are in
/// the air the oldest is taken again.
/// </summary>
public sealed class DamageNumbers : Component
{
    public const string ObjectName = "DamageNumbers";
    public const string Miss = "miss";

    /// <summary>How wide a character of the labels' bold font is, as a share of the text's height
    /// (the digits; "miss" is a little narrower), and how much of that height the glyphs fill.</summary>
    private const float GlyphWidth = 0.7f;
    private const float GlyphHeight = 0.8f;

    /// <summary>The room a number keeps on either side, as a share of a character: two numbers side
    /// by side must not read as one ("1" and "9" as "19").</summary>
    private const float SideRoom = 0.3f;

    /// <summary>The share of its time in the air after which a number, faded to a ghost, no longer
    /// keeps a new one off its place: a busy moment does not stack numbers far above the blows.</summary>
    private const float BlockingShare = 0.9f;

    private const int CachedNumbers = 10000;
    private static readonly string?[] Numbers = new string?[CachedNumbers];

    private Entry[] _entries = [];
    private RectF[] _showing = [];
    private int _next;
    private Camera? _camera;

    /// <summary>Handed in by the builder: the health bars, which the numbers keep off as they keep off one another.</summary>
    public WorldBarStack? bars;

    public int PoolSize { get; set; } = 32;
    public float Seconds { get; set; } = 0.9f;
    public float Rise { get; set; } = 1.4f;

    private sealed class Entry(TextLabel3D label)
    {
        public readonly TextLabel3D Label = label;
        public float Age;
        public NumberLook Look;
    }

    /// <summary>A number in the air: what it tells, its label and how long it has been up.</summary>
    public readonly record struct ShownNumber(NumberKind Kind, TextLabel3D Label, float Age);

    protected override void Created()
    {
        // The labels stay shown; one at rest has no text, so a blow never shows or hides an object.
        _entries = new Entry[PoolSize];
        _showing = new RectF[PoolSize + (bars?.bars.Length ?? 0)];
        for (var i = 0; i < _entries.Length; i++)
            _entries[i] = new Entry(Scene.Create("number", Owner).AddComponent(new TextLabel3D()));
    }

    /// <summary>A blow of <paramref name="amount"/> at <paramref name="at"/>, looking as <paramref name="look"/> says.</summary>
    public void Show(Vector3 at, int amount, NumberLook look) => Launch(at, Text(amount), look);

    public void ShowMiss(Vector3 at) => Launch(at, Miss, NumberLooks.Miss);

    /// <summary>The labels in the air now, for tests.</summary>
    public IEnumerable<TextLabel3D> Shown => _entries.Where(e => e.Label.Value.Length > 0).Select(e => e.Label);

    /// <summary>The numbers in the air now, the oldest first, for the dump and tests.</summary>
    public IEnumerable<ShownNumber> ShownNumbers =>
        Enumerable.Range(0, _entries.Length)
            .Select(i => _entries[(_next + i) % _entries.Length])
            .Where(e => e.Label.Value.Length > 0)
            .Select(e => new ShownNumber(e.Look.Kind, e.Label, e.Age));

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
            e.Label.Color = e.Look.Colour.WithAlpha(fade);
        }
    }

    private void Launch(Vector3 at, string text, NumberLook look)
    {
        if (_entries.Length == 0)
            return;
        var e = _entries[_next];
        _next = (_next + 1) % _entries.Length;
        // The label taken again is no longer in the air, so it does not stand in its own way.
        e.Label.Value = "";
        e.Age = 0f;
        e.Look = look;
        e.Label.Owner.Position = Clear(at, text, look.Size);
        e.Label.Value = text;
        e.Label.Color = look.Colour;
        e.Label.Size = look.Size;
    }

    /// <summary>Where a label of <paramref name="text"/> at <paramref name="size"/> wanted at
    /// <paramref name="at"/> covers none of the labels in the air nor the bars, as the main camera shows them.</summary>
    private Vector3 Clear(Vector3 at, string text, float size)
    {
        var view = ScreenView.Of(Scene, ref _camera);
        if (!view.Project(at, out var pixel, out var perUnit))
            return at;
        var count = 0;
        foreach (var other in _entries)
        {
            var label = other.Label;
            if (label.Value.Length > 0 && other.Age < BlockingShare * Seconds && view.Project(label.Owner.Position, out var p, out var u))
                _showing[count++] = Box(p, u, label.Value.Length, label.Size);
        }
        if (bars != null)
            count += bars.Rects(view, _showing.AsSpan(count));
        var shift = NumberLayout.Place(Box(pixel, perUnit, text.Length, size), _showing.AsSpan(0, count));
        return at + view.WorldOffset(shift, perUnit);
    }

    /// <summary>The screen rectangle of a label of <paramref name="characters"/> at
    /// <paramref name="size"/> centred on <paramref name="centre"/>, where a world unit spans
    /// <paramref name="perUnit"/> pixels.</summary>
    internal static RectF Box(Vector2 centre, float perUnit, int characters, float size)
    {
        var height = size * perUnit;
        var w = (characters + 2 * SideRoom) * GlyphWidth * height;
        var h = GlyphHeight * height;
        return new RectF(centre.X - w / 2, centre.Y - h / 2, w, h);
    }

    /// <summary>The text of a number, made once for the common ones.</summary>
    private static string Text(int amount)
    {
        if ((uint)amount >= CachedNumbers)
            return amount.ToString(CultureInfo.InvariantCulture);
        return Numbers[amount] ??= amount.ToString(CultureInfo.InvariantCulture);
    }
}
