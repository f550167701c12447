namespace Qel.Stuck;

/// <summary>Kind of a skill-shop entry.</summary>
public enum SkillType
{
    None = 0,
    Gun = 1,
    Skill = 2,
    Summons = 3,
    Item = 4,
    Skin = 5,
    Pet = 6,
}
