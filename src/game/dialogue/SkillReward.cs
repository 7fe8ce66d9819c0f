namespace Gloomhold.Game.Dialogue;

/// <summary>The characteristic a skill reward raises: the value is its position in the hero's
/// characteristic list, and the member's name is what the reward banner shows.</summary>
public enum SkillReward
{
    Огонь = 0,
    Лед = 1,
    Молния = 2,
    Смерть = 3,
    Атака = 4,
    Здоровье = 5,
    Защита = 6,
    Точность = 7,
    Деньги = 8,
    Воскрешение = 9,
    Награда = 10,
    Удача = 11,
}
