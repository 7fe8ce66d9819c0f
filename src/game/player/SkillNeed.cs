namespace Gloomhold.Game.Player;

/// <summary>What a locked skill waits for: the skill's animation, the magic characteristic that unlocks
/// it and the value that characteristic must reach.</summary>
public readonly record struct SkillNeed(string? Skill, SkillRequire Characteristic, int Value);
