namespace Gloomhold.Engine.Physics;

/// <summary>
/// Which of the 32 physics layers see each other. Two colliders interact (triggers report, bodies are
/// blocked) only when their objects' layers see each other; at first every layer sees every layer.
/// Queries do not use the matrix: they take a layer mask of their own.
/// </summary>
public sealed class LayerMatrix
{
    public const int LayerCount = 32;

    private readonly uint[] _rows = new uint[LayerCount];

    public LayerMatrix()
    {
        Array.Fill(_rows, uint.MaxValue);
    }

    /// <summary>The mask bit of a layer, as queries take it (layer 12 is 4096).</summary>
    public static int Bit(int layer) => 1 << Check(layer);

    public bool Sees(int a, int b) => (_rows[Check(a)] & (1u << Check(b))) != 0;

    /// <summary>The layers that <paramref name="layer"/> sees, as a mask.</summary>
    public int MaskOf(int layer) => unchecked((int)_rows[Check(layer)]);

    /// <summary>Sets whether two layers see each other (both ways).</summary>
    public void SetSees(int a, int b, bool sees)
    {
        var bitA = 1u << Check(a);
        var bitB = 1u << Check(b);
        if (sees)
        {
            _rows[a] |= bitB;
            _rows[b] |= bitA;
        }
        else
        {
            _rows[a] &= ~bitB;
            _rows[b] &= ~bitA;
        }
    }

    /// <summary>Makes <paramref name="layer"/> see exactly the layers in <paramref name="mask"/> (and
    /// only those see it back): the rooms, doors and chests that must admit only the hero.</summary>
    public void SeeOnly(int layer, int mask)
    {
        for (var other = 0; other < LayerCount; other++)
            SetSees(layer, other, (mask & (1 << other)) != 0);
    }

    private static int Check(int layer) =>
        (uint)layer < LayerCount ? layer : throw new ArgumentOutOfRangeException(nameof(layer), layer, "A layer is 0 to 31.");
}
