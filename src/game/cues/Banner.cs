namespace Gloomhold.Game.Cues;

/// <summary>A banner to show: its text key (what the journal and the dump name it by), its title and
/// its line in both languages (Russian, English; the line may be empty), and how long it stays.</summary>
public readonly record struct Banner(string Key, string[] Title, string[] Line, float Seconds)
{
    public static readonly string[] NoLine = ["", ""];
}
