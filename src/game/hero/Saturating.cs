namespace Gloomhold.Game.Hero;

/// <summary>
/// The arithmetic of the hero's numbers (gold, score, experience, keys, levels, points, cells and
/// characteristics) and of what they scale: a sum or a product stops at the end of the 32-bit range
/// instead of wrapping round, so a hoard of 2,147,483,647 gold stays a hoard after the next pile and
/// the highest level stays the highest after the next level-up.
/// </summary>
public static class Saturating
{
    /// <summary><paramref name="a"/> + <paramref name="b"/>, held within the range of an int.</summary>
    public static int Add(int a, int b) => Clamp((long)a + b);

    /// <summary><paramref name="a"/> + <paramref name="b"/> + <paramref name="c"/>, held within the range of an int.</summary>
    public static int Add(int a, int b, int c) => Clamp((long)a + b + c);

    /// <summary><paramref name="a"/> × <paramref name="b"/>, held within the range of an int.</summary>
    public static int Multiply(int a, int b) => Clamp((long)a * b);

    /// <summary><paramref name="percent"/> % of <paramref name="a"/>, rounded toward zero as an int
    /// division is, held within the range of an int.</summary>
    public static int Percent(int a, int percent) => Clamp((long)a * percent / 100);

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
