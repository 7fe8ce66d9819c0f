using System.Globalization;
using Gloomhold.Game.Hero;

namespace Gloomhold.Game.Dialogue;

/// <summary>The dialogue window's and the reward banner's own words, Russian and English, by language
/// index (any nonzero index is English).</summary>
public static class DialogueTexts
{
    public static string Speaker(int language) => Pick(language, "Странник", "The stranger");

    public static string Received(int language) => Pick(language, "Получено: ", "Received: ");

    public static string Experience(int language, int value) => Number(value) + Pick(language, " опыт", " exp");

    /// <summary>The banner shows the gold credited, the answer's amount already turned into gold.</summary>
    public static string Gold(int language, int gold) => Number(gold) + Pick(language, " золото", " gold");

    public static string Skill(SkillReward skill, int value) => $"{skill} + {Number(value)}";

    /// <summary>An item's name in the language, or an empty line for an entry without texts.</summary>
    public static string ItemName(int language, Item item) =>
        item.itemLocalizations is { Length: > 1 } texts && texts[language == 0 ? 0 : 1] is { } text ? text.name : "";

    public static string NoSwordLeft(int language) => Pick(language, "Меч: все мечи уже твои", "Sword: every sword is yours already");

    public static string NoArtifact(int language) => Pick(language, "Артефакт: дать нечего", "Artifact: none to give");

    public static string NoRelic(int language) => Pick(language, "Реликвия: дать нечего", "Relic: none to give");

    private static string Pick(int language, string russian, string english) => language == 0 ? russian : english;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
