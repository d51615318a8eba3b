namespace Morwen.Runtime.Scripting.Tables;

/// <summary>A skill's slot; the skill manager finds a unit's skill by slot.</summary>
public enum ZuSkillSlotType
{
    Normal = 0,
    SkillOne = 1,
    SkillTwo = 2,
    Ultimate = 3,
    Innate = 4,
    Public = 5,
    NormalTwo = 6,
    NormalThree = 7,
    NormalFour = 8,
    SkillThree = 9,
    SkillFour = 10,
    SkillFive = 11,
    SkillSix = 12,
    SkillSeven = 13,
    SkillEight = 14,
    SkillNine = 15,
    SkillTen = 16,
    Passive = 17,
    BuffSkill = 18,
    None = 19,
}
