using Morwen.Runtime.Scripting.Tables;

namespace Morwen.Runtime.Scripting;

// Readings of the configuration tables for scripts.
public static partial class NetLuaUtils
{
    /// <summary>Shown for a skill id that has no row.</summary>
    public const string UnknownSkillName = "未知招式";

    /// <summary>The display name of a skill, from its basic row; <see cref="UnknownSkillName"/> when there is none.</summary>
    public static string GetSkillName(long skillId) =>
        Config_UnitsSkillBasis.GetData(skillId)?.SkillName ?? UnknownSkillName;
}
