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

    /// <summary>The value of the constant row with that UID; 0 when there is none.</summary>
    public static int GetConstantValue(long type) => Config_Constant.GetData(type)?.Value ?? 0;

    public static string GetBuffName(long buffId) => Config_Buff.GetData(buffId)?.Name ?? "";

    public static string GetBuffDes(long buffId) => Config_Buff.GetData(buffId)?.Des ?? "";

    public static int GetBuffIcon(long buffId) => Config_Buff.GetData(buffId)?.Icon ?? 0;

    /// <summary>Whether any unit row uses the model <paramref name="resId"/>.</summary>
    public static bool CheckRoleTemplate(int resId)
    {
        var rows = Config_UnitsBasis.Datas;
        foreach (var entry in rows)
            if (entry.Value.ResId == resId)
                return true;
        return false;
    }

    public static int GetRoleSkillTemplate(int resId) => 0;

    public static bool CheckRoleSkillTemplate(int resId, int skillId) => false;
}
