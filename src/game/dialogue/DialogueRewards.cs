using Gloomhold.Game.Hero;
using Gloomhold.Game.Localisation;

namespace Gloomhold.Game.Dialogue;

/// <summary>
/// What each kind of reward gives the hero, and the banner's line for it. A reward the catalogue
/// cannot meet (no sword left to hand out, no artifact or relic to give) gives nothing, and its line
/// says so, rather than granting an item that does not exist.
/// </summary>
internal static class DialogueRewards
{
    /// <summary>Gold paid for each point of the answer's amount is the hero's <c>miner</c> value; a hero
    /// without any gets this much whatever the amount.</summary>
    public const int GoldWithoutMiner = 1000;

    /// <summary>Grants <paramref name="reward"/> to <paramref name="p"/> and returns the banner's line.</summary>
    public static string Grant(DialogueManager manager, PlayerClass p, RewardClass reward, ItemDataBase? catalogue)
    {
        var language = manager.Host.State<GameLanguage>().localizationIndex;
        var value = reward.valueReward;
        switch (reward.reward)
        {
            case Reward.EXPIRIENCE:
                manager.playerBar?.CheckExperience(value);
                return Granted(manager, reward, $"experience {value}", DialogueTexts.Experience(language, value));
            case Reward.GOLD:
            {
                var amount = p.miner.value == 0 ? GoldWithoutMiner : Saturating.Multiply(p.miner.value, value);
                if (manager.heroInformation is { } hero)
                    hero.StartSequence(hero.UpdateStat(amount, 0));
                else
                    p.gold = Saturating.Add(p.gold, amount);
                return Granted(manager, reward, $"gold {amount}", DialogueTexts.Gold(language, amount));
            }
            case Reward.SWORD:
            {
                var i = p.indicatorSwordList;
                if (catalogue == null || i < 0 || i >= catalogue.swords.Count)
                    return Refused(manager, reward, "every sword is owned already", DialogueTexts.NoSwordLeft(language));
                var sword = catalogue.swords[i];
                p.inventorySword.Add(sword.index);
                p.indicatorSwordList = Saturating.Add(p.indicatorSwordList, 1);
                return Granted(manager, reward, $"sword {sword.index}", DialogueTexts.ItemName(language, sword));
            }
            case Reward.ITEM:
            {
                if (catalogue is not { artifactes.Count: > 0 })
                    return Refused(manager, reward, "the catalogue has no artifact", DialogueTexts.NoArtifact(language));
                var artifact = catalogue.artifactes[manager.Random.Range(0, catalogue.artifactes.Count)];
                p.inventoryArtifacte.Add(artifact.index);
                return Granted(manager, reward, $"artifact {artifact.index}", DialogueTexts.ItemName(language, artifact));
            }
            case Reward.RELIC:
            {
                if (catalogue is not { relic.Count: > 0 })
                    return Refused(manager, reward, "the catalogue has no relic", DialogueTexts.NoRelic(language));
                var relic = catalogue.relic[0];
                p.inventoryArtifacte.Add(relic.index);
                return Granted(manager, reward, $"relic {relic.index}", DialogueTexts.ItemName(language, relic));
            }
            case Reward.SKILL:
            {
                var i = (int)reward.skillReward;
                if (i < 0 || i >= p.characterList.Length)
                    return Refused(manager, reward, "no such characteristic", "");
                p.characterList[i].bonus = Saturating.Add(p.characterList[i].bonus, value);
                p.UpdateAbilitys(catalogue);
                return Granted(manager, reward, $"{reward.skillReward} bonus {p.characterList[i].bonus}", DialogueTexts.Skill(reward.skillReward, value));
            }
            default:
                return "";
        }
    }

    private static string Granted(DialogueManager manager, RewardClass reward, string gained, string line)
    {
        manager.Host.Journal.Write("reward granted", "reward", reward.reward, "value", reward.valueReward, "gained", gained);
        return line;
    }

    private static string Refused(DialogueManager manager, RewardClass reward, string reason, string line)
    {
        manager.Host.Journal.Write("reward refused", "reward", reward.reward, "value", reward.valueReward, "reason", reason);
        return line;
    }
}
