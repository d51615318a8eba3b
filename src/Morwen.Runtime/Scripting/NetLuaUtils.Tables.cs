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

    /// <summary>
    /// Writes <paramref name="value"/> into parameter <paramref name="index"/> of the loaded magic row: 1 the value,
    /// 2 the maximum, 3 to 5 the third to fifth parameters. Another index or a missing row changes nothing.
    /// </summary>
    public static void OnAmendMagicParam(long magicId, int index, long value)
    {
        if (Config_Magic.GetData(magicId)?.Attribute is not { } attribute)
            return;
        switch (index)
        {
            case 1:
                attribute.AttributeValueData = value;
                break;
            case 2:
                attribute.MaxAttributeData = value;
                break;
            case 3:
                attribute.Param3Data = value;
                break;
            case 4:
                attribute.Param4Data = value;
                break;
            case 5:
                attribute.Param5Data = value;
                break;
        }
    }
}
