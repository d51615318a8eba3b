namespace Morwen.Runtime.Combat.Skills;

/// <summary>Timing of one cast, ms.</summary>
public struct ZuSkillData
{
    public int SkillId;

    /// <summary>Release point of the current cast.</summary>
    public int FreeDelay;
    public int BeforeDelay;

    /// <summary>End of the current cast after the release point.</summary>
    public int Duration;
    public int Expression;

    /// <summary>Release point before modifiers.</summary>
    public int BeforeInitial;

    /// <summary><see cref="Duration"/> before modifiers.</summary>
    public int DurationInitial;
}
