namespace Gloomhold.Engine.Widgets;

/// <summary>
/// The letters of an on-screen keyboard: <see cref="RowCount"/> rows of <see cref="Columns"/>
/// characters each, in capitals, and the name its switch key shows to pick it ("ABC", "АБВ").
/// </summary>
public sealed record KeyboardLayout(string Name, string[] Rows)
{
    public const int RowCount = 4;
    public const int Columns = 11;

    /// <summary>Digits, then the letters of the US keyboard's rows, with the signs a name may hold.</summary>
    public static readonly KeyboardLayout Latin = new("ABC", ["1234567890-", "QWERTYUIOP_", "ASDFGHJKL'.", "ZXCVBNM!?@&"]);

    /// <summary>Digits, then the 33 letters in the order of the Russian keyboard's rows.</summary>
    public static readonly KeyboardLayout Cyrillic = new("АБВ", ["1234567890-", "ЙЦУКЕНГШЩЗХ", "ФЫВАПРОЛДЖЭ", "ЯЧСМИТЬБЮЪЁ"]);
}
