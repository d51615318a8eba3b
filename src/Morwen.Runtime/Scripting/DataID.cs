namespace Morwen.Runtime.Scripting;

/// <summary>Ids of the shared script tables that native code fills and hands to scripts with events.</summary>
public enum DataID
{
    /// <summary>Skill, buff and unit notices.</summary>
    SkillAssociation = 101,

    /// <summary>Animation events.</summary>
    AnimationEventNotice = 102,
}
