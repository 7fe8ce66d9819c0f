using Gloomhold.Engine;
using Gloomhold.Engine.Rendering;
using Raylib_cs;

namespace Gloomhold.Desktop.Rendering;

/// <summary>
/// The pieces a frame draws see-through, those the game has faded (<see cref="PartsRenderer.Fade"/>)
/// because they stand between the camera and the hero: their baked parts are left out of the baked
/// squares, and all their parts are drawn again after the rest of the scene, its glows included, and
/// blended over it as faint as their fade asks. A depth pass comes first, so that only the nearest
/// face of a piece is blended, once, and the boxes a wall is built of do not darken where they meet.
/// </summary>
internal sealed class SeeThroughPass
{
    /// <summary>How solid a piece faded whole is drawn.</summary>
    private const float Faintest = 0.4f;

    /// <summary>Fades this close together are drawn in one batch.</summary>
    private const float FadeStep = 1f / 32f;

    private readonly List<PartsRenderer> _faded = [];
    private readonly float[] _cut = new float[Shaders.MostCut];
    private int _cutCount;

    public int Count => _faded.Count;

    public void Clear() => _faded.Clear();

    /// <summary>Takes a faded renderer of the frame; past <see cref="PartsRenderer.MostFaded"/> the
    /// rest are drawn whole, as the game counts on.</summary>
    public void Add(PartsRenderer faded)
    {
        if (_faded.Count < PartsRenderer.MostFaded)
            _faded.Add(faded);
    }

    /// <summary>Whether the frame draws <paramref name="renderer"/> here rather than with the rest.</summary>
    public bool Takes(PartsRenderer renderer) => renderer.Fade > 0f && _faded.Contains(renderer);

    /// <summary>How solid a piece of <paramref name="fade"/> is drawn: less as it fades, half as solid
    /// at <see cref="PartsRenderer.SeeThrough"/>, and never fainter than <see cref="Faintest"/>, so
    /// the architecture still reads.</summary>
    public static float Opacity(float fade) => float.IsNaN(fade) ? 1f : MathF.Max(Faintest, 1f - Math.Clamp(fade, 0f, 1f));

    /// <summary>Tells the baked architecture's shader which pieces to leave out, by the numbers the
    /// bake gave them in <paramref name="pieces"/>.</summary>
    public void Cut(Primitives primitives, Dictionary<PartsRenderer, int> pieces)
    {
        _cutCount = 0;
        foreach (var faded in _faded)
            if (faded.Still && _cutCount < _cut.Length && pieces.TryGetValue(faded, out var piece))
                _cut[_cutCount++] = piece;
        primitives.SetCutPieces(_cut, _cutCount);
    }

    /// <summary>Whether <paramref name="cell"/> holds a piece the frame leaves out, and so is drawn
    /// by the shader that leaves pieces out; the others are drawn plain, which costs the vertex
    /// stage less.</summary>
    public bool Cuts(BakedMesh cell)
    {
        for (var i = 0; i < _cutCount; i++)
            if (cell.Holds((int)_cut[i]))
                return true;
        return false;
    }

    /// <summary>Draws the faded pieces through <paramref name="batch"/>, as they stand at
    /// <paramref name="clock"/>, the most solid first (inside the 3D pass, last, with blending on,
    /// the picture's alpha masked and the lit shader's alpha the draw's own).</summary>
    public void Draw(PartBatch batch, float clock)
    {
        if (_faded.Count == 0)
            return;
        _faded.Sort(static (a, b) => a.Fade.CompareTo(b.Fade));
        var from = 0;
        while (from < _faded.Count)
        {
            var step = MathF.Round(_faded[from].Fade / FadeStep);
            var to = from;
            while (to < _faded.Count && MathF.Round(_faded[to].Fade / FadeStep) == step)
            {
                _faded[to].EmitMovingParts(batch, clock);
                _faded[to].EmitStillParts(batch);
                to++;
            }
            Blend(batch, Opacity(step * FadeStep));
            from = to;
        }
    }

    /// <summary>Lays the depth of what <paramref name="batch"/> holds, then blends its nearest faces
    /// over the picture at <paramref name="opacity"/>, leaving the picture's alpha alone (as the
    /// caller keeps it: the bloom reads the solid surfaces' distance there).</summary>
    private static void Blend(PartBatch batch, float opacity)
    {
        Rlgl.ColorMask(false, false, false, false);
        batch.Draw(Rgba.White);
        Rlgl.ColorMask(true, true, true, false);
        Rlgl.DisableDepthMask();
        batch.Draw(Rgba.White with { A = opacity });
        Rlgl.EnableDepthMask();
        batch.Clear();
    }
}
