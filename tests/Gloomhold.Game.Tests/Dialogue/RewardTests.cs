/*
 * Plays conversations whose answers carry rewards and checks what the hero then holds, what the
 * banner prints and what the journal records. Talk puts the rewards side by side on one node, so
 * each conversation pays one of them; Through spreads them over successive nodes of dialogue 5, so
 * one conversation collects them all. Tests pick answers by position, counted from 1, and let game
 * time run where the banner's timing matters. The conversation is held in _talk so that Dispose
 * can end it after the test.
 */
using Gloomhold.Game.Dialogue;
using Gloomhold.Game.Hero;
using Gloomhold.Game.Tests.Hero;
using static Gloomhold.Game.Tests.Dialogue.TestDialogues;
using Kind = Gloomhold.Game.Dialogue.Reward;

namespace Gloomhold.Game.Tests.Dialogue;

/// <summary>What each reward gives, the banner that lists them after the conversation, and the rewards
/// the catalogue cannot meet.</summary>
public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// Null until a test starts its conversation. A test that builds a Conversation itself, without
    /// Talk, must assign it here too, or Dispose will not reach it.
    /// </summary>
    private Conversation? _talk;

    public void Dispose()
    {
        _talk?.Dispose();
    }

    /// <summary>The ordinary meeting offers one closing answer per reward, in order.</summary>
    private Conversation Talk(params RewardClass[] rewards)
    {
        var answers = rewards.Select(r => new PlayerAnswer { isCloseDialogue = true, playerReward = r }).ToArray();
        return _talk = new Conversation(Make().With(5, 0, answers));
    }

    /// <summary>Dialogue 5 grants the rewards one a node, each answer leading on, the last closing.</summary>
    private static DataBaseDialogue Through(params RewardClass[] rewards)
    {
        // With writes into a node that already exists, so there must be one for each reward: five
        // rewards get five nodes, while one or two still get the usual three.
        var database = Make(nodes: Math.Max(3, rewards.Length));
        for (var n = 0; n < rewards.Length; n++)
        {
            var last = n == rewards.Length - 1;
            // With three rewards, node 0 leads to 1, node 1 to 2, and the answer on node 2 closes.
            database.With(5, n, new PlayerAnswer { nextNodeId = last ? 0 : n + 1, isCloseDialogue = last, playerReward = rewards[n] });
        }
        return database;
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 5)]
    [InlineData(3, 15)]
    public void Gold_is_the_miner_value_times_the_amount_or_1000_without_miner_and_the_banner_shows_the_gold_paid(int miner, int paid)
    {
        // The amount stays 5 throughout: miner 1 pays 1 x 5 = 5, miner 3 pays 3 x 5 = 15, and
        // miner 0 pays the flat 1000.
        var talk = Talk(Reward(Kind.GOLD, 5));
        talk.Hero.miner.value = miner;

        talk.Say(1);
        talk.Game.RunSeconds(0.6f);

        Assert.Equal(paid, talk.Hero.gold);
        Assert.Equal($"{paid} gold", talk.BannerLine);
        Assert.Equal(paid.ToString(System.Globalization.CultureInfo.InvariantCulture), talk.Game.Scene.Find("textPlayerGold")!.GetComponent<Engine.Widgets.Text>()!.Value);
    }

    [Theory]
    [InlineData(1, 1.5f)]
    [InlineData(3, 4.5f)]
    public void The_banner_lists_the_rewards_for_one_and_a_half_seconds_each_after_the_conversation(int count, float seconds)
    {
        // The amounts differ (10, 20, 30) because the sampling below adds a line only when the
        // text changes; two equal rewards in a row would be counted as one.
        var rewards = Enumerable.Range(1, count).Select(i => Reward(Kind.EXPIRIENCE, 10 * i)).ToArray();
        var talk = _talk = new Conversation(Through(rewards));
        var lines = new List<string>();

        talk.Open();
        for (var i = 0; i < count; i++)
        {
            Assert.False(talk.BannerShown);
            talk.Answer(1);
        }
        Assert.True(talk.BannerShown);
        Assert.Equal("Received: ", talk.Manager.rewardInfo!.GetComponent<Engine.Widgets.Text>()!.Value);
        // The condition doubles as a sampler. It reads the line before testing for the end, so the
        // text must not change as the banner hides, or the list would gain an extra entry.
        var shownFor = talk.Game.RunUntil(() =>
        {
            if (lines.Count == 0 || lines[^1] != talk.BannerLine)
                lines.Add(talk.BannerLine);
            return !talk.BannerShown;
        });

        Assert.Equal(seconds, shownFor, 0.02f);
        Assert.Equal(rewards.Select(r => $"{r.valueReward} exp"), lines);
        Assert.Empty(talk.Manager.rewardList);
    }

    [Fact]
    public void A_conversation_while_the_banner_runs_adds_its_rewards_to_the_same_banner()
    {
        var talk = Talk(Reward(Kind.EXPIRIENCE, 10), Reward(Kind.EXPIRIENCE, 20));
        talk.Say(1);
        talk.Game.RunSeconds(1f);

        talk.Say(2);
        var shownFor = talk.Game.RunUntil(() => !talk.BannerShown);

        // The first line has used 1 s of its 1.5 s, so 0.5 s remains and the second reward adds
        // 1.5 s: 2 s in all.
        Assert.Equal(2f, shownFor, 0.05f);
        Assert.Empty(talk.Manager.RewardLines);
        // The extra 15 comes once per conversation, not per answer: two conversations add 30 here,
        // while five answers in one conversation add a single 15 in the next test.
        Assert.Equal(10 + 20 + 2 * 15, talk.Hero.currentExperience);
    }

    [Fact]
    public void Swords_artifacts_relics_experience_and_points_go_to_the_hero_and_their_names_to_the_banner()
    {
        var talk = _talk = new Conversation(Through(Reward(Kind.SWORD), Reward(Kind.ITEM), Reward(Kind.RELIC), Reward(Kind.EXPIRIENCE, 200),
            Reward(Kind.SKILL, 2, SkillReward.Атака)), russian: true);
        var catalogue = talk.Game.Catalogue()!;
        var hero = talk.Hero;

        talk.Say(1, 1, 1, 1, 1);

        Assert.Equal([catalogue.swords[0].index, catalogue.swords[1].index], hero.inventorySword);
        Assert.Equal(2, hero.indicatorSwordList);
        Assert.Equal(2, hero.inventoryArtifacte.Count);
        Assert.Equal(catalogue.relic[0].index, hero.inventoryArtifacte[1]);
        Assert.Equal(200 + 15, hero.currentExperience);
        Assert.Equal((3, 3), (hero.attack.bonus, hero.attack.value));
        // The artifact given is read back from the inventory, whose entry serves as an index into
        // the catalogue, so the test does not depend on which one was chosen.
        var artifact = catalogue.artifactes[hero.inventoryArtifacte[0]];
        Assert.Equal([catalogue.swords[1].itemLocalizations[0].name, artifact.itemLocalizations[0].name, catalogue.relic[0].itemLocalizations[0].name,
            "200 опыт", "Атака + 2"], talk.Manager.RewardLines);
        Assert.Equal("Получено: ", talk.Manager.rewardInfo!.GetComponent<Engine.Widgets.Text>()!.Value);
        Assert.Equal(5, talk.Journal("reward granted").Count);
    }

    [Theory]
    [InlineData(Kind.SWORD, "Sword: every sword is yours already", "every sword is owned already")]
    [InlineData(Kind.ITEM, "Artifact: none to give", "the catalogue has no artifact")]
    [InlineData(Kind.RELIC, "Relic: none to give", "the catalogue has no relic")]
    public void A_reward_the_catalogue_cannot_meet_gives_nothing_and_the_banner_says_so(Kind kind, string line, string reason)
    {
        var talk = Talk(Reward(kind));
        // Two swords, both the hero's already, and no artifact or relic at all.
        talk.Manager.itemDataBase = TestCatalogue.With();
        talk.Hero.indicatorSwordList = 2;
        // A copy, since comparing the live list with itself would pass even if a sword had been
        // added.
        var swords = talk.Hero.inventorySword.ToList();

        talk.Say(1);

        Assert.Equal(swords, talk.Hero.inventorySword);
        Assert.Equal(2, talk.Hero.indicatorSwordList);
        Assert.Empty(talk.Hero.inventoryArtifacte);
        Assert.Equal(line, talk.BannerLine);
        var refused = Assert.Single(talk.Journal("reward refused"));
        Assert.Equal(reason, refused.GetProperty("reason").GetString());
    }
}
