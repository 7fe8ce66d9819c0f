using Gloomhold.Engine.Content;
using Gloomhold.Game.Run;

namespace Gloomhold.Game.Localisation;

/// <summary>
/// The names of the status bar's counters in both languages (element 0 Russian, 1 English), for the
/// tips that name them on hover, the hero page's labels and the level-up banner. Gold, upgrade points,
/// level and stars are the menu labels of the text resources (<see cref="TextResources.MenuLabels"/>);
/// the score is the end screen's caption. A menu label the resources lack leaves its counter unnamed,
/// said once on the console.
/// </summary>
public sealed class CounterNames
{
    /// <summary>Where each counter's name stands among the menu labels, by <see cref="HudCounter"/>;
    /// the score has none.</summary>
    private static readonly int[] MenuLabel = [6, 7, -1, 8, 9];

    private readonly string[][] _names;

    private CounterNames(string[][] names) => _names = names;

    /// <summary>Both names of <paramref name="counter"/>, Russian then English; empty where unnamed.</summary>
    public string[] Of(HudCounter counter) => _names[(int)counter];

    /// <summary>The names from the text resources of <paramref name="content"/>.</summary>
    public static CounterNames Load(ContentFolder content)
    {
        var labels = new string[2][];
        for (var language = 0; language < labels.Length; language++)
        {
            try
            {
                labels[language] = LoadTextFiles.Load(content, language, TextResources.MenuLabels, TextResources.Separator);
            }
            catch (ContentException e)
            {
                Console.Error.WriteLine($"gloomhold: the status bar's counters stay unnamed: {e.Message}");
                labels[language] = [];
                continue;
            }
            if (labels[language].Length <= MenuLabel.Max())
                Console.Error.WriteLine($"gloomhold: {LoadTextFiles.PathOf(language, TextResources.MenuLabels)} holds {labels[language].Length} menu labels; " +
                    "the status bar's counters past them stay unnamed.");
        }
        var names = new string[MenuLabel.Length][];
        for (var counter = 0; counter < names.Length; counter++)
            names[counter] = counter == (int)HudCounter.Score
                ? EndGameScreenBuilder.ScoreCaption
                : [Label(labels[0], MenuLabel[counter]), Label(labels[1], MenuLabel[counter])];
        return new CounterNames(names);
    }

    private static string Label(string[] labels, int index) => index < labels.Length ? labels[index] : "";
}
