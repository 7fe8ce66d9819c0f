namespace Gloomhold.Game.Dialogue;

/// <summary>A reward an answer or a quest grants: an amount of one kind.</summary>
[Serializable]
public class RewardClass
{
    /// <summary>Experience, the gold factor or characteristic points, by kind.</summary>
    public int valueReward;
    public Reward reward;
    /// <summary>For <see cref="Reward.SKILL"/>: the characteristic raised.</summary>
    public SkillReward skillReward;
}
