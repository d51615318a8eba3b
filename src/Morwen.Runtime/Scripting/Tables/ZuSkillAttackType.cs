namespace Morwen.Runtime.Scripting.Tables;

/// <summary>Kind of attack of a skill.</summary>
public enum ZuSkillAttackType
{
    Normel = 0,
    Line = 1,
    FanRange = 2,
    Single = 3,
    Area = 4,
    Special = 5,
    Queue = 6,
    QueueView = 7,
    Purify = 8,
}
